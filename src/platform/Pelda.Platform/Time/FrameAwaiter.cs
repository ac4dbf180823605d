using System.Runtime.CompilerServices;

namespace Pelda.Platform;

/// <summary>The wait of one frame, or of the first frame in which a condition holds.</summary>
public readonly struct FrameAwaiter(FrameLoop loop, Func<bool>? condition = null) : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    public FrameAwaiter GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => Post(continuation);

    public void UnsafeOnCompleted(Action continuation) => Post(continuation);

    private void Post(Action continuation)
    {
        if (condition is null) loop.Post(continuation);
        else loop.PostWhen(condition, continuation);
    }
}
