using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>How much a log line matters.</summary>
public enum LoggingLevel
{
    Debug = 0,
    Message = 1,
    Warning = 2,
    Error = 3,
}

/// <summary>Writes log lines, each tagged with the name of the member that wrote it.</summary>
public interface IPeldaLogger
{
    /// <summary>The most recently made console logger, for code that has none injected.</summary>
    static IPeldaLogger? Instance { get; protected set; }

    void Log(LoggingLevel level, string? message, [CallerMemberName] string caller = "");

    void LogColor(LoggingLevel level, string? message, string color, [CallerMemberName] string caller = "");

    void LogObject(LoggingLevel level, object? obj, [CallerMemberName] string caller = "");
}
