/*
 * Fills the disk under a running game and checks that the player is told once, that unsaved moves
 * stay in play, and that they reach the disk when room returns or are reported as lost on closing.
 * The Merge tests that drag items run on a SQLite file whose room LeaveRoomFor sets, and read it
 * back through a second store. The others switch IsFull on the test machine's own store and
 * compare its Entries with what was Flushed. Loss is judged by the error lines on the console, so
 * those are read after the game has been disposed.
 */
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;

namespace Pelda.App.Tests;

public sealed class FullDiskTests
{
    /// <summary>
    /// Compared as a whole with the popup's text, so a change of wording in the game has to be made
    /// here too.
    /// </summary>
    private const string Told =
        "The disk is full, so the game can't save right now. It will save again as soon as there is room. If you close the " +
        "game before then, what you did meanwhile is lost.";

    private const string Asked =
        "The disk is still full, so what you did since the game last saved isn't saved. If you close the game now, it is lost.";

    /// <summary>
    /// Spring has to hold an item when the board opens, and the other two cells have to be empty,
    /// because the tests count each drag as one MoveMergeItem action.
    /// </summary>
    private static readonly BoardPosition Spring = new(5, 6);
    private static readonly BoardPosition Free = new(1, 1);
    private static readonly BoardPosition OtherFree = new(6, 7);

    [Fact]
    public void A_full_disk_is_told_once_keeps_the_moves_and_saves_them_once_there_is_room()
    {
        using var folder = new TemporaryFolder();
        using var saveFile = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        using var game = TestGame.Start(new() { Scene = StartScene.Merge }, machine: new TestMachine { SaveFile = saveFile });
        var player = new BoardPlayer(game).Open();
        var spring = player.Items[Spring];
        // The room goes only after the board is open, so that the first save to fail is one made
        // during play.
        saveFile.LeaveRoomFor(pages: 0);

        player.Drag(Spring, OtherFree);
        game.WaitFor("MessagePopup").Advance(seconds: 1);
        Assert.Equal(Told, game.TextOf("MessagePopup/Message"));
        game.Tap("MessagePopup/OkButton").Advance(seconds: 1);

        // This second move is made while the disk is still full. Twelve seconds of play must
        // neither undo it nor bring the popup back.
        player.Drag(OtherFree, Free);
        game.Advance(seconds: 12);
        Assert.Equal(spring.ID, player.Items[Free].ID);
        Assert.False(game.Shows("MessagePopup"));
        Assert.Empty(game.Machine.CrashReports);
        // Comparing with a list of one line also fails if a later attempt to save warns again.
        Assert.Equal(
            ["The disk is full, so the game cannot save. It saves again once there is room."],
            game.Console.Warnings.Where(line => line.Contains("disk")));
        Assert.Empty(game.Console.Errors);

        // Nothing below asks for a save, so the game has to try again by itself within these six
        // seconds.
        saveFile.LeaveRoomFor(pages: 1000);
        game.Advance(seconds: 6);
        Assert.False(saveFile.IsFull);
        // A second store on the same file sees what was written to it, not what the game still
        // holds in memory.
        using var onDisk = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        var queue = onDisk.Get($"Gullwick-{MergeBoardModel.MetaMergeBoard}-MergeActionQueueModel");
        // Splitting at a text that occurs n times gives n + 1 pieces, so two moves give three
        // pieces and 3 - 1 = 2. A missing entry gives null, which fails too.
        Assert.Equal(2, queue?.Split("\"MoveMergeItem\"").Length - 1);
    }

