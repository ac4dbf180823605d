/*
 * Runs the merge service against a logged-in player's database and checks what it returns, stores
 * and reports as events. Requests go through the service, and the stored board is then read back
 * and compared with a snapshot or with the returned one. Refusals are tested at three points: a
 * single request, a replayed list of actions and a write that the backend rejects. In all three
 * the stored board must stay as it was. Tests that restart the game show that the outcome was
 * saved and not just held in memory.
 */
using Pelda.Backend;
using Pelda.Content;
using Pelda.Game.Tests.Account;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Merge;

// In client mode, where the merge service must stay on the device all the same.
public sealed class MergeServiceTests : PlayerTest
{
    private const string BoardId = MergeBoardModel.MetaMergeBoard;
    private const string Bolt = MergeItemConfigurationModel.TestMergeItem1;
    private const string Plug = MergeItemConfigurationModel.TestMergeItem2;
    private const string LastTier = "TestMergeChain+TestMergeItem7";

    /// <summary>
    /// The test framework builds a new instance for each test, so every test starts with its own
    /// login.
    /// </summary>
    public MergeServiceTests() : base(useCloudFunctions: true) => Succeeds(Login());

    /// <summary>
    /// Reads the database again on every use, so a value taken before a request can be compared
    /// with one taken after it.
    /// </summary>
    private MergeBoardModel Stored => Database.Get<MergeBoardModel>(BoardId);

    [Fact]
    public void Every_merge_item_has_a_picture_and_leads_to_the_next_tier()
    {
        var chains = Database.GetAll<MergeChainConfigurationModel>().Select(chain => chain.MergeChain).ToArray();

        Assert.Equal(2, chains.Length);
        Assert.All(chains.SelectMany(tiers => tiers), type => Assert.Contains($"art/merge/{type.Id}.svg", ContentFiles.Paths));
        // Shifting the tiers by one gives the expected children: for tiers A, B, C they are B, C
        // and null, so the last tier leads nowhere.
        Assert.All(chains, tiers =>
            Assert.Equal([.. tiers[1..].Select(type => type.Id), null], tiers.Select(type => type.ChildTypeId)));
    }

    [Fact]
    public void A_board_is_made_once_from_the_configuration_of_its_id()
    {
        var board = Succeeds(Merge.GetMergeBoard(BoardId, None)).MergeBoard;

        // The second request must return an equal board, seed included, which a newly made one
        // with another seed would not be.
        Assert.Equal((42, board), (board.GetNumberOfEmptyPositions(), Succeeds(Merge.GetMergeBoard(BoardId, None)).MergeBoard));
        Assert.Equal(
            "No MergeGridConfiguration found for Attic", Fails(Merge.AddMergeItems("Attic", [Bolt], None)).DeveloperErrorMessage);
    }

    [Fact]
    public void Added_items_draw_all_their_ids_before_any_tile()
    {
        var seed = Succeeds(Merge.GetMergeBoard(BoardId, None)).MergeBoard.RandomSeed;

        // Both ids come from consecutive draws on the board's seed. A tile drawn between them
        // would change the second id.
        Assert.Equal([GuidUtility.CreateSeededAsString(ref seed), GuidUtility.CreateSeededAsString(ref seed)], Add(Bolt, Plug));
    }

    [Fact]
    public void Play_survives_a_restart_and_each_type_is_discovered_once()
    {
        // One more than the 42 tiles, so the last item waits in the holder.
        var ids = Add([.. Enumerable.Repeat(Bolt, 43)]);
        // The first stored item is ids[0], the one dropped in the first merge, so its tile is free
        // afterwards.
        var freed = Stored.MergeItems[0].BoardPosition;

        var plug = Assert.Single(Succeeds(Merge.MergeItems(BoardId, ids[0], ids[1], None)).AddedMergeItems);
        Succeeds(Merge.MergeItems(BoardId, ids[2], ids[3], None));
        Succeeds(Merge.MoveMergeItem(BoardId, plug.ID, freed, None));
        // Two merges and one item from the holder leave 42 - 1 - 1 + 1 = 41 items on the board.
        var played = Succeeds(Merge.MoveMergeItemFromHolder(BoardId, None)).MergeBoard;

        // Adding 43 items of one type and merging twice into the other still gives just one event
        // per type.
        Assert.Equal([$"MergeItemDiscovered {Bolt}", $"MergeItemDiscovered {Plug}"], Events.Skip(2));
        // Items are also stored as records of their own, so the merged ones must be gone there
        // too. Sets are compared because order does not matter here.
        Assert.Equal(played.MergeItems.ToHashSet(), Database.GetAll<MergeItemModel>().ToHashSet());
        Assert.Equal((41, true, freed), (played.MergeItems.Length, played.IsHolderEmpty(), Database.Get(plug).BoardPosition));
        RestartAndLogIn();
        Assert.Equal(played.ToJson(), Stored.ToJson());
        Assert.Equal([Bolt, Plug], Database.GetSingleton<DiscoveredMergeItemsModel>().DiscoveredMergeItems ?? []);
    }

