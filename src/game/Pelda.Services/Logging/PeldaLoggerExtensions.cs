/*
 * Puts short methods for each level and colour on top of a logger's basic calls. Most of them end
 * in one of the two Write methods, which drop null and empty messages and pass the rest to Log or
 * LogColor. The compiler supplies the caller's name at the outermost call, and the methods hand it
 * down explicitly where the log should show that name. LogStartLoad and LogLoadTime work as a
 * pair: the first returns the start time that the second needs.
 */
using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The everyday ways to log. An empty message is dropped.</summary>
public static class PeldaLoggerExtensions
{
    public const string Green = "#1ad94a";
    public const string Blue = "#30d6ff";
    public const string Yellow = "#d9cd2b";
    public const string Red = "#f53b3b";

    /// <summary>
    /// The caller is handed on by name because a nested call that leaves it out would record this
    /// method's name instead. Write has no default for it, so forgetting it there does not compile.
    /// </summary>
    public static void LogDebug(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Debug, message, caller);

    public static void LogMessage(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Message, message, caller);

    public static void LogWarning(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Warning, message, caller);

    public static void LogError(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Error, message, caller);

    public static void LogDebugGreen(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Debug, message, Green, caller);

    public static void LogDebugBlue(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Debug, message, Blue, caller);

    public static void LogDebugYellow(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Debug, message, Yellow, caller);

    public static void LogDebugRed(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Debug, message, Red, caller);

    public static void LogMessageGreen(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Message, message, Green, caller);

    public static void LogMessageBlue(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Message, message, Blue, caller);

    public static void LogMessageYellow(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Message, message, Yellow, caller);

    public static void LogMessageRed(this IPeldaLogger logger, string? message, [CallerMemberName] string caller = "") =>
        Write(logger, LoggingLevel.Message, message, Red, caller);

    /// <summary>
    /// An argument typed as string goes to the string overload above, which the compiler prefers as
    /// more specific. This one takes other objects and leaves turning them into text to the logger.
    /// </summary>
    public static void LogDebug(this IPeldaLogger logger, object? obj, [CallerMemberName] string caller = "")
    {
        if (obj is not null) logger.LogObject(LoggingLevel.Debug, obj, caller);
    }

    /// <summary>
    /// A null prefix still logs " was cancelled", since the finished message is not empty.
    /// </summary>
    public static void LogCancel(this IPeldaLogger logger, string? messagePrefix, [CallerMemberName] string caller = "") =>
        logger.LogDebugYellow($"{messagePrefix} was cancelled", caller);

    /// <summary>Always true, so that it can stand in an exception filter.</summary>
    public static bool LogException(this IPeldaLogger logger, Exception exception, [CallerMemberName] string caller = "")
    {
        // Calls Log directly instead of Write, so an exception with an empty message still leaves
        // an entry.
        logger.Log(LoggingLevel.Error, exception.Message, caller);
        return true;
    }

    /// <summary>
    /// The prefix and the exception are joined into one text first, so an aggregate is logged as a
    /// single entry.
    /// </summary>
    public static void LogPrettifiedException(
        this IPeldaLogger logger, string? messagePrefix, Exception exception, [CallerMemberName] string caller = "") =>
        logger.LogError(exception.FlattenIfAggregate().CreatePrettifiedBaseExceptionMessage(messagePrefix), caller);

    /// <summary>Returns the start time to hand to <see cref="LogLoadTime"/>.</summary>
    public static DateTime LogStartLoad(this IPeldaLogger logger, [CallerMemberName] string caller = "")
    {
        var startTime = Clock.UtcNow;
        logger.LogMessageBlue($"{caller} Start Load Time: {startTime:G}", caller);
        return startTime;
    }

    /// <summary>
    /// The start time must come from the same UTC clock, as LogStartLoad's does; a local time would
    /// shift the duration by the zone's offset. A gap of 2.5 seconds is shown with two decimals, as
    /// 2.50 where the culture uses a point. The operation's name stands in the message itself.
    /// </summary>
    public static void LogLoadTime(this IPeldaLogger logger, DateTime startTime, [CallerMemberName] string caller = "")
    {
        var endTime = Clock.UtcNow;
        var seconds = (endTime - startTime).TotalSeconds;
        logger.LogMessageGreen($"{caller} Load Time: {seconds:F2}s - Start time: {startTime} - End time: {endTime}");
    }

    public static void LogBreadcrumbs(this IPeldaLogger logger, object? callerObject, [CallerMemberName] string caller = "")
    {
        // The second argument takes the caller's place, so the type shows up there: a call from
        // Open in a class StoreView logs "Breadcrumbs" with the caller "StoreView - Open".
        if (callerObject is not null) logger.LogDebug("Breadcrumbs", $"{callerObject.GetType().Name} - {caller}");
    }

    public static void LogSuccess(this IPeldaLogger logger, Result result, [CallerMemberName] string caller = "") =>
        logger.LogDebugGreen($"{caller} request succeeded with result: \"json not serialized in non-debug mode\"");

    /// <summary>
    /// Drops the typed value and hands the caller on, so the message names the operation and not
    /// this overload.
    /// </summary>
    public static void LogSuccess<T>(this IPeldaLogger logger, Result<T> result, [CallerMemberName] string caller = "")
        where T : struct, IIdentifiable =>
        logger.LogSuccess(result.ToGenericResult(), caller);

    /// <summary>Logs the result only when it is an error.</summary>
    public static void LogResult<T>(this IPeldaLogger logger, Result<T> result, [CallerMemberName] string caller = "")
        where T : struct, IIdentifiable
    {
        if (result.IsError) logger.LogError($"{caller} failed with message: {result.DeveloperErrorMessage}");
    }

    /// <summary>
    /// The object is serialized before the logger is reached, so that cost is paid whatever the
    /// logger does with debug entries.
    /// </summary>
    public static void LogDebugRequestResult<T>(this IPeldaLogger logger, T obj, [CallerMemberName] string caller = "") =>
        logger.LogDebugGreen($"Result: {obj.ToJson()}", caller);

    private static void Write(IPeldaLogger logger, LoggingLevel level, string? message, string caller)
    {
        if (!message.IsNullOrEmpty()) logger.Log(level, message, caller);
    }

    /// <summary>
    /// Message, colour and caller are all strings, so the compiler does not notice if they are
    /// swapped. Leaving one out silently picks the overload without colour.
    /// </summary>
    private static void Write(IPeldaLogger logger, LoggingLevel level, string? message, string color, string caller)
    {
        if (!message.IsNullOrEmpty()) logger.LogColor(level, message, color, caller);
    }
}
