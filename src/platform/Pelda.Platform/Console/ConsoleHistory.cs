namespace Pelda.Platform;

/// <summary>A line of the log, as it was written.</summary>
public readonly record struct ConsoleLine(ConsoleStream Stream, string Text);

/// <summary>Passes lines on to another console, and remembers the latest.</summary>
public sealed class ConsoleHistory(IConsole output) : IConsole
{
    public const int Capacity = 200;

    private readonly Queue<ConsoleLine> _lines = new();

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<ConsoleLine> Lines => _lines;

    /// <summary>Also counts the lines that are forgotten.</summary>
    public long LinesWritten { get; private set; }

    public void Write(ConsoleStream stream, string line)
    {
        if (_lines.Count == Capacity) _lines.Dequeue();
        _lines.Enqueue(new(stream, line));
        LinesWritten++;
        output.Write(stream, line);
    }
}
