using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Views.Engine;

public static partial class ViewExtensions
{
    /// <summary>Waits until the tween stops playing, and disposes of it however the wait ends.</summary>
    public static async Task<bool> WaitWithCancel(this Tween tween, CancellationToken ct)
    {
        using (tween)
        {
            tween.DisposesWhenFinished = false;
            await Until(() => !tween.IsPlaying, ct);
            return true;
        }
    }

    public static async Task<T> WaitWithCancel<T>(this Task<T> task, CancellationToken ct)
    {
        await Until(() => task.IsCompleted, ct);
        return await task;
    }

    // Unlike the game's other waits, these let finished work win over a cancelled token.
    private static async Task Until(Func<bool> isFinished, CancellationToken ct)
    {
        if (isFinished()) return;
        ct.ThrowIfCancellationRequested();
        await FrameLoop.NextFrameWhen(isFinished, ct);

        // A cancelled token ends the frame's look before the work is looked at, so only then is it looked at here.
        if (ct.IsCancellationRequested && !isFinished()) ct.ThrowIfCancellationRequested();
    }
}
