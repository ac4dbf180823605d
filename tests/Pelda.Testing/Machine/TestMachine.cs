using Pelda.Content;
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>A machine that keeps everything in memory, where a test can look at it.</summary>
public sealed class TestMachine
{
    public RecordingConsole Console { get; } = new();

    public TestApplication Application { get; } = new();

    public MemoryStore Store { get; } = new();

    /// <summary>Takes the place of <see cref="Store"/> where the real file is wanted.</summary>
    public IKeyValueStore? SaveFile { get; init; }

    public ITextResources Texts { get; init; } = ContentFiles.Texts;

    public RecordingLinkOpener Links { get; } = new();

    public RecordingNotifications Notifications { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public TestAttribution Attribution { get; } = new();

    public TestAppStore Purchasing { get; } = new();

    public List<CrashReport> CrashReports { get; } = [];

    public IDisposable Install() => new Machine
    {
        Console = Console,
        Application = Application,
        Store = SaveFile ?? Store,
        Texts = Texts,
        Links = Links,
        Notifications = Notifications,
        Analytics = Analytics,
        Attribution = Attribution,
        Purchasing = Purchasing,
        Crashes = new CrashReporter(CrashReports.Add),
    }.Install();
}
