using System.Runtime.CompilerServices;

namespace Pelda.Shared;

public static partial class TaskExtension
{
    public const int DefaultRetries = 2;

    /// <summary>Retries until the task answers true, at most <paramref name="amount"/> times. Errors are not retried.</summary>
    public static Task<bool> WaitWithRetry(
        Func<Task<bool>> taskFactory, IPeldaLogger logger, int amount = DefaultRetries, [CallerMemberName] string caller = "") =>
        Attempt(taskFactory, succeeded => succeeded, logger, amount, caller);

    public static Task<bool> WaitWithRetry(
        Func<CancellationToken, Task<bool>> taskFactory, CancellationToken ct, IPeldaLogger logger, int amount = DefaultRetries,
        [CallerMemberName] string caller = "") =>
        WaitWithRetry(() => taskFactory(ct), logger, amount, caller);

    public static Task<bool> WaitWithRetry<TParam>(
        Func<TParam, CancellationToken, Task<bool>> taskFactory, TParam param, CancellationToken ct, IPeldaLogger logger,
        int amount = DefaultRetries, [CallerMemberName] string caller = "") =>
        WaitWithRetry(() => taskFactory(param, ct), logger, amount, caller);

    /// <summary>Any value counts as success, so this form makes one attempt at most.</summary>
    public static Task<TResult?> WaitWithRetry<TParam, TResult>(
        Func<TParam, CancellationToken, Task<TResult>> taskFactory, TParam param, CancellationToken ct, IPeldaLogger logger,
        int amount = DefaultRetries, [CallerMemberName] string caller = "") =>
        WaitWithRetry(taskFactory, _ => true, param, ct, logger, amount, caller);

    /// <summary>Gives the first value that passes <paramref name="wasCompleted"/>, or else the last one.</summary>
    public static Task<TResult?> WaitWithRetry<TParam, TResult>(
        Func<TParam, CancellationToken, Task<TResult>> taskFactory, Func<TResult, bool> wasCompleted, TParam param,
        CancellationToken ct, IPeldaLogger logger, int amount = DefaultRetries, [CallerMemberName] string caller = "") =>
        Attempt(() => taskFactory(param, ct).WithCancel(ct), wasCompleted, logger, amount, caller);

    /// <summary>Always makes a first attempt and announces each retry. The start callback is not called.</summary>
    public static Task<bool> WaitWithRetry(
        Action startAsyncCallback, Func<Task<bool>> taskFactory, CancellationToken ct, IPeldaLogger logger,
        int retryAmount = DefaultRetries, [CallerMemberName] string caller = "") =>
        RetryWhile(failed: succeeded => !succeeded, taskFactory, ct, logger, retryAmount, caller);

    /// <summary>Makes one attempt, then announces and makes up to <paramref name="retries"/> more while they fail.</summary>
    public static async Task<T> RetryWhile<T>(
        Func<T, bool> failed, Func<Task<T>> attempt, CancellationToken ct, IPeldaLogger logger, int retries, string caller,
        [CallerMemberName] string tag = "")
    {
        var result = await attempt().WithCancel(ct);
        for (var retry = 1; retry <= retries && failed(result); retry++)
        {
            logger.Log(LoggingLevel.Warning, $"Caller: {caller} failed a task, retrying {retry}/{retries} times", tag);
            result = await attempt().WithCancel(ct);
        }

        return result;
    }

    private static async Task<T?> Attempt<T>(
        Func<Task<T>> attempt, Func<T, bool> wasCompleted, IPeldaLogger logger, int amount, string caller)
    {
        T? result = default;
        for (var retried = 0; retried <= amount; retried++)
        {
            result = await attempt();
            if (wasCompleted(result)) break;

            logger.Log(
                LoggingLevel.Warning, $"Caller: {caller} failed a task, retried {retried}/{amount} times", nameof(WaitWithRetry));
        }

        return result;
    }
}