    [Fact]
    public void On_a_still_screen_a_flush_that_finds_the_disk_full_is_told_in_the_next_frame_rather_than_at_the_next_try()
    {
        using var folder = new TemporaryFolder();
        using var saveFile = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        using var game = TestGame.Start(new() { Scene = StartScene.Merge }, machine: new TestMachine { SaveFile = saveFile });
        new BoardPlayer(game).Open();
        // The diary gives the flush on losing the focus something that needs new pages; without it
        // the flush could have too little to write to find the disk full.
        game.Stage.Root.Add(new Diary());
        // The focus is given first so that taking it away below is a change.
        game.SetFocus(true).Advance(seconds: 1);
        saveFile.LeaveRoomFor(pages: 0);

        game.SetFocus(false);
        Assert.True(saveFile.IsFull);
        // Only one frame may run, and only if it is due. A result of 0 would mean that the still
        // screen sleeps on and the player is told later.
        Assert.Equal(1, game.Loop.StepWhileDue(most: 1));
        Assert.True(game.Shows("MessagePopup"));
    }

    [Fact]
    public void The_crew_game_tells_of_a_full_disk_once_too_and_saves_once_there_is_room()
    {
        using var game = TestGame.Start();
        game.Machine.Store.IsFull = true;

        // The test changes nothing in the game itself, so the wait has to be long enough for a
        // save that the crew game makes on its own. The same span after the tap shows that a
        // further failure stays silent.
        game.Advance(seconds: 65).WaitFor("MessagePopup").Advance(seconds: 1);
        Assert.Equal(Told, game.TextOf("MessagePopup/Message"));
        game.Tap("MessagePopup/OkButton").Advance(seconds: 65);
        Assert.False(game.Shows("MessagePopup"));

        game.Machine.Store.IsFull = false;
        game.Advance(seconds: 6);
        // Equal contents mean that nothing is left waiting to be written.
        Assert.Equal(game.Machine.Store.Entries, game.Machine.Store.Flushed);
        Assert.Empty(game.Console.Errors);
    }

    [Theory]
    [InlineData("nothing waits")]
    [InlineData("keep playing until there is room")]
    [InlineData("close and lose it")]
    public void Closing_the_window_while_changes_wait_for_room_asks_first(string road)
    {
        using var game = TestGame.Start();
        if (road != "nothing waits")
        {
            game.Machine.Store.IsFull = true;
            game.Advance(seconds: 65).WaitFor("MessagePopup").Advance(seconds: 1);
            // The notice has to be gone first, because the question appears under the same name,
            // MessagePopup.
            game.Tap("MessagePopup/OkButton").Advance(seconds: 1);

            // False means that the window stays open, and the question takes the place of the
            // close.
            Assert.False(game.CloseWindow());
            game.Advance(seconds: 1);
            Assert.Equal(Asked, game.TextOf("MessagePopup/Message"));
            Assert.Equal(
                "CloseButton,KeepPlayingButton",
                string.Join(',', game.Find("MessagePopup/Buttons").Children.Select(button => button.Name)));
        }

        if (road == "keep playing until there is room")
        {
            game.Tap("MessagePopup/Buttons/KeepPlayingButton").Advance(seconds: 1);
            Assert.False(game.Shows("MessagePopup") || game.Machine.Application.HasQuit);
            // No time passes between this and the next CloseWindow, so that call has to write the
            // waiting changes itself.
            game.Machine.Store.IsFull = false;
        }

        if (road == "close and lose it")
        {
            game.Tap("MessagePopup/Buttons/CloseButton").Advance(seconds: 1);
            Assert.True(game.Machine.Application.HasQuit);
        }
        else
        {
            Assert.True(game.CloseWindow());
            Assert.Equal(game.Machine.Store.Entries, game.Machine.Store.Flushed);
            Assert.False(game.Advance(seconds: 1).Shows("MessagePopup"));
        }

        // Disposing here lets the lines written as the game ends reach the console before they are
        // compared. The using declaration disposes the game again, so a second Dispose has to do
        // no harm.
        game.Dispose();
        // The disk has been full for about 70 seconds on this road, which the line gives as 2
        // minutes. The tests below lose only seconds and expect "its last minute".
        Assert.Equal(
            road == "close and lose it"
                ? ["The disk is still full, so what was done in the game in its last 2 minutes is not saved, and is lost."]
                : [],
            game.Console.Errors);
        Assert.Null(game.Machine.Application.Failure);
    }

