using System.Collections;
using System.Runtime.CompilerServices;
using Pelda.Platform;

namespace Pelda.Shared;

/// <summary>
/// The game's waits. Each looks at its subject once inside the call and then once a frame. Cancelling ends the wait,
/// never the awaited work.
/// </summary>
public static partial class TaskExtension
{
    /// <summary>Awaits the task unless the token is cancelled first. A task that was itself cancelled passes as done.</summary>
    public static async Task WithCancel(this Task task, CancellationToken ct)
    {
        await UntilEnded(task, ct);
        if (task.Exception is { } exception) throw exception;
    }

    /// <summary>Awaits the task unless the token is cancelled first. Its own failure arrives as a flat aggregate.</summary>
    public static async Task<T> WithCancel<T>(this Task<T> task, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        await UntilEnded(task, ct);
        if (task.Exception is { } exception) throw exception.FlattenInOrder();
        return await ValueOf(task);
    }

    /// <summary>Waits until the condition holds. It must change only with what the game does, not with frames or time.</summary>
    public static async Task WaitUntil(Func<bool> condition, CancellationToken ct)
    {
        if (condition()) return;

        // It resumes once the token is cancelled, which it tests first, or the condition holds, and raises what that raises.
        await FrameLoop.NextFrameWhen(condition, ct);
        ct.ThrowIfCancellationRequested();
    }

    /// <summary>False on time-out, which goes by the wall clock and wins over a condition met in the same frame.</summary>
    public static async Task<bool> WaitUntil(Func<bool> condition, CancellationToken ct, TimeSpan timeout)
    {
        var start = Clock.UtcNow;
        while (!condition())
        {
            await FrameLoop.NextFrame();
            ct.ThrowIfCancellationRequested();
            if (Clock.UtcNow - start > timeout) return false;
        }

        return true;
    }

    public static async Task<bool> WaitUntil(Func<bool> condition, CancellationToken ct, TimeSpan timeout, IPeldaLogger logger)
    {
        if (await WaitUntil(condition, ct, timeout)) return true;

        logger.Log(LoggingLevel.Error, "Timeout waiting");
        return false;
    }

    public static async Task<T> WithTimeout<T>(
        this Task<T> task, TimeSpan timeout, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        if (!await WaitUntil(() => task.IsCompleted, ct, timeout)) throw new TimeoutException(TimeoutMessage(caller));
        if (task.Exception is { } exception) throw exception;
        return await ValueOf(task);
    }

    /// <summary>Gives the empty option, after a warning, when the task is late or fails.</summary>
    public static async Task<Option<T>> WithSoftTimeout<T>(
        this Task<T> task, IPeldaLogger logger, TimeSpan timeout, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        if (await WaitUntil(() => task.IsCompleted, ct, timeout) && !task.IsFaulted) return (await ValueOf(task)).ToOption();

        logger.Log(LoggingLevel.Warning, TimeoutMessage(caller));
        return Option<T>.None;
    }

    public static CancellationTokenSource CreateLinkedSource(this CancellationToken ct) =>
        CancellationTokenSource.CreateLinkedTokenSource(ct);

    /// <summary>Runs one step of the routine each frame, the first inside the call.</summary>
    public static async Task ToTask(this IEnumerator enumerator, CancellationToken ct)
    {
        while (enumerator.MoveNext())
        {
            await FrameLoop.NextFrame();
            ct.ThrowIfCancellationRequested();
        }
    }

    public static async Task<TResult> ToMappedTask<TOriginal, TResult>(
        this Task<TOriginal> originalTask, CancellationToken ct, Func<TOriginal, TResult> mapper) =>
        mapper(await originalTask.WithCancel(ct));

    private static async Task UntilEnded(Task task, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        WakeWhenEnded(task);
        while (!task.IsCompleted)
        {
            await FrameLoop.NextFrameWhen(HasEnded, task, ct);
            ct.ThrowIfCancellationRequested();
        }
    }

    // Given only the task of the wait above.
    private static bool HasEnded(object? task) => ((Task)task!).IsCompleted;

    // Work that ends on another thread, as a reply over the network does, posts to the loop, which wakes it if it sleeps.
    private static void WakeWhenEnded(Task task)
    {
        if (task.IsCompleted) return;
        task.ContinueWith(
            static (_, loop) => ((FrameLoop)loop!).Post(static () => { }),
            FrameLoop.Current,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static Task<T> ValueOf<T>(Task<T> endedTask) => endedTask.IsCanceled ? throw NoValue(endedTask) : endedTask;

    // Wrapped, so that a task cancelled by someone else does not pass for a cancellation of the waiter's own token.
    private static AggregateException NoValue(Task cancelledTask) => new(new TaskCanceledException(cancelledTask));

    private static string TimeoutMessage(string caller) => $"Timeout [{caller}] running a task";
}
