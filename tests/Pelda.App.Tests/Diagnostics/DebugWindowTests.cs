/*
 * Opens the debug window of a merge game started with Debug on, taps its buttons and checks the
 * effects on screen, in the database, in the console and in the files of the backend folder. The
 * field starts the game and the constructor presses F1 and waits, so a test body begins with the
 * window open. xUnit makes a new instance for each test, so no game is shared between tests, and
 * Dispose ends it.
 */
using System.Text;
using Pelda.Backend;
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class DebugWindowTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new() { Scene = StartScene.Merge, Debug = true }, TestMenus.Install);

    public DebugWindowTests() => _game.Type(Key.F1).WaitFor("DebugWindow");

    private int Coins => _game.Database.Get<ResourceModel>(ResourceModel.Coins).Amount;

    private string[] LogLines => [.. _game.Find("LogConsole/Lines/Content").Children.Select(row => row.Require<Label>().Text)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_menu_makes_way_for_the_window_each_time_it_opens()
    {
        // The second round shows that F1 hides the menu again after a close has brought it back. A
        // missing menu gives null, which fails both assertions.
        for (var round = 0; round < 2; round++)
        {
            Assert.False(_game.View.ActiveMenu?.IsShown);
            _game.Tap("DebugWindow/CloseButton").Advance(0.2);
            Assert.Equal((false, true), (_game.Shows("DebugWindow"), _game.View.ActiveMenu?.IsShown));
            _game.Type(Key.F1).Advance(0.2);
        }
    }

    [Fact]
    public void A_players_game_has_no_window_to_open()
    {
        // Ends the debug game before a plain one starts. Dispose runs once more after the test, so
        // TestGame.Dispose has to bear a second call.
        _game.Dispose();
        using var game = TestGame.Start(new() { Scene = StartScene.Merge }, TestMenus.Install);

        Assert.False(game.Type(Key.F1).Advance(0.5).Shows("DebugWindow"));
    }

    [Fact]
    public void The_counters_are_live_and_leave_out_what_nobody_offers()
    {
        // The pattern is anchored at both ends, so one more counter line would fail it; the
        // texture line may appear only once a source is offered.
        Assert.Matches(@"^Draw Calls: \d+\nObjects: \d+\nAssets: \d+\nTotal Used Memory: \d+ MB\n$", _game.TextOf("Counters/Text"));

        // One byte short of 2 x 1,048,576, so "1 MB" proves that the figure is rounded down. The
        // step lets the window read the new counter.
        _game.Stage.Profiler.Offer(Profiler.TextureMemory, () => 2_097_151);
        _game.Loop.Step();

        Assert.EndsWith("Texture Used Memory: 1 MB\n", _game.TextOf("Counters/Text"));
    }

    [Fact]
    public void The_console_shows_earlier_lines_and_follows_new_ones_unless_scrolled_up()
    {
        _game.Tap("ConsoleButton").WaitFor("LogConsole/Window");
        Assert.Contains("Initialization successful!", LogLines);

        // Enough lines to fill the history, since the row count must equal
        // ConsoleHistory.Capacity; a capacity far above 300 would need a longer loop.
        for (var i = 1; i <= 300; i++)
            Machine.Current.Console.Log($"<color=red>line {i}</color>");
        _game.Loop.Step(frames: 2);
        Assert.Equal((ConsoleHistory.Capacity, "line 300"), (LogLines.Length, LogLines[^1]));

        _game.Wheel("LogConsole/Lines", notches: 3).Advance(0.5);
        Machine.Current.Console.Log("held back");
        _game.Loop.Step(frames: 2);
        Assert.Equal("line 300", LogLines[^1]);

        // Scrolls down further than the three notches up, to reach the end of the list, where the
        // held line must now be last.
        _game.Wheel("LogConsole/Lines", notches: -9).Advance(0.5);
        Assert.Equal("held back", LogLines[^1]);
        Assert.False(_game.Tap("LogConsole/CloseButton").Shows("LogConsole/Window"));
    }

    [Fact]
    public void Each_dump_is_a_new_file_that_does_not_give_the_device_id_away()
    {
        // Two taps in a row must still give two names, which end in eight hexadecimal digits. The
        // device appears in them as a hash.
        _game.Tap("DumpButton").Tap("DumpButton");

        var device = new LoginId(_game.Machine.Application.DeviceId).Hash();
        var dumps = Directory.GetFiles(_game.Backend.Folder, "DatabaseDump*");
        Assert.Equal(2, dumps.Length);
        Assert.Matches($@"DatabaseDump-17408304\d{{5}}-{device}-[0-9a-f]{{8}}\.json$", dumps[0]);
        Assert.Contains("AccountModel", File.ReadAllText(dumps[0]));
    }

    [Fact]
    public void No_credential_reaches_a_log_line_an_event_the_save_a_dump_or_a_crash_report()
    {
        _game.Tap("DumpButton");
        var hook = _game.Find("CrashReports").Require<PeldaBacktraceManager>();
        // Runs the error button's handler inside the frame loop for two frames, then takes it off.
        // The crash reports are saved next to the dump so that the search below reads them too.
        using (_game.Loop.Frames.On(FramePhase.Components, hook.OnErrorButtonPressed))
            _game.Loop.Step(frames: 2);
        _game.Machine.CrashReports.ForEach(new CrashFolder(_game.Backend.Folder).Save);

        var analytics = _game.Machine.Analytics;
        var files = Directory.GetFiles(_game.Backend.Folder, "*", SearchOption.AllDirectories);
        // Guards against a search through nothing: a dump or crash file must be among those read.
        Assert.Contains(files, file => file.Contains("DatabaseDump") || file.Contains("crash-"));
        // Latin1 turns each byte into one character, so binary files can be read as well and an
        // ASCII credential in them is still found.
        var written = string.Join('\n', [
            .. _game.Console.Lines,
            .. analytics.Events.SelectMany(sent => sent.Parameters.Select(parameter => $"{sent.Name} {parameter}")),
            .. analytics.UserProperties.Values,
            .. _game.Machine.Store.Entries.Values,
            .. files.Select(file => File.ReadAllText(file, Encoding.Latin1)),
        ]);
        string[] credentials =
            [_game.Machine.Application.DeviceId, _game.Backend.SecretKey, BackendClient.Player.ClientSessionTicket];
        Assert.All(credentials, credential => Assert.DoesNotContain(credential, written));
    }

    [Fact]
    public void The_test_buttons_reach_the_services()
    {
        var coins = Coins;
        // The board is reset before the items are counted, so the two extra items come from
        // AddItemsButton alone.
        _game.Tap("AddCoinsButton").Advance(0.5).Tap("ResetBoardButton").Advance(0.5);
        var items = CountItems();
        _game.Tap("AddItemsButton").Advance(0.5).Tap("LoadSpriteButton").Tap("DialogButton").Advance(0.5);

        Assert.Equal((coins + 500, items + 2), (Coins, CountItems()));
        Assert.NotNull(_game.Find("LoadSpriteButton/Loaded").Require<Image>().Sprite);
        Assert.True(_game.Shows("DialogPopup"));
        // Has to come before the next tap, which logs the one error that Single expects.
        Assert.Empty(_game.Console.Errors);

        _game.Tap("InkMenuButton");
        Assert.Contains("could not find Menu of id InkTestMenuController", _game.Console.Errors.Single());

        int CountItems() => _game.Database.Get<MergeBoardModel>(MergeBoardModel.MetaMergeBoard).MergeItems.Count();
    }

    [Fact]
    public void A_reset_brings_a_new_run_with_one_working_window_and_one_console()
    {
        var oldRun = _game.Instance;

        _game.Tap("ResetGameButton");
        _game.PlayToMenu().Type(Key.F1).Tap("ConsoleButton").WaitFor("LogConsole/Window");

        Assert.NotSame(oldRun, _game.Instance);
        // Fails if the old run's console were left on the stage beside the new one.
        Assert.Single(_game.Stage.Root.GetAllInTree<LogConsole>());
        Assert.Empty(_game.Console.Errors);
    }
}
