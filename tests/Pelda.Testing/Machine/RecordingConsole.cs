/*
 * Appends each line with its stream to one list, in the order written. The other views are lazy
 * queries over that list, so one obtained earlier also shows lines written later.
 */
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>Keeps every line written to the console.</summary>
public sealed class RecordingConsole : IConsole
{
    public List<(ConsoleStream Stream, string Text)> Entries { get; } = [];

    public IEnumerable<string> Lines => Entries.Select(entry => entry.Text);

    public IEnumerable<string> Warnings => On(ConsoleStream.Warning);

    public IEnumerable<string> Errors => On(ConsoleStream.Error);

    public void Write(ConsoleStream stream, string line) => Entries.Add((stream, line));

    private IEnumerable<string> On(ConsoleStream stream) =>
        Entries.Where(entry => entry.Stream == stream).Select(entry => entry.Text);
}
