/*
 * Plays the merge board through pointer, finger and key input and checks where items end up, what
 * the holder gives out and which errors are logged. Tests act through Player and Game from the
 * base class, then compare the shown items with what they noted before or with the stored board.
 * Drag is used where a move may finish first, Flick where the next input has to come while things
 * are still moving. The last test needs no board and checks the grid's arithmetic alone.
 */
using System.Numerics;
using Pelda.Content;
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class PlayingTests : BoardTest
{
    [Fact]
    public void An_item_moves_to_a_free_tile_and_merges_with_its_twin()
    {
        var bolt = Player.Items[Bolt];

        Player.Drag(Bolt, Free);
        Assert.Equal(bolt.ID, Player.Items[Free].ID);
        Assert.Equal(Player.CenterOf(Free), CenterOf(bolt));

        Player.Drag(Free, OtherBolt);
        Assert.Equal(MergeItemConfigurationModel.TestMergeItem2, Player.Items[OtherBolt].Configuration.TYPEID);
        // The starter board shows 12 items; a merge turns two into one, which leaves 11.
        Assert.Equal(11, Player.Items.Count);
        Assert.Empty(Game.Console.Errors);
    }

    [Fact]
    public void A_still_board_lets_the_game_rest_and_a_lifted_part_lights_its_twin_until_it_is_put_down()
    {
        var twin = LookAt(OtherBolt);
        Game.Advance(1);
        // A rest that ends later than the time elapsed means that no frame is due yet; while the
        // part is held, the next one is due at once.
        Assert.True(Rest() > Game.Loop.Elapsed);

        Game.Press(Player.CenterOf(Bolt)).Slide(Player.CenterOf(Free));
        Assert.True(Rest() <= Game.Loop.Elapsed);
        Assert.Equal(1, twin.Halo.Alpha);

        Game.Slide(Player.CenterOf(Bolt)).Release();
        Player.Settle();
        Assert.Equal(0, twin.Halo.Alpha);
        Game.Advance(1);
        Assert.True(Rest() > Game.Loop.Elapsed);

        TimeSpan Rest() => Game.Loop.Frames.Rest(() => { });

        MergeItemLook LookAt(BoardPosition tile) => Game.Stage.AllHitsAt(Player.CenterOf(tile))
            .Select(hit => hit.GetInParents<MergeItemLook>()).OfType<MergeItemLook>().First();
    }

    [Fact]
    public void A_drop_that_means_nothing_puts_the_item_back_and_records_nothing()
    {
        var (before, home) = (Player.Items, Player.CenterOf(Bolt));
        // An item that is no twin, a point a little way from the start, the holder, and two points
        // at the left, the last with a negative x.
        Vector2[] drops = [Player.CenterOf(Spring), home + new Vector2(50, 50), Player.HolderCenter, new(10, 900), new(-50, 900)];

        foreach (var drop in drops)
        {
            // The item has 0.3 seconds to get home, and the next drop starts from there, so a slow
            // return would also spoil the following round.
            Game.Drag(home, drop).Advance(seconds: 0.3);
            Assert.Equal(home, CenterOf(before[Bolt]));
        }

        Assert.Equal(before, Player.Items);
        Assert.Null(SavedQueueKey);
    }

    [Fact]
    public void The_way_back_keeps_its_own_pace_after_a_move()
    {
        var bolt = Player.Items[Bolt];
        Player.Drag(Bolt, Free).Flick(Free, Spring);

        // Spring is no twin, so the item has to travel back to Free. After 0.14 seconds it must
        // still be on its way, which it would not be if it jumped or took over a faster pace from
        // the move before.
        Game.Advance(seconds: 0.14);

        Assert.NotEqual(Player.CenterOf(Free), CenterOf(bolt));
    }

    [Fact]
    public void An_item_can_be_dragged_again_after_a_drop_that_threw()
    {
        var bolt = Game.Find(NameOf(Player.Items[Bolt])).Require<IMergeItemFrame>();
        bolt.TryMove = (_, _, _) => throw new InvalidOperationException("Injected fault.");

        Player.Drag(Bolt, Free).Drag(Free, OtherBolt);

        // One item fewer than the starter's 12 shows that the second drag did merge, and the
        // single error below that only the first drop threw.
        Assert.Equal(11, Player.Items.Count);
        Assert.Contains("Injected fault.", Assert.Single(Game.Console.Errors));
    }

    [Fact]
    public void The_holder_gives_out_its_items_in_order_until_the_board_is_full()
    {
        var waiting = Stored.MergeItemHolder;
        Assert.Equal(waiting[0], Player.NextInHolder);

        // Quick taps, the second on the rim of the box while the first item is still in flight.
        Game.Tap(Player.HolderCenter).Advance(seconds: 0.03).Tap(Player.HolderCenter + new Vector2(110, 0));
        Player.Settle();
        Assert.Equal(waiting[2], Player.NextInHolder);

        // Two items are out already and the board has 42 tiles, 12 of them taken at the start. So
        // 28 of these 30 taps fill it and the last two must take nothing, which leaves waiting[30]
        // as the next item.
        for (var tap = 0; tap < 30; tap++)
            Player.TakeFromHolder();

        Assert.Equal(42, Player.Items.Count);
        Assert.Equal(waiting[30], Player.NextInHolder);
        Assert.Equal($"{waiting.Length - 30}", Game.TextOf("Holder/Count"));
        AssertShownBoardIsStored();
        Assert.Empty(Game.Console.Errors);
    }

    /// <summary>Each tap on the box takes out an item, however quickly the next one follows to where the last one was.</summary>
    [Theory]
    [InlineData("mouse", 2, 0.12)]
    [InlineData("finger", 2, 0.12)]
    [InlineData("mouse", 3, 0.05)]
    [InlineData("finger", 3, 0.2)]
    [InlineData("Enter after a click", 3, 0.05)]
    public void Every_tap_of_a_quick_run_on_the_toolbox_takes_out_a_part(string by, int taps, double gapSeconds)
    {
        var waiting = Stored.MergeItemHolder;
        var point = Player.HolderCenter;

        for (var tap = 0; tap < taps; tap++)
        {
            // A finger's touch begins and ends within one Send. In the Enter case only the first
            // round clicks, and the later ones rely on the key acting on what was clicked.
            if (by == "finger")
                Game.Send(new InputReport.Finger(1, point, TouchStage.Began), new InputReport.Finger(1, point, TouchStage.Ended));
            else if (by == "mouse" || tap == 0)
                Game.Tap(point);
            else
                Game.Type(Key.Enter);
            Game.Advance(gapSeconds);
        }

        Player.Settle();
        // Items 0 to taps - 1 are out, so the next one is waiting[taps]; a lost tap would leave an
        // earlier one there.
        Assert.Equal(waiting[taps], Player.NextInHolder);
        var onBoard = Player.Items.Values.Select(item => item.ID).ToHashSet();
        // The first argument is the larger set: each item taken has to be on the board, which may
        // hold others too.
        Assert.Subset(onBoard, waiting[..taps].Select(item => item.ID).ToHashSet());
    }

    [Theory]
    [InlineData(BackendMode.Local)]
    [InlineData(BackendMode.Client)]
    public void The_starter_board_merges_to_the_top_of_both_chains(BackendMode mode)
    {
        // The constructor has already begun a local game, so this replaces it with one in the
        // wanted mode.
        Begin(mode);

        // TryAdvance returns false when it has nothing left to do; the limit of 200 keeps a board
        // that never gets there from looping forever. Restarts come after actions 45, 90, 135 and
        // 180, so saved progress has to carry over in mid-play.
        for (var action = 1; action < 200 && Player.TryAdvance(); action++)
        {
            if (action % 45 == 0) Restart();
        }

        Assert.Equal(mode == BackendMode.Client, Game.Backend.Transport.Operations.Contains("ExecuteFunction"));
        Restart();
        // The shown types are sorted before the comparison, so the expected pair has to be in
        // sorted order as well.
        Assert.Equal(
            [MergeGameData.Chassis[^1].TYPEID, MergeGameData.Engines[^1].TYPEID],
            Player.Items.Values.Select(item => item.Configuration.TYPEID).Order());
        Assert.False(Game.Shows("Holder/Count"));
        AssertShownBoardIsStored();
        Assert.Empty(Game.Console.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("NoSuchType")]
    public void Twins_without_a_next_tier_stay_apart(string? childTypeId)
    {
        Begin(BackendMode.Local, board => board with
        {
            MergeItems =
            [
                .. board.MergeItems.Select(item => item with { Configuration = item.Configuration with { ChildTypeId = childTypeId } }),
            ],
        });
        var before = Player.Items;

        Player.Drag(Bolt, OtherBolt);

        Assert.Equal(before, Player.Items);
        // A missing next tier is a normal end of a chain and logs nothing, while one that names an
        // unknown type is reported once.
        Assert.Equal(childTypeId is null ? 0 : 1, Game.Console.Errors.Count());
    }

    [Fact]
    public void Items_that_can_get_no_frame_are_skipped_and_the_rest_can_be_played()
    {
        Begin(BackendMode.Local, board =>
        {
            var unknown = board.CreateMergeItem(new() { TYPEID = "NoSuchType" }, OtherFree);
            // The unknown item comes first, so that a failure there could stop those after it, and
            // the starter's first item is repeated at the end. With both skipped 12 remain, and
            // the merge makes 11.
            return board with { MergeItems = [unknown, .. board.MergeItems, board.MergeItems[0]] };
        });

        Player.Drag(Bolt, OtherBolt);

        Assert.Equal(11, Player.Items.Count);
        Assert.Contains(Game.Console.Errors, line => line.Contains("with id NoSuchType"));
    }

    /// <summary>
    /// The tile side is the smaller of width / columns and height / rows, and positions count from
    /// 1. For 4 by 4 in 1000 by 600 it is min(250, 150) = 150, the grid is 600 wide and starts at x
    /// = (1000 - 600) / 2 = 200, so the last tile lies at 200 + 3 * 150 = 650 and 0 + 3 * 150 =
    /// 450. Zero columns must give the origin rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 600, 800, 500, 500)]
    [InlineData(4, 4, 1000, 600, 650, 450)]
    [InlineData(0, 4, 1000, 600, 0, 0)]
    public void The_grid_is_square_and_centred(int columns, int rows, float width, float height, float lastX, float lastY)
    {
        var parent = new EngineRectTransformWrapper(Template.Node("Parent", Place.Center(width, height)).Transform);

        var layout = new MergeBoardViewData(parent, new("Board", columns, rows));

        Assert.Equal(new Vector2(lastX, lastY), layout.CalculateTilePosition(new BoardPosition(columns, rows)));
    }

    private Vector2 CenterOf(MergeItemModel item) => Game.CenterOf(NameOf(item));
}
