/*
 * Checks what crash reports carry and how many are kept. Errors come either from a frame hook in a
 * running game or straight through UnhandledErrors, and the test machine collects the reports; the
 * folder is tested by itself.
 */
using System.Text.Json.Nodes;
using Pelda.Desktop;
using Pelda.Platform;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class CrashReportTests : IDisposable
{
    private readonly TestGame _game = new(new() { Scene = StartScene.Merge }, TestMenus.Install);

    private List<CrashReport> Reports => _game.Machine.CrashReports;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_error_in_every_frame_is_reported_once_with_the_database()
    {
        _game.PlayToMenu();
        var hook = _game.Find("CrashReports").Require<PeldaBacktraceManager>();

        // The handler throws in each of the five frames, yet one report may come of it. Disposing
        // the registration takes the handler out again.
        using (_game.Loop.Frames.On(FramePhase.Components, hook.OnErrorButtonPressed))
            _game.Loop.Step(frames: 5);

        var report = Assert.Single(Reports);
        Assert.Equal("Test error", report.Error.Message);
        Assert.Contains("AccountModel", report.Attributes["DatabaseState"]);
        Assert.DoesNotContain(_game.Machine.Application.DeviceId, report.Attributes["DatabaseState"]);
    }

    [Fact]
    public void A_report_goes_out_bare_before_the_game_exists_and_when_its_hook_fails()
    {
        // The game has not been played to its menu here, so nothing adds attributes yet.
        UnhandledErrors.Report(new InvalidOperationException("early"));
        // A hook that throws may cost the report its attributes, but not the report itself.
        Machine.Current.Crashes.BeforeSend = _ => throw new IOException();
        UnhandledErrors.Report(new InvalidOperationException("unlucky"));

        Assert.Equal([0, 0], Reports.Select(report => report.Attributes.Count));
    }

    [Fact]
    public void The_folder_keeps_the_latest_reports()
    {
        var folder = new CrashFolder(_game.Backend.Folder);

        // Saves one report more than the limit: with a limit of 10, numbers 0 to 10 are saved and
        // 1 to 10 remain.
        for (var i = 0; i <= CrashFolder.MostReports; i++)
            folder.Save(new(VirtualLoop.Start.AddSeconds(i), new IOException()) { Attributes = { ["Number"] = $"{i}" } });

        // Sorting by path gives the order of time only if the file names sort by the reports'
        // times, which lie a second apart.
        var kept = Directory.GetFiles(folder.Location).Order().Select(file => JsonNode.Parse(File.ReadAllText(file)));
        Assert.Equal(
            Enumerable.Range(1, CrashFolder.MostReports).Select(i => $"{i}"),
            kept.Select(report => (string?)report?["attributes"]?["Number"]));
    }
}
