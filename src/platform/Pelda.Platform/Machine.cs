using System.Diagnostics.CodeAnalysis;

namespace Pelda.Platform;

/// <summary>What the game may ask of the machine it runs on. The desktop and the tests each supply their own.</summary>
public sealed record Machine
{
    private static Machine? _current;

    public static Machine Current => _current ?? throw new InvalidOperationException("No machine is installed.");

    /// <summary>What is written here also goes into the <see cref="History"/>.</summary>
    public required IConsole Console { get => History; [MemberNotNull(nameof(History))] init => History = new(value); }

    public ConsoleHistory History { get; private init; }

    public required IApplication Application { get; init; }

    public required IKeyValueStore Store { get; init; }

    public required ITextResources Texts { get; init; }

    public required ILinkOpener Links { get; init; }

    public required INotifications Notifications { get; init; }

    public required IAnalyticsCollector Analytics { get; init; }

    public required IAttribution Attribution { get; init; }

    public required IPurchasing Purchasing { get; init; }

    public required CrashReporter Crashes { get; init; }

    /// <summary>Makes this the current machine until the returned handle is disposed.</summary>
    public IDisposable Install()
    {
        var installation = new Installation(_current);
        _current = this;
        return installation;
    }

    private sealed class Installation(Machine? previous) : IDisposable
    {
        public void Dispose() => _current = previous;
    }
}
