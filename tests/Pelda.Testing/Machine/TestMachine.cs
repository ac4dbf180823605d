using Pelda.Content;
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>A machine that keeps everything in memory, where a test can look at it.</summary>
public sealed class TestMachine
{
    public RecordingConsole Console { get; } = new();

    public TestApplication Application { get; } = new();

    public MemoryStore Store { get; } = new();

    public ITextResources Texts { get; init; } = ContentFiles.Texts;

    public RecordingLinkOpener Links { get; } = new();

    public RecordingNotifications Notifications { get; } = new();

    public IDisposable Install() => new Machine
    {
        Console = Console,
        Application = Application,
        Store = Store,
        Texts = Texts,
        Links = Links,
        Notifications = Notifications,
    }.Install();
}
