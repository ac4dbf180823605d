/*
 * Awaits service requests and turns what happens to them into results, so callers branch on a
 * value instead of catching. The WithSafeResult overloads pass what a wait throws to
 * ResultOfInterruption, which tells a cancellation from a failure, while WithResultLogging only
 * logs. TryHandleErrorResult checks a finished result before its model is used. The
 * ConvertFailureResult overloads carry an outcome between model types, which lets the private
 * helpers work with the untyped Result alone. The caller's name is handed along at each step, so
 * log lines name the method that asked.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The seams between services: here exceptions and cancellations become results, and results are checked.</summary>
public static partial class ServiceExtensions
{
    /// <summary>
    /// Awaits the request and logs its outcome; a cancelled wait or an exception comes back as a result. A save that cannot be
    /// read gets through, for nothing can go on from it.
    /// </summary>
    public static async Task<Result> WithSafeResult(
        this Task<Result> task, CancellationToken ct, IPeldaLogger logger, [CallerMemberName] string caller = "")
    {
        // An UnreadableSaveException is recognised by the innermost cause, so it leaves this
        // method even when another exception wraps it.
        try
        {
            var result = await task.WithCancel(ct);
            LogOutcome(result, logger, caller);
            return result;
        }
        catch (Exception error) when (error.GetBaseException() is not UnreadableSaveException)
        {
            return ResultOfInterruption(error, logger, caller);
        }
    }

    /// <inheritdoc cref="WithSafeResult(Task{Result}, CancellationToken, IPeldaLogger, string)"/>
    public static async Task<Result<T>> WithSafeResult<T>(
        this Task<Result<T>> task, CancellationToken ct, IPeldaLogger logger, [CallerMemberName] string caller = "")
        where T : struct, IIdentifiable
    {
        try
        {
            var result = await task.WithCancel(ct);
            // The log needs only the outcome, so the model is dropped for it, while the full
            // result is returned.
            LogOutcome(result.ConvertFailureResult(), logger, caller);
            return result;
        }
        catch (Exception error) when (error.GetBaseException() is not UnreadableSaveException)
        {
            return ResultOfInterruption(error, logger, caller).ConvertFailureResult<T>();
        }
    }

    /// <summary>Awaits the requests in order and maps their results, unless one is an error or the wait is cancelled.</summary>
    public static async Task<Result<T>> WithSafeResult<T>(
        this IEnumerable<Task<Result<T>>> tasks, CancellationToken ct, IPeldaLogger logger,
        Func<IEnumerable<Result<T>>, Result<T>> mapper, [CallerMemberName] string caller = "")
        where T : struct, IIdentifiable
    {
        List<Result<T>> results = [];
        // ToArray reads a lazy sequence to its end first, so every request has been created before
        // the first one is awaited.
        foreach (var task in tasks.ToArray())
        {
            var result = await task.WithSafeResult(ct, logger, caller);
            // A UserCancelled result ends the loop only when this token was cancelled. Otherwise
            // it is collected like a success, and the mapper has to deal with it.
            if (result.IsError || (result.ResultType == ResultType.UserCancelled && ct.IsCancellationRequested)) return result;
            results.Add(result);
        }

        return mapper(results);
    }

    /// <summary>
    /// Catches nothing, unlike WithSafeResult: an exception or a cancellation reaches the awaiting
    /// caller without a log line from here.
    /// </summary>
    public static async Task<Result<T>> WithResultLogging<T>(
        this Task<Result<T>> task, IPeldaLogger logger, [CallerMemberName] string caller = "")
        where T : struct, IIdentifiable
    {
        var result = await task;
        LogOutcome(result.ConvertFailureResult(), logger, caller);
        return result;
    }

    /// <summary>True when the caller must stop and return <paramref name="handled"/>. An unfilled result is an error.</summary>
    public static bool TryHandleErrorResult(
        this Result result, IPeldaLogger logger, out Result handled, [CallerMemberName] string caller = "")
    {
        handled = result.IsDefault() ? ResultOfUnfilled(logger, caller) : result;
        return handled.IsError;
    }

    /// <inheritdoc cref="TryHandleErrorResult(Result, IPeldaLogger, out Result, string)"/>
    public static bool TryHandleErrorResult<T>(
        this Result<T> result, IPeldaLogger logger, out Result<T> handled, [CallerMemberName] string caller = "")
        where T : struct, IIdentifiable
    {
        handled = result.IsDefault() ? ResultOfUnfilled(logger, caller).ConvertFailureResult<T>() : result;
        return handled.IsError;
    }

    /// <summary>A success holding the model, or a failure when the model was never filled.</summary>
    public static Result<T> ToResult<T>(this T model) where T : struct, IIdentifiable =>
        model.IsDefault() ? Result<T>.Failure($"{typeof(T).Name} was not set", ResultMessageKeys.ConnectionFailed) : new(model);

    /// <summary>
    /// Goes by way of the untyped Result, so no model of the old type is carried over.
    /// </summary>
    public static Result<TNew> ConvertFailureResult<TOriginal, TNew>(this Result<TOriginal> result)
        where TOriginal : struct, IIdentifiable
        where TNew : struct, IIdentifiable =>
        result.ConvertFailureResult().ConvertFailureResult<TNew>();

    /// <summary>
    /// Copies the type and both messages but passes no model, so a converted success brings none
    /// along.
    /// </summary>
    public static Result<TNew> ConvertFailureResult<TNew>(this Result result) where TNew : struct, IIdentifiable =>
        new(result.ResultType, result.DeveloperErrorMessage, result.PlayerMessageLocalizationKey);

    public static Result ConvertFailureResult<TOriginal>(this Result<TOriginal> result) where TOriginal : struct, IIdentifiable =>
        new(result.ResultType, result.DeveloperErrorMessage, result.PlayerMessageLocalizationKey);

    /// <summary>
    /// ServiceTaskExtensions.Combine ends here too. The exception's message goes into the developer
    /// text, while the player's key is the general one for exceptions.
    /// </summary>
    internal static Result ResultOfException(Exception error, IPeldaLogger logger, string caller)
    {
        logger.LogError(TaskExtension.DescribeFailure(caller, error), caller);
        return Result.Failure($"{caller} caught an exception: {error.Message}", ResultMessageKeys.Exception);
    }

    private static Result ResultOfInterruption(Exception error, IPeldaLogger logger, string caller)
    {
        // The test comes before flattening and accepts an OperationCanceledException from
        // whichever token caused it. Everything else is logged as an error.
        if (error is not OperationCanceledException) return ResultOfException(error.FlattenIfAggregate(), logger, caller);

        var message = $"Operation {caller} was cancelled";
        logger.LogDebugYellow(message, nameof(WithSafeResult));
        return Result.UserCancelled(message);
    }

    private static Result ResultOfUnfilled(IPeldaLogger logger, string caller)
    {
        logger.LogError(
            $"{caller} request caused an error which returned a default result. Most likely due to an exception",
            nameof(TryHandleErrorResult));
        return Result.Failure($"{caller} tried to handle default result", ResultMessageKeys.Exception);
    }

    /// <summary>
    /// The compiler fills tag with the method that calls this one, so a failure in
    /// WithResultLogging is tagged with that name, while caller names the method that made the
    /// request.
    /// </summary>
    private static void LogOutcome(Result result, IPeldaLogger logger, string caller, [CallerMemberName] string tag = "")
    {
        if (result.IsError)
            logger.LogError($"{caller} failed with error: {result.DeveloperErrorMessage}", tag);
        else
            logger.LogSuccess(result, caller);
    }
}
