/*
 * Starts failed requests again, and joins several running requests into one result. The
 * WaitWithRetryResult overloads bind their arguments into a factory and leave the loop to
 * TaskExtension.RetryWhile. The WhenAllWithResultHandling overloads wrap each typed task with
 * Watch, so that Combine can treat requests for different models alike. Combine waits, rethrows
 * task exceptions, looks for an error result and only then runs the mapper, which therefore never
 * reads the model of an error.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Retries and combines requests that answer with results.</summary>
public static class ServiceTaskExtensions
{
    /// <summary>Runs the request again, without a pause, while it answers with an error. Exceptions are not retried.</summary>
    public static Task<Result<TVal>> WaitWithRetryResult<T, TVal>(
        this T _, Func<CancellationToken, Task<Result<TVal>>> taskFactory, CancellationToken ct, IPeldaLogger logger,
        int amount = TaskExtension.DefaultRetries, [CallerMemberName] string caller = "")
        where TVal : struct, IIdentifiable =>
        TaskExtension.RetryWhile(failed: result => result.IsError, () => taskFactory(ct), ct, logger, amount, caller);

    /// <summary>
    /// Binds param into a factory that takes only the token. Passing caller on matters: left out,
    /// the compiler would fill in this method's name and the requester's would be lost.
    /// </summary>
    public static Task<Result<TVal>> WaitWithRetryResult<T, TVal, TParam>(
        this T _, Func<TParam, CancellationToken, Task<Result<TVal>>> taskFactory, TParam param, CancellationToken ct,
        IPeldaLogger logger, int retryAmount = TaskExtension.DefaultRetries, [CallerMemberName] string caller = "")
        where TVal : struct, IIdentifiable =>
        _.WaitWithRetryResult(token => taskFactory(param, token), ct, logger, retryAmount, caller);

    public static Task<Result<TVal>> WaitWithRetryResult<T, TVal, TParam1, TParam2>(
        this T _, Func<TParam1, TParam2, CancellationToken, Task<Result<TVal>>> taskFactory, TParam1 param1, TParam2 param2,
        CancellationToken ct, IPeldaLogger logger, int retryAmount = TaskExtension.DefaultRetries,
        [CallerMemberName] string caller = "")
        where TVal : struct, IIdentifiable =>
        _.WaitWithRetryResult(token => taskFactory(param1, param2, token), ct, logger, retryAmount, caller);

    /// <summary>The first error in argument order, or else the mapped models. Never throws, not even when cancelled.</summary>
    public static Task<Result<TResult>> WhenAllWithResultHandling<T1, T2, T3, T4, T5, TResult>(
        Task<Result<T1>> task1, Task<Result<T2>> task2, Task<Result<T3>> task3, Task<Result<T4>> task4, Task<Result<T5>> task5,
        CancellationToken ct, IPeldaLogger logger, Func<T1, T2, T3, T4, T5, TResult> mapper,
        [CallerMemberName] string caller = "")
        where T1 : struct, IIdentifiable
        where T2 : struct, IIdentifiable
        where T3 : struct, IIdentifiable
        where T4 : struct, IIdentifiable
        where T5 : struct, IIdentifiable
        where TResult : struct, IIdentifiable =>
        Combine(
            [Watch(task1), Watch(task2), Watch(task3), Watch(task4), Watch(task5)],
            async () => mapper(
                (await task1).Model, (await task2).Model, (await task3).Model, (await task4).Model, (await task5).Model),
            ct, logger, caller);

    /// <summary>
    /// Combine runs the lambda only after each outcome was read without an error, so its awaits
    /// return at once. The array must list every task the lambda reads, or an error could go
    /// unchecked.
    /// </summary>
    public static Task<Result<TResult>> WhenAllWithResultHandling<T1, T2, T3, T4, T5, T6, TResult>(
        Task<Result<T1>> task1, Task<Result<T2>> task2, Task<Result<T3>> task3, Task<Result<T4>> task4, Task<Result<T5>> task5,
        Task<Result<T6>> task6, CancellationToken ct, IPeldaLogger logger, Func<T1, T2, T3, T4, T5, T6, TResult> mapper,
        [CallerMemberName] string caller = "")
        where T1 : struct, IIdentifiable
        where T2 : struct, IIdentifiable
        where T3 : struct, IIdentifiable
        where T4 : struct, IIdentifiable
        where T5 : struct, IIdentifiable
        where T6 : struct, IIdentifiable
        where TResult : struct, IIdentifiable =>
        Combine(
            [Watch(task1), Watch(task2), Watch(task3), Watch(task4), Watch(task5), Watch(task6)],
            async () => mapper(
                (await task1).Model, (await task2).Model, (await task3).Model, (await task4).Model, (await task5).Model,
                (await task6).Model),
            ct, logger, caller);

    private static async Task<Result<TResult>> Combine<TResult>(
        Request[] requests, Func<Task<TResult>> map, CancellationToken ct, IPeldaLogger logger, string caller)
        where TResult : struct, IIdentifiable
    {
        try
        {
            Task[] tasks = [.. requests.Select(request => request.Task)];
            await TaskExtension.WaitUntil(tasks.HaveEndedOrFailed, ct);
            // Comes before the outcomes are read, so an exception in a later task is not hidden
            // behind an earlier task's error result.
            tasks.ThrowIfException();

            foreach (var request in requests)
            {
                // ReadOutcome awaits its task, so argument order decides even if a later request
                // ended first: when task2 and task4 both hold errors, the loop returns task2's and
                // does not look at task4.
                if (await request.ReadOutcome() is { IsError: true } error) return error.ConvertFailureResult<TResult>();
            }

            // A mapper that returns a default model still ends in a failure, through ToResult.
            return (await map()).ToResult();
        }
        catch (Exception error)
        {
            // Covers the mapper's exceptions too. An OperationCanceledException has no case of its
            // own here, so it becomes a logged failure and not a UserCancelled result.
            return ServiceExtensions.ResultOfException(error, logger, caller).ConvertFailureResult<TResult>();
        }
    }

    /// <summary>
    /// The lambda keeps the typed task and converts its result on demand, so requests with
    /// different model types fit in one array.
    /// </summary>
    private static Request Watch<T>(Task<Result<T>> task) where T : struct, IIdentifiable =>
        new(task, async () => (await task).ConvertFailureResult());

    /// <summary>A running request with the type of its model left out.</summary>
    private readonly record struct Request(Task Task, Func<Task<Result>> ReadOutcome);
}
