using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

public static partial class ServiceExtensions
{
    private static readonly TimeSpan AntiThrottlePause = TimeSpan.FromSeconds(3);

    /// <summary>Holds the task's value back for a while after it arrives.</summary>
    public static async Task<T> WithWaitAfter<T>(this Task<T> task, TimeSpan waitTime, CancellationToken ct)
    {
        var result = await task.WithCancel(ct);
        await FrameLoop.Delay(waitTime, ct);
        return result;
    }

    /// <summary>Spaces a caller's requests out, so that the backend does not throttle them.</summary>
    public static Task<T> WithAntiThrottle<T>(this Task<T> task, CancellationToken ct) =>
        task.WithWaitAfter(AntiThrottlePause, ct).WithCancel(ct);
}
