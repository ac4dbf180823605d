/*
 * Checks with random games that replaying a player's recorded actions leads the service to the
 * same board the player saw. Play stores an empty board and makes each choice on the copy in
 * _shown, recording one action per choice. The recorded queue goes through JSON, as if saved, and
 * then to the service, which replays it from the stored board. Sampling stays on one thread
 * because all games share the same database, transport and _shown.
 */
using CsCheck;
using Pelda.Game.Tests.Account;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Merge;

public sealed class ReplayTests : PlayerTest
{
    private const string BoardId = "Bench";

    private static readonly string[] StartingTypes = [MergeItemConfigurationModel.TestMergeItem1, "ChassisChain+ChassisItem5"];

    // A game is its board's seed and the player's choices, each of which picks one of the actions that are legal then.
    private static readonly Gen<(int Seed, int[] Choices)> Games = Gen.Select(Gen.Int.Uniform, Gen.Int[0, 100_000].Array[0, 40]);

    /// <summary>
    /// The player's view of the board. The Try methods change it in place, and Play replaces it at
    /// the start of every game.
    /// </summary>
    private MergeBoardModel _shown;

    public ReplayTests() => Succeeds(Login());

    private MergeBoardModel Stored => Database.Get<MergeBoardModel>(BoardId);

    [Fact]
    public void Any_legal_play_replays_to_the_same_board_and_seed() => Games.Sample(
        (seed, choices) =>
        {
            var actions = Play(seed, choices);

            Succeeds(Merge.ValidateMergeActions(BoardId, AfterSaving(actions), None));

            // Checked on its own first, since a draw too many or too few shows up here most
            // plainly.
            Assert.Equal(_shown.RandomSeed, Stored.RandomSeed);
            Assert.Equal(_shown.ToJson(), Stored.ToJson());
        },
        iter: 200,
        threads: 1);

    [Fact]
    public void One_illegal_action_anywhere_in_a_queue_stores_nothing() => Games.Select(Gen.Int[0, 1000], Gen.Int[0, 3]).Sample(
        (game, place, kind) =>
        {
            var actions = Play(game.Seed, game.Choices);
            // All four are illegal wherever they land, because they rest on ids that no item gets,
            // a missing argument or an unknown type.
            MergeBoardAction[] illegal =
            [
                Action("MoveMergeItem", "gone", new BoardPosition(1, 1)),
                Action("MoveMergeItem", "too few"),
                Action("MergeItems", "gone", "too"),
                Action("AddMergeItems", [new[] { StartingTypes[0], "Nut" }]),
            ];
            // The extra slot allows for the end of the queue: with three actions, place 7 gives 7
            // % 4 = 3, after the last.
            actions.Insert(place % (actions.Count + 1), illegal[kind]);
            var before = Stored;
            // Forgets the calls made while setting up the board, so that any call found later
            // belongs to the refused replay.
            Transport.Calls.Clear();

            Fails(Merge.ValidateMergeActions(BoardId, AfterSaving(actions), None));

            Assert.Equal(before, Stored);
            Assert.Empty(Database.GetAll<MergeItemModel>());
            Assert.Empty(Transport.Calls);
        },
        iter: 100,
        threads: 1);

    private static MergeBoardAction Action(string method, params object[] arguments) =>
        MergeBoardAction.Create(method, [BoardId, .. arguments]);

    private MergeBoardAction[] AfterSaving(List<MergeBoardAction> actions) =>
        new MergeActionQueueModel(actions, MergeActionQueueModel.CreateId(_shown), 10, Stored, _shown)
            .ToJsonWithType().FromJsonWithType<MergeActionQueueModel>().FlushQueue();

    /// <summary>Stores an empty board, small enough to overflow into its holder, and plays on a copy as the screen does.</summary>
    private List<MergeBoardAction> Play(int seed, int[] choices)
    {
        _shown = new(BoardId, new(BoardId, Width: 3, Height: 2), seed);
        Loop.Run(Database.Upsert(_shown, None));
        // Must run eagerly and in order, since what is legal for one choice depends on the board
        // the previous one left.
        return [.. choices.Select(PlayOne)];
    }

    private MergeBoardAction PlayOne(int choice)
    {
        // Choice 19, for example, gives kind 3 and pick 4.
        var (kind, pick) = (choice % 4, choice / 4);
        var items = _shown.MergeItems;
        var moves = (from item in items from tile in _shown.GetAllEmptyPositions() select (item, tile)).ToArray();
        var pairs = (from item in items from target in items where item.CanMerge(target) select (item, target)).ToArray();
        // An action that is impossible now falls through to the next arm. The holder's guard
        // performs the move itself while it tests for it. Adding is the last resort because it
        // works even on a full board, where items overflow into the holder; pick 4 adds two items,
        // one of each starting type.
        return kind switch
        {
            0 when moves is not [] => Move(moves[pick % moves.Length]),
            1 or 2 when pairs is not [] => Combine(pairs[pick % pairs.Length]),
            _ when _shown.TryMoveFromHolder(out _) => Action("MoveMergeItemFromHolder"),
            _ => Add([.. Enumerable.Range(pick, 1 + (pick % 3)).Select(i => StartingTypes[i % 2])]),
        };
    }

    private MergeBoardAction Move((MergeItemModel Item, BoardPosition Tile) move)
    {
        Assert.True(_shown.TryMoveMergeItem(move.Item.ID, move.Tile, out _));
        return Action("MoveMergeItem", move.Item.ID, move.Tile);
    }

    private MergeBoardAction Combine((MergeItemModel Item, MergeItemModel Target) pair)
    {
        Assert.True(_shown.TryMergeItems(pair.Item.ID, pair.Target.ID, Type(pair.Item.Configuration.ChildTypeId ?? ""), out _));
        return Action("MergeItems", pair.Item.ID, pair.Target.ID);
    }

    private MergeBoardAction Add(string[] typeIds)
    {
        // Creates all items before placing any, so the ids are drawn from the seed before the
        // tiles, the same order the service follows.
        var items = Array.ConvertAll(typeIds, typeId => _shown.CreateMergeItem(Type(typeId), default));
        _shown.AddMergeItems(items);
        return Action("AddMergeItems", [typeIds]);
    }

    private MergeItemConfigurationModel Type(string typeId) => Database.Get<MergeItemConfigurationModel>(typeId);
}
