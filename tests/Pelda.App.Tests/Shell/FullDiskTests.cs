using Pelda.Desktop;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;

namespace Pelda.App.Tests;

public sealed class FullDiskTests
{
    private const string Told =
        "The disk is full, so the game can't save right now. It will save again as soon as there is room.";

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
        saveFile.LeaveRoomFor(pages: 0);

        player.Drag(Spring, OtherFree);
        game.WaitFor("MessagePopup").Advance(seconds: 1);
        Assert.Equal(Told, game.TextOf("MessagePopup/Message"));
        game.Tap("MessagePopup/OkButton").Advance(seconds: 1);

        player.Drag(OtherFree, Free);
        game.Advance(seconds: 12);
        Assert.Equal(spring.ID, player.Items[Free].ID);
        Assert.False(game.Shows("MessagePopup"));
        Assert.Empty(game.Machine.CrashReports);
        Assert.Equal(
            ["The disk is full, so the game cannot save. It saves again once there is room."],
            game.Console.Warnings.Where(line => line.Contains("disk")));
        Assert.Empty(game.Console.Errors);

        saveFile.LeaveRoomFor(pages: 1000);
        game.Advance(seconds: 6);
        Assert.False(saveFile.IsFull);
        using var onDisk = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        var queue = onDisk.Get($"Gullwick-{MergeBoardModel.MetaMergeBoard}-MergeActionQueueModel");
        Assert.Equal(2, queue?.Split("\"MoveMergeItem\"").Length - 1);
    }

    [Fact]
    public void On_a_still_screen_a_flush_that_finds_the_disk_full_is_told_in_the_next_frame_rather_than_at_the_next_try()
    {
        using var folder = new TemporaryFolder();
        using var saveFile = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        using var game = TestGame.Start(new() { Scene = StartScene.Merge }, machine: new TestMachine { SaveFile = saveFile });
        new BoardPlayer(game).Open();
        game.Stage.Root.Add(new Diary());
        game.SetFocus(true).Advance(seconds: 1);
        saveFile.LeaveRoomFor(pages: 0);

        game.SetFocus(false);
        Assert.True(saveFile.IsFull);
        Assert.Equal(1, game.Loop.StepWhileDue(most: 1));
        Assert.True(game.Shows("MessagePopup"));
    }

    [Fact]
    public void The_crew_game_tells_of_a_full_disk_once_too_and_saves_once_there_is_room()
    {
        using var game = TestGame.Start();
        game.Machine.Store.IsFull = true;

        game.Advance(seconds: 65).WaitFor("MessagePopup").Advance(seconds: 1);
        Assert.Equal(Told, game.TextOf("MessagePopup/Message"));
        game.Tap("MessagePopup/OkButton").Advance(seconds: 65);
        Assert.False(game.Shows("MessagePopup"));

        game.Machine.Store.IsFull = false;
        game.Advance(seconds: 6);
        Assert.Equal(game.Machine.Store.Entries, game.Machine.Store.Flushed);
        Assert.Empty(game.Console.Errors);
    }

    /// <summary>Writes a page or more when the game loses the focus, and does nothing else in that frame.</summary>
    private sealed class Diary : Component
    {
        protected override void OnFocusChanged(bool hasFocus)
        {
            if (!hasFocus) Machine.Current.Store.Set("diary", new string('.', 10_000));
        }
    }
}
