/*
 * Defines the log's single entry point, Write, and adds shorthands that each fix the stream, so a
 * console implements Write alone and the shorthands reach it whatever its kind.
 */
namespace Pelda.Platform;

/// <summary>The log console. A line may hold <see cref="ColorMarkup"/>.</summary>
public interface IConsole
{
    void Write(ConsoleStream stream, string line);
}

public enum ConsoleStream
{
    Normal,
    Warning,
    Error,
}

public static class ConsoleExtensions
{
    public static void Log(this IConsole console, string line) => console.Write(ConsoleStream.Normal, line);

    public static void Warning(this IConsole console, string line) => console.Write(ConsoleStream.Warning, line);

    public static void Error(this IConsole console, string line) => console.Write(ConsoleStream.Error, line);
}
