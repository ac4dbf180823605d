using System.Globalization;
using System.Numerics;
using Pelda.Desktop;
using Pelda.Gullwick.Services;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.App.Tests.RandomPlay;

/// <summary>
/// Random play on both start scenes and both backend modes. After every burst the game must have thrown nothing, come back to a
/// menu with input on and no popup left, and kept its books: the Cash is what was earned less what was spent, and the merge
/// board holds as much as it did. Half the crew games begin later on.
/// </summary>
/// <remarks><c>GULLWICK_RANDOM_SEEDS=N</c> plays seeds 1 to N in place of the usual few, and <c>A..B</c> those from A to B.</remarks>
public sealed class RandomPlayTests
{
    private const int Bursts = 5;
    private const int MovesPerBurst = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static TheoryData<int> Seeds => new(SeedsToPlay(Environment.GetEnvironmentVariable("GULLWICK_RANDOM_SEEDS")));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_breaks_nothing(int seed)
    {
        var scene = seed % 2 == 0 ? StartScene.Crew : StartScene.Merge;
        var mode = seed / 2 % 2 == 0 ? BackendMode.Local : BackendMode.Client;
        using var game = TestGame.Start(new() { Scene = scene, BackendMode = mode });
        if (scene == StartScene.Crew && seed / 4 % 2 == 1)
        {
            // Later in the game, with Cash runs to claim and crew to upgrade.
            game.OpenTheCity(phases: 2 + (seed % 7));
            game.Restart();
        }

        var player = new RandomPlayer(game, seed);
        var worth = scene == StartScene.Merge ? ItemLedger.Worth(ItemsOf(StoredBoard(game))) : null;

        for (var burst = 1; burst <= Bursts; burst++)
        {
            var movesBefore = player.Moves.Count;
            try
            {
                player.Burst(MovesPerBurst);
                player.Calm();
                AssertSound(game, player, worth);
            }
            catch (Exception error)
            {
                var moves = string.Join("; ", player.Moves.Skip(movesBefore));
                throw new InvalidOperationException(
                    $"Seed {seed} ({scene}, {mode}), burst {burst}: {error.Message}\nThe burst: {moves}", error);
            }
        }
    }

    private static void AssertSound(TestGame game, RandomPlayer player, IReadOnlyDictionary<string, long>? worth)
    {
        AssertNothingThrown(game);
        ComeBackToMenu(game, player);
        if (worth is null)
            AssertCash(game);
        else
            AssertBoard(game, player, worth);
        AssertNothingThrown(game);
    }

    private static void AssertNothingThrown(TestGame game)
    {
        if (game.Machine.CrashReports is [var first, ..]) Assert.Fail($"Thrown and not handled: {first.Error}");
    }

    /// <summary>Presses what leaves each popup, or Escape, and waits, until a menu takes input with no popup on it.</summary>
    private static void ComeBackToMenu(TestGame game, RandomPlayer player)
    {
        for (var giveUp = game.Loop.Elapsed + Patience; ; game.Advance(seconds: 0.5))
        {
            if (player.RestartIfStuckLoading()) continue;

            var popups = OpenPopups(game);
            var listening = game.Stage.Root.GetAllInTree<PointerRouter>().Any(router => router.IsListening);
            if (game.IsAtMenu && popups is [] && listening) return;

            if (game.Loop.Elapsed > giveUp)
            {
                var where = game.IsAtMenu ? "at a menu" : "not at a menu";
                var shown = string.Join(", ", popups.Select(popup => popup.Owner.Name));
                Assert.Fail($"Stuck {where}, input {(listening ? "on" : "off")}, popups: {shown}.");
            }

            // Escape closes what lies over a popup's buttons, such as an open list.
            if (popups is [.., var top]) (WayOut(game, top) is { } point ? game.Tap(point) : game.Type(Key.Escape)).Advance(seconds: 0);
        }
    }

    private static List<View> OpenPopups(TestGame game) =>
        [.. game.Stage.Root.GetAllInTree<View>().Where(view => view is IPopup && view.Owner.IsActiveInHierarchy)];

    private static Vector2? WayOut(TestGame game, View popup)
    {
        var buttons = ((IPopup)popup).DeclineButtons.Concat(((IPopup)popup).ConfirmButtons).OfType<ButtonElement>();
        var reachable = game.Reachable();
        return buttons.SelectMany(button => reachable.Where(found => found.Target.IsWithin(button.Owner)))
            .Select(found => (Vector2?)found.Point).FirstOrDefault();
    }

    private static void AssertCash(TestGame game)
    {
        var cash = game.Resolve<IOrvService>().PlayerAggregatorReadOnly!.GetResourceReadOnly(ResourceIds.Cash).CurrentAmount;
        var expected = CashLedger.Expected(game.Machine.Analytics.Events);
        Assert.True(expected == cash, $"The Cash is {cash}, but the claims and upgrades come to {expected}.");
        Assert.Equal(cash.ToString("N0", CultureInfo.InvariantCulture), game.TextOf("Cash/Amount"));
    }

    /// <summary>Has the moves validated, and compares the stored board with what it held at first and with the screen.</summary>
    private static void AssertBoard(TestGame game, RandomPlayer player, IReadOnlyDictionary<string, long> worth)
    {
        var board = OpenBoard(game, player);
        game.SetFocus(false).SetFocus(true);
        board.Settle();

        // The validation may have found the session expired, and started another.
        ComeBackToMenu(game, player);
        board = OpenBoard(game, player);

        var stored = StoredBoard(game);
        var items = ItemsOf(stored);
        var twice = items.GroupBy(item => item.ID).Where(same => same.Count() > 1).Select(same => same.Key).ToArray();
        Assert.True(twice is [], $"Items are there twice: {string.Join(", ", twice)}.");
        Assert.True(
            stored.MergeItems.DistinctBy(item => item.BoardPosition).Count() == stored.MergeItems.Length,
            "Two items share a tile.");
        var now = ItemLedger.Worth(items);
        Assert.True(
            now.Count == worth.Count && !now.Except(worth).Any(),
            $"The board was worth {ItemLedger.Describe(worth)} and is worth {ItemLedger.Describe(now)}.");
        Assert.Equal(stored.MergeItems.ToDictionary(item => item.BoardPosition), board.Items);
        Assert.Equal(stored.MergeItemHolder.FirstOrDefault(), board.NextInHolder);
    }

    private static BoardPlayer OpenBoard(TestGame game, RandomPlayer player)
    {
        if (!game.Shows("IMetaMergeWindowTab")) game.Tap("BackToMenuButton");
        ComeBackToMenu(game, player);
        return new BoardPlayer(game).Open();
    }

    private static MergeBoardModel StoredBoard(TestGame game) =>
        game.Database.Get<MergeBoardModel>(MergeBoardModel.MetaMergeBoard);

    private static MergeItemModel[] ItemsOf(MergeBoardModel board) => [.. board.MergeItems, .. board.MergeItemHolder];

    private static IEnumerable<int> SeedsToPlay(string? wanted) => wanted?.Split("..") switch
    {
        null => [1, 2, 3, 4, 5, 6],
        [var count] => Enumerable.Range(1, int.Parse(count, CultureInfo.InvariantCulture)),
        [var first, var last] => Enumerable.Range(
            int.Parse(first, CultureInfo.InvariantCulture),
            int.Parse(last, CultureInfo.InvariantCulture) - int.Parse(first, CultureInfo.InvariantCulture) + 1),
        _ => throw new FormatException($"GULLWICK_RANDOM_SEEDS is a count or a range such as 1..100, not \"{wanted}\"."),
    };
}
