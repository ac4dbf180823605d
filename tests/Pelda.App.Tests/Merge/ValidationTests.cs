/*
 * Checks when the queue of board actions is sent for validation, and what becomes of it when
 * validation is delayed, refused or cut short by a restart. Actions gather in a saved queue; the
 * tenth action, a loss of focus or leaving the board has them validated, after which the saved key
 * is gone. Tests count store calls through Validations, look for the queue through SavedQueueKey,
 * and restart to see what was kept. Faults and holds have to be set on the transport before the
 * action that triggers the call.
 */
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class ValidationTests : BoardTest
{
    [Fact]
    public void The_tenth_action_has_the_queue_validated_while_input_waits()
    {
        Player.TakeFromHolder();
        // One item taken and eight moves make nine actions, one short of a validation.
        Shuffle(moves: 8);
        Assert.Equal(0, Validations);
        Assert.NotNull(SavedQueueKey);

        var release = Game.Backend.Transport.HoldNext(StoreBoard);
        Player.Flick(Bolt, OtherBolt);
        Game.Advance(seconds: 2);
        // Made while the store call is held. Had it been recorded, the queue would not be empty
        // after the release, and the null key below would fail.
        Player.Flick(Spring, OtherFree);
        release();
        Player.Settle();

        Assert.Equal(1, Validations);
        Assert.Null(SavedQueueKey);
        Assert.Equal(MergeItemConfigurationModel.TestMergeItem2, Player.Items[OtherBolt].Configuration.TYPEID);
        AssertShownBoardIsStored();
        Assert.Empty(Game.Console.Errors);
    }

    [Fact]
    public void A_refused_validation_goes_back_to_the_last_accepted_board_and_play_goes_on()
    {
        Player.Drag(Bolt, Free);
        // Losing focus validates the queue, so the bolt's move to Free becomes part of the
        // accepted board and the count of actions starts again at zero.
        Game.SetFocus(false).SetFocus(true);
        var (accepted, nextInHolder) = (Player.Settle().Items, Player.NextInHolder);

        RefuseNextValidation();
        Shuffle(moves: 8);
        // Eight moves, one item taken and this merge make ten, so the refused validation comes
        // here and undoes them all at once.
        Player.TakeFromHolder().Drag(Free, OtherBolt);

        Assert.Equal(accepted, Player.Items);
        Assert.Equal(nextInHolder, Player.NextInHolder);
        Assert.Null(SavedQueueKey);
        Assert.Contains(Game.Console.Errors, line => line.Contains("resetting merge board to previous state"));

        // The bolt is back on Free after the roll back, so the same merge can be played again, and
        // the restart shows that new actions are saved as before.
        var shown = Player.Drag(Free, OtherBolt).TakeFromHolder().Items;
        Restart();
        Assert.Equal(shown, Player.Items);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 1)]
    public void A_quick_move_onto_the_tile_that_a_merge_frees_does_not_overtake_it(int earlierMoves, int validations)
    {
        Shuffle(earlierMoves);
        var spring = Player.Items[Spring];
        // The slow animation keeps the merge going while the second flick arrives, which is the
        // moment this test is about.
        Game.Find(NameOf(Player.Items[Bolt])).Require<MergeItemFrame>().MergeSuccessAnimation.AnimationSpeed = 0.2f;

        Player.Flick(Bolt, OtherBolt).Flick(Spring, Bolt);
        Game.Advance(seconds: 0.3);
        // With eight earlier moves the merge is action nine and the spring's move action ten. No
        // validation may start while the merge is still running; once both have settled there is
        // one, or none if there were no earlier moves.
        Assert.Equal(0, Validations);
        Player.Settle();
        Assert.Equal(validations, Validations);
        Restart();

        Assert.Equal(spring.ID, Player.Items[Bolt].ID);
        Assert.Equal(11, Player.Items.Count);
        Assert.Empty(Game.Console.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_roll_back_in_the_middle_of_an_animation_leaves_no_stray_item(bool merges)
    {
        RefuseNextValidation();

        Player.Flick(Bolt, merges ? OtherBolt : Free);
        // Triggers the refused validation while the flicked item is still moving.
        Game.SetFocus(false).SetFocus(true);
        Player.Settle();

        Assert.Contains(Bolt, Player.Items);
        AssertShownBoardIsStored();
    }

    [Fact]
    public void Leaving_the_board_validates_it_and_coming_back_shows_the_same()
    {
        var shown = Player.Drag(Bolt, OtherBolt).Items;

        LeaveBoard();
        Assert.Equal(1, Validations);

        Assert.Equal(shown, Player.Open().Items);
    }

    [Fact]
    public void A_move_made_as_the_board_slides_away_is_there_when_it_comes_back()
    {
        var spring = Player.Items[Spring];
        Game.Tap("ITrophyRoadWindowTab");
        // The tile centres are read while the board slides, so the drop may land on another tile
        // than the one aimed at. That is why the test only asks that the spring is no longer on
        // its old tile.
        Game.Press(Player.CenterOf(Spring)).MoveTo(Player.CenterOf(new(4, 7))).Release();
        Player.Settle();
        // The move came after leaving had begun, so it waits in a saved queue of its own.
        Assert.NotNull(SavedQueueKey);

        Assert.NotEqual(Spring, Player.Open().Items.Single(item => item.Value.ID == spring.ID).Key);
        AssertShownBoardIsStored();
    }

    [Theory]
    [InlineData(BackendMode.Local)]
    [InlineData(BackendMode.Client)]
    public void A_restart_replays_the_saved_queue(BackendMode mode)
    {
        Begin(mode);
        var shown = Player.Drag(Bolt, Free).Drag(Free, OtherBolt).TakeFromHolder().Items;
        Assert.Equal(0, Validations);

        Restart();

        Assert.Equal(shown, Player.Items);
        Assert.Null(SavedQueueKey);
        AssertShownBoardIsStored();
        Assert.Empty(Game.Console.Errors);
    }

    [Fact]
    public void A_queue_that_outlived_its_validation_is_not_replayed_again()
    {
        var shown = Player.TakeFromHolder().Items;
        // The queue has to be copied before leaving, since the validation removes it. Putting it
        // back afterwards imitates a removal that never reached the disk; a replay would take a
        // second item from the holder.
        var (key, queue) = Game.Machine.Store.Flushed.Single(entry => entry.Key == SavedQueueKey);
        LeaveBoard();
        Game.Machine.Store.Set(key, queue);

        Restart();

        Assert.Equal(shown, Player.Items);
    }

    [Theory]
    [InlineData("{ \"Queue\": [")]
    [InlineData("{ \"Id\": \"MetaMergeBoard-MergeActionQueueModel\" }")]
    public void An_unreadable_saved_queue_is_reported_once_and_replaced(string damaged)
    {
        Player.Drag(Bolt, Free);
        Game.Machine.Store.Set(Assert.IsType<string>(SavedQueueKey), damaged);

        Restart();
        Assert.Null(SavedQueueKey);
        // The move to Free was lost with the damaged queue, so the bolt is on its first tile
        // again. The merge goes into a new queue, which the second restart must replay without
        // another error.
        Player.Drag(Bolt, OtherBolt);
        Restart();

        Assert.Equal(11, Player.Items.Count);
        Assert.Contains("unreadable", Assert.Single(Game.Console.Errors));
    }

    [Fact]
    public void A_change_to_the_stored_board_shows_at_once_also_after_a_validation()
    {
        // Ten moves bring a validation and leave the items where they were, so one added item
        // makes 12 + 1 = 13.
        Shuffle(moves: 10);

        AddItem();

        Assert.Equal(13, Player.Items.Count);
        AssertShownBoardIsStored();
    }

    [Fact]
    public void A_board_that_could_not_be_read_when_the_menu_loaded_is_built_by_a_later_show()
    {
        var board = Stored;
        LeaveBoard();
        Game.Tap("PlayRankedButton").WaitFor("BackToMenuButton");
        // Deleted while the core game is open, so that the menu finds no board when it loads
        // again.
        Game.Loop.Run(Game.Database.Delete(board, CancellationToken.None));
        Game.Loop.Run(Game.Database.Delete(board.Configuration, CancellationToken.None));
        Game.Tap("BackToMenuButton");
        Assert.Empty(Player.Open().Items);

        LeaveBoard();
        Game.Loop.Run(Game.Database.Upsert(board, CancellationToken.None));

        Assert.Equal(11, Player.Open().Drag(Bolt, OtherBolt).Items.Count);
        Assert.NotNull(SavedQueueKey);
    }

    [Fact]
    public void A_show_that_cannot_read_the_board_follows_no_change_of_it_until_a_show_that_can()
    {
        var board = Stored;
        var shown = Player.Items;
        LeaveBoard();
        Game.Loop.Run(Game.Database.Delete(board, CancellationToken.None));
        Game.Loop.Run(Game.Database.Delete(board.Configuration, CancellationToken.None));
        // The menu was not reloaded here, so the failed read leaves the earlier items on show.
        Assert.Equal(shown, Player.Open().Items);

        Game.Loop.Run(Game.Database.Upsert(board.Configuration, CancellationToken.None));
        Game.Loop.Run(Game.Database.Upsert(board, CancellationToken.None));
        AddItem();
        Assert.Equal(shown, Player.Items);

        LeaveBoard();
        Player.Open();
        AddItem();
        // The first added item was stored but not shown; after a show that can read the board both
        // count, 12 + 2 = 14.
        Assert.Equal(14, Player.Items.Count);
        AssertShownBoardIsStored();
    }

    private void AddItem() => Game.Loop.Run(Game.Resolve<IMergeService>().AddMergeItems(
        MergeBoardModel.MetaMergeBoard, [MergeItemConfigurationModel.TestMergeItem2], CancellationToken.None));

    /// <summary>
    /// The first attempt and each retry have to fail, or a retry would succeed and nothing would be
    /// refused.
    /// </summary>
    private void RefuseNextValidation() => Game.Backend.Transport.FailNext(StoreBoard, times: 1 + TaskExtension.DefaultRetries);
}
