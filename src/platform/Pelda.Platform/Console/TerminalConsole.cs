namespace Pelda.Platform;

/// <summary>The process's standard streams: coloured on a terminal, plain in a pipe or a file.</summary>
public sealed class TerminalConsole : IConsole
{
    public void Write(ConsoleStream stream, string line)
    {
        var (writer, isRedirected) = stream == ConsoleStream.Normal
            ? (Console.Out, Console.IsOutputRedirected)
            : (Console.Error, Console.IsErrorRedirected);
        writer.WriteLine(isRedirected ? ColorMarkup.Strip(line) : ColorMarkup.ToAnsi(line));
    }
}
