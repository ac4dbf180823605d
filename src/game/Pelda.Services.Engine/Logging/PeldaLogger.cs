/*
 * Formats log lines with the name of the calling member and writes them to the console stream that
 * fits their level. The public methods all end in Write, which alone decides whether a debug line
 * is shown.
 */
using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Logs to the machine's console. It has no state, and the newest one is <see cref="IPeldaLogger.Instance"/>.</summary>
public sealed class PeldaLogger : IPeldaLogger
{
    public PeldaLogger() => IPeldaLogger.Instance = this;

    public void Log(LoggingLevel level, string? message, [CallerMemberName] string caller = "") =>
        Write(level, $"[{caller}]: {message}");

    public void LogColor(LoggingLevel level, string? message, string color, [CallerMemberName] string caller = "") =>
        Write(level, $"<color={color}>[{caller}]: {message}</color>");

    /// <summary>
    /// Hands the caller on explicitly, or the line would name LogObject instead. The object is
    /// turned into JSON even when the level is then filtered out.
    /// </summary>
    public void LogObject(LoggingLevel level, object? obj, [CallerMemberName] string caller = "") =>
        Log(level, obj.ToJson(), caller);

    private static void Write(LoggingLevel level, string line)
    {
        var machine = Machine.Current;
        // Only debug lines depend on the application's setting. An undefined level passes this
        // test and makes StreamOf throw.
        if (level != LoggingLevel.Debug || machine.Application.LogsDebugLines) machine.Console.Write(StreamOf(level), line);
    }

    private static ConsoleStream StreamOf(LoggingLevel level) => level switch
    {
        LoggingLevel.Debug or LoggingLevel.Message => ConsoleStream.Normal,
        LoggingLevel.Warning => ConsoleStream.Warning,
        LoggingLevel.Error => ConsoleStream.Error,
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, null),
    };
}