    [Fact]
    public void A_refused_request_says_why_and_changes_nothing()
    {
        // By index, 0 and 1 can merge with each other, 2 is of the next tier, and 3 and 4 have no
        // further tier.
        var ids = Add(Bolt, Bolt, Plug, LastTier, LastTier);
        var before = Stored;

        // One unknown type refuses the whole request, including the valid item before it.
        Refused(Merge.AddMergeItems(BoardId, [Bolt, "Nut"], None), "Unable to find MergeItemConfigurationModel with id Nut");
        Refused(Merge.MoveMergeItem(BoardId, ids[0], new(7, 1), None), $"Unable to move {ids[0]} to 7,1 on merge board {BoardId}");
        Refused(Merge.MoveMergeItemFromHolder(BoardId, None), "Unable to move item from holder because it is empty");
        Refused(Merge.MergeItems(BoardId, ids[0], "gone", None), "Unable to find merged item with id gone");
        Refused(Merge.MergeItems(BoardId, ids[3], ids[4], None), $"Merged item {LastTier} cannot be further merged");
        Refused(Merge.MergeItems(BoardId, ids[0], ids[2], None), $"Unable to merge item {ids[0]} and {ids[2]} on board {BoardId}");
        // Takes away the result of merging the first two items, a pair that matches in every other
        // way. It comes last because the configuration stays deleted for the rest of the test.
        Loop.Run(Database.Delete<MergeItemConfigurationModel>(Plug, None));
        Refused(
            Merge.MergeItems(BoardId, ids[0], ids[1], None),
            $"Unable to find child configuration {Plug} for merged item with id {ids[1]}");

        Assert.Equal(before, Stored);

        // Compares the entire failure, so the player's message key is checked along with the
        // developer's reason.
        void Refused<T>(Task<Result<T>> request, string reason) where T : struct, IIdentifiable =>
            Assert.Equal(Result<T>.Failure(reason, "Generic.Errors.InvalidAction"), Loop.Run(request));
    }

    [Fact]
    public void A_refused_replay_names_the_action_and_changes_nothing()
    {
        var ids = Add(Bolt, Bolt, LastTier, LastTier);
        Loop.Run(Database.Delete<MergeItemConfigurationModel>(Plug, None));
        var before = Stored;

        Refused("Unable to move merge item with id gone to position 1,1.", "MoveMergeItem", "gone", new BoardPosition(1, 1));
        Refused(Unmerged("gone", ids[0], "the merge item could not be found"), "MergeItems", "gone", ids[0]);
        Refused(Unmerged(ids[0], ids[1], "merging was unsuccessful"), "MergeItems", ids[0], ids[1]);
        Refused(Unmerged(ids[2], ids[3], "merging was unsuccessful"), "MergeItems", ids[2], ids[3]);
        Refused("Unable to move merge item from holder.", "MoveMergeItemFromHolder");
        // The extra brackets keep the type ids together as one argument. A bare string array would
        // be taken as the params array itself and spread into two.
        Refused("Unable to find MergeItemConfigurationModel with id Nut", "AddMergeItems", [new[] { Bolt, "Nut" }]);
        Refused("There's no validation method with name Juggle", "Juggle");

        Assert.Equal(before, Stored);

        static string Unmerged(string id, string targetId, string reason) =>
            $"Unable to merge item with id {id} with item with id {targetId} because {reason}.";

        void Refused(string reason, string method, params object[] arguments)
        {
            var legal = MergeBoardAction.Create("AddMergeItems", BoardId, new[] { Bolt });
            var illegal = MergeBoardAction.Create(method, [BoardId, .. arguments]);
            var result = Fails(Merge.ValidateMergeActions(BoardId, [legal, illegal], None));
            // Actions are counted from zero, so #1 is the illegal one. The legal action before it
            // must leave no trace either.
            Assert.Contains($"Action #1 failed: {reason}", result.DeveloperErrorMessage);
        }
    }

    [Fact]
    public void A_write_that_the_backend_refuses_fails_the_request_and_keeps_the_board()
    {
        var ids = Add(Bolt, Bolt);
        var before = Stored;
        // One refusal for each of the four requests below.
        Transport.FailNext("UpdateUserReadOnlyData", BackendErrorCode.NotAllowed, times: 4);

        Fails(Merge.MergeItems(BoardId, ids[0], ids[1], None));
        Fails(Merge.ValidateMergeActions(BoardId, [MergeBoardAction.Create("MergeItems", BoardId, ids[0], ids[1])], None));
        Fails(Merge.ResetMergeBoard(BoardId, None));
        Fails(Merge.DeleteMergeBoard(BoardId, None));

        Assert.Equal(before, Stored);
        Assert.Equal(before.MergeItems, Database.GetAll<MergeItemModel>());
        Assert.DoesNotContain($"MergeItemDiscovered {Plug}", Events);
    }

    [Fact]
    public void A_reset_ends_every_item_but_no_discovery_and_a_deletion_removes_the_board()
    {
        // Fills the board and puts one item in the holder, so the reset has both places to clear.
        Add([.. Enumerable.Repeat(Bolt, 43)]);

        Succeeds(Merge.ResetMergeBoard(BoardId, None));
        Assert.Empty(Stored.MergeItems.Concat(Stored.MergeItemHolder).Concat(Database.GetAll<MergeItemModel>()));
        // The type was discovered before the reset, so adding it again reports nothing new.
        Assert.Empty(Succeeds(Merge.AddMergeItems(BoardId, [Bolt], None)).NewlyDiscoveredMergeItemTypeIds);

        Succeeds(Merge.DeleteMergeBoard(BoardId, None));
        RestartAndLogIn();
        Assert.False(Database.Contains<MergeBoardModel>(BoardId));
    }

    private string[] Add(params string[] typeIds) =>
        [.. Succeeds(Merge.AddMergeItems(BoardId, typeIds, None)).AddedMergeItems.Select(item => item.ID)];
}
