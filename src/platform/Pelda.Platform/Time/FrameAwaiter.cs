using System.Runtime.CompilerServices;

namespace Pelda.Platform;

/// <summary>The wait of one frame.</summary>
public readonly struct FrameAwaiter(FrameLoop loop) : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    public FrameAwaiter GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => loop.Post(continuation);

    public void UnsafeOnCompleted(Action continuation) => loop.Post(continuation);
}
