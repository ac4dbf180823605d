using System.Runtime.CompilerServices;

namespace Pelda.Shared;

public static partial class TaskExtension
{
    /// <summary>False, after an error line, when the task fails or is cancelled.</summary>
    public static Task<bool> LogExceptions(this Task task, IPeldaLogger logger, [CallerMemberName] string caller = "") =>
        Completes(task, error => logger.Log(LoggingLevel.Error, DescribeFailure(caller, error)));

    /// <inheritdoc cref="LogExceptions"/>
    public static Task<bool> WithExceptionCatching(this Task task, IPeldaLogger logger, [CallerMemberName] string caller = "") =>
        Completes(task, error => logger.Log(LoggingLevel.Error, DescribeFailure(caller, error)));

    /// <summary>For code without a logger: the line goes to standard error.</summary>
    public static Task<bool> WithExceptionCatching(this Task task, [CallerMemberName] string caller = "") =>
        Completes(task, error => Console.Error.WriteLine(DescribeFailure(caller, error)));

    /// <summary>The default value, after an error line, when the task fails or the wait is cancelled.</summary>
    public static Task<T?> WithExceptionCatching<T>(
        this Task<T> task, IPeldaLogger logger, CancellationToken ct, [CallerMemberName] string caller = "") =>
        ValueOrDefault(task.WithCancel(ct), error => logger.Log(LoggingLevel.Error, DescribeFailure(caller, error)));

    /// <summary>For code without a logger: the line goes to standard error.</summary>
    public static Task<T?> WithExceptionCatching<T>(this Task<T> task, [CallerMemberName] string caller = "") =>
        ValueOrDefault(task, error => Console.Error.WriteLine(DescribeFailure(caller, error)));

    /// <summary>The log line for a task that failed.</summary>
    public static string DescribeFailure(string caller, Exception error) =>
        $"Caller: {caller} failed a task - Exception: {error}";

    private static async Task<bool> Completes(Task task, Action<Exception> report)
    {
        try
        {
            await task;
            return true;
        }
        catch (Exception error)
        {
            report(error);
            return false;
        }
    }

    private static async Task<T?> ValueOrDefault<T>(Task<T> task, Action<Exception> report) =>
        await Completes(task, error => report(error.FlattenIfAggregate())) ? await task : default;
}
