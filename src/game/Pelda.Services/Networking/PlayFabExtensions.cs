/*
 * Repeats failing backend calls and maps replies to results. The WaitPlayFabWithRetry overloads
 * return the last reply even if it failed, so running out of attempts is not an exception. They
 * differ in what they repeat: the one without an extra parameter repeats only connection errors,
 * the other any failed call. The FromPlayFabToResultTask overloads await a reply and turn a
 * failure into an error result by way of CreateErrorResult.
 */
using System.Runtime.CompilerServices;
using Pelda.Backend;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The one place where backend calls are retried and their replies become results.</summary>
public static partial class PlayFabExtensions
{
    private const int RetryPauseMs = 2000;

    /// <summary>
    /// Repeats a call up to <paramref name="amount"/> times while the backend is not reached. Every miss is followed by a
    /// pause.
    /// </summary>
    public static async Task<BackendReply<TPlayFabResult>> WaitPlayFabWithRetry<TPlayFabRequest, TPlayFabResult>(
        this TPlayFabRequest playFabRequest,
        Func<TPlayFabRequest, CancellationToken, Task<BackendReply<TPlayFabResult>>> taskFactory,
        CancellationToken ct,
        IPeldaLogger logger,
        int amount,
        [CallerMemberName] string caller = "")
        where TPlayFabRequest : BackendRequest
        where TPlayFabResult : class
    {
        // The first call is not counted as a repeat: an amount of 2 allows three calls, and with
        // three misses three pauses, 6000 ms in all. An amount of 0 still makes one call.
        for (var attempt = 0; ; attempt++)
        {
            var reply = await taskFactory(playFabRequest, ct);
            // Leaves on success and also on any error other than a lost connection, since those
            // are answers from the backend.
            if (!ShouldRetry(reply.Error))
                return reply;

            // The number logged is the repeats already made, so the first miss reads 0/amount.
            logger.LogWarning($"Caller: {caller} failed a task, retried {attempt}/{amount} times in {RetryPauseMs} ms");
            await FrameLoop.Delay(RetryPauseMs, ct);
            if (attempt >= amount)
                return reply;
        }
    }

    /// <summary>Repeats a call up to <paramref name="amount"/> times after any failure, without pausing.</summary>
    public static async Task<BackendReply<TPlayFabResult>> WaitPlayFabWithRetry<TPlayFabRequest, TPlayFabResult, TParam>(
        this TPlayFabRequest request,
        Func<TPlayFabRequest, TParam, CancellationToken, Task<BackendReply<TPlayFabResult>>> taskFactory,
        TParam param,
        CancellationToken ct,
        IPeldaLogger logger,
        int amount,
        [CallerMemberName] string caller = "")
        where TPlayFabRequest : BackendRequest
        where TPlayFabResult : class
    {
        // With an amount of 3, a call that keeps failing is made four times in direct succession.
        // The same request object is sent each time, and an exception from the factory ends the
        // loop.
        for (var attempt = 0; ; attempt++)
        {
            var reply = await taskFactory(request, param, ct);
            if (reply.IsSuccess())
                return reply;

            logger.LogWarning($"Caller: {caller} failed a task, retried {attempt}/{amount} times");
            if (attempt >= amount)
                return reply;
        }
    }

    /// <summary>
    /// Drops the reply's content and keeps only the outcome. The out value is unfilled when there
    /// is no error, hence the explicit Success.
    /// </summary>
    public static async Task<Result> FromPlayFabToResultTask<TPlayFabResult>(
        this Task<BackendReply<TPlayFabResult>> task, CancellationToken ct)
        where TPlayFabResult : class =>
        (await task.WithCancel(ct)).TryGetErrorResult(out Result error) ? error : Result.Success;

    public static async Task<Result<TResult>> FromPlayFabToResultTask<TPlayFabResult, TResult>(
        this Task<BackendReply<TPlayFabResult>> task, CancellationToken ct, Func<TPlayFabResult, TResult> mapper)
        where TPlayFabResult : class
        where TResult : struct, IIdentifiable
    {
        var reply = await task.WithCancel(ct);
        // The mapper runs only for a reply that did not fail, so it need not handle a missing
        // result. What it throws surfaces from the returned task.
        return reply.Failed ? reply.Error.CreateErrorResult<TResult>() : mapper(reply.Result).ToResult();
    }

    /// <summary>
    /// Binds the extra argument in a lambda and leaves the failure check to the overload above, so
    /// the mapper is skipped on failure here too.
    /// </summary>
    public static Task<Result<TResult>> FromPlayFabToResultTask<TPlayFabResult, TResult, TParam1>(
        this Task<BackendReply<TPlayFabResult>> task, CancellationToken ct,
        Func<TPlayFabResult, TParam1, TResult> mapper, TParam1 param1)
        where TPlayFabResult : class
        where TResult : struct, IIdentifiable =>
        task.FromPlayFabToResultTask(ct, result => mapper(result, param1));

    public static Task<Result<TResult>> FromPlayFabToResultTask<TPlayFabResult, TResult, TParam1, TParam2>(
        this Task<BackendReply<TPlayFabResult>> task,
        CancellationToken ct,
        Func<TPlayFabResult, TParam1, TParam2, TResult> mapper,
        TParam1 param1,
        TParam2 param2)
        where TPlayFabResult : class
        where TResult : struct, IIdentifiable =>
        task.FromPlayFabToResultTask(ct, result => mapper(result, param1, param2));

    /// <summary>
    /// A reply without an error compares null with the code, which is false, so success ends the
    /// loop as well.
    /// </summary>
    private static bool ShouldRetry(BackendError? error) => error?.Error == BackendErrorCode.ConnectionError;
}