    [Fact]
    public void A_window_closed_before_there_is_a_game_to_ask_closes_and_says_in_a_line_what_is_lost()
    {
        // The constructor alone, unlike TestGame.Start, leaves the game at its beginning, and half
        // a second later there is still nothing that could show a question.
        using var game = new TestGame();
        game.Machine.Store.IsFull = true;
        game.Advance(seconds: 0.5);

        Assert.True(game.CloseWindow());
        game.Dispose();
        Assert.Equal(
            ["The disk is still full, so what was done in the game in its last minute is not saved, and is lost."],
            game.Console.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_that_cannot_ask_saves_once_more_and_says_in_a_line_what_is_lost(bool roomComesBack)
    {
        using var folder = new TemporaryFolder();
        using var saveFile = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        // Not a using declaration, because the test disposes the game itself and reads the console
        // and the file afterwards.
        var game = TestGame.Start(new() { Scene = StartScene.Merge }, machine: new TestMachine { SaveFile = saveFile });
        var player = new BoardPlayer(game).Open();
        saveFile.LeaveRoomFor(pages: 0);
        player.Drag(Spring, OtherFree);
        game.WaitFor("MessagePopup").Advance(seconds: 1).Tap("MessagePopup/OkButton").Advance(seconds: 1);
        player.Drag(OtherFree, Free);

        // Within the pause after the failed save, so that only the last one can find the room.
        if (roomComesBack) saveFile.LeaveRoomFor(pages: 1000);
        // Dispose ends the game without CloseWindow, so the player can't be asked and one last
        // save decides what is kept.
        game.Dispose();

        const string Lost = "The disk is still full, so what was done in the game in its last minute is not saved, and is lost.";
        Assert.Equal(roomComesBack ? [] : [Lost], game.Console.Errors);
        using var onDisk = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        var queue = onDisk.Get($"Gullwick-{MergeBoardModel.MetaMergeBoard}-MergeActionQueueModel") ?? "";
        // A missing entry became an empty text above, which splits into one piece and so counts as
        // 0 moves. With room again, both moves have to be there, the one whose save failed
        // included.
        Assert.Equal(roomComesBack ? 2 : 0, queue.Split("\"MoveMergeItem\"").Length - 1);
    }

    [Fact]
    public void In_Finnish_too_the_message_and_the_question_say_that_closing_loses_what_waits_and_fit()
    {
        using var game = TestGame.Start(new() { Scene = StartScene.Merge });
        game.Advance(seconds: 2).Tap("SettingsButton").Tap("LanguageDropdown").Advance(seconds: 0.5);
        var finnish = game.Find("LanguageDropdown").GetAllInTree<Label>().Single(label => label.Text == "Suomi");
        // The option is found by its text and tapped at the middle of its label, turned from world
        // into screen coordinates.
        game.Tap(Stage.WorldToScreen(finnish.Transform.WorldBounds.Center)).Advance(seconds: 1);
        game.Tap("SettingsPopup/DoneButton").Advance(seconds: 1);
        game.Machine.Store.IsFull = true;

        game.Advance(seconds: 65).WaitFor("MessagePopup").Advance(seconds: 1);
        Assert.EndsWith("Jos suljet pelin sitä ennen, sillä välin tekemäsi menetetään.", game.TextOf("MessagePopup/Message"));
        game.Tap("MessagePopup/OkButton").Advance(seconds: 1);
        game.CloseWindow();
        game.Advance(seconds: 1);

        Assert.EndsWith("Jos suljet pelin nyt, se menetetään.", game.TextOf("MessagePopup/Message"));
        Assert.DoesNotContain(game.Find("MessagePopup").GetAllInTree<Label>(), label => label.Overflows);
    }

    /// <summary>Writes a page or more when the game loses the focus, and does nothing else in that frame.</summary>
    private sealed class Diary : Component
    {
        protected override void OnFocusChanged(bool hasFocus)
        {
            // At SQLite's default page size of 4096 bytes, 10,000 characters need more than two
            // pages, which a file with room for none can't take.
            if (!hasFocus) Machine.Current.Store.Set("diary", new string('.', 10_000));
        }
    }
}
