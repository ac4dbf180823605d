/*
 * Starts a game on the starter merge board and gives derived tests the tiles, the stored model and
 * the counters they check. The constructor calls Begin, which builds Game, opens the board through
 * Player and then clears the recorded calls; a test may call Begin again for another backend or a
 * changed starter. What is shown is read through Player, what is stored through the game's
 * database, and AssertShownBoardIsStored compares the two.
 */
using System.Diagnostics.CodeAnalysis;
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

/// <summary>A new player looking at the starter board.</summary>
public abstract class BoardTest : IDisposable
{
    protected const string StoreBoard = "UpdateUserReadOnlyData";

    protected static readonly BoardPosition Bolt = new(2, 6);
    protected static readonly BoardPosition OtherBolt = new(3, 5);
    protected static readonly BoardPosition Spring = new(5, 6);
    protected static readonly BoardPosition Free = new(1, 1);
    protected static readonly BoardPosition OtherFree = new(6, 7);

    protected BoardTest() => Begin(BackendMode.Local);

    protected TestGame Game { get; private set; }
    protected BoardPlayer Player { get; private set; }

    protected MergeBoardModel Stored => Game.Database.Get<MergeBoardModel>(MergeBoardModel.MetaMergeBoard);

    protected int Validations => Game.Backend.Transport.Operations.Count(operation => operation == StoreBoard);

    /// <summary>
    /// Null when no flushed key has this ending; two such keys would make SingleOrDefault throw and
    /// so fail the test.
    /// </summary>
    protected string? SavedQueueKey => Game.Machine.Store.Flushed.Keys.SingleOrDefault(key => key.EndsWith("MergeActionQueueModel"));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    [MemberNotNull(nameof(Game), nameof(Player))]
    protected void Begin(BackendMode mode, Func<MergeBoardModel, MergeBoardModel>? changeStarter = null)
    {
        Game?.Dispose();
        Game = TestGame.Start(new() { Scene = StartScene.Merge, BackendMode = mode }, bootstrap =>
        {
            var models = StarterModels(bootstrap);
            // Entry 0 of the starter list has to be the board, or the cast fails.
            if (changeStarter is not null) models[0] = changeStarter((MergeBoardModel)models[0]);
        });
        Player = new BoardPlayer(Game).Open();
        // Drops the calls made while starting and opening, so that the recording holds what the
        // test itself causes.
        Game.Backend.Transport.Calls.Clear();
    }

    protected static string NameOf(MergeItemModel item) => $"Item-{item.Configuration.TYPEID}-{item.ID}";

    protected void Restart()
    {
        Game.Restart();
        Player.Open();
    }

    protected void LeaveBoard()
    {
        Game.Tap("ITrophyRoadWindowTab");
        Player.Settle();
    }

    /// <summary>Moves the spring to and fro. An even number of moves leaves it where it was.</summary>
    protected void Shuffle(int moves)
    {
        // Move 0 goes from Spring to OtherFree and move 1 back, so OtherFree has to be empty when
        // this begins.
        for (var move = 0; move < moves; move++)
            Player.Drag(move % 2 == 0 ? Spring : OtherFree, move % 2 == 0 ? OtherFree : Spring);
    }

    protected void AssertShownBoardIsStored()
    {
        Assert.Equal(Stored.MergeItems.ToDictionary(item => item.BoardPosition), Player.Items);
        Assert.Equal(Stored.MergeItemHolder.FirstOrDefault(), Player.NextInHolder);
    }

    private static List<IModel> StarterModels(Bootstrap bootstrap) =>
        Assert.IsType<ProductionGameEnvironmentFactory>(bootstrap.CurrentEnvironmentFactory).Dependencies.ModelsToBeSavedOnDisk;
}
