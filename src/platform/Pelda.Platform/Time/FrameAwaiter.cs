using System.Runtime.CompilerServices;

namespace Pelda.Platform;

/// <summary>The wait of one frame, or of the first frame in which a condition holds.</summary>
public readonly struct FrameAwaiter(FrameLoop loop, FrameCondition? condition = null) : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    public FrameAwaiter GetAwaiter() => this;

    public void GetResult()
    {
        if (condition is not null) loop.RaiseFailedCondition();
    }

    public void OnCompleted(Action continuation) => Post(continuation);

    public void UnsafeOnCompleted(Action continuation) => Post(continuation);

    private void Post(Action continuation)
    {
        if (condition is { } holds) loop.PostWhen(holds, continuation);
        else loop.Post(continuation);
    }
}

/// <summary>What a frame's wait looks at, once a frame, before it resumes.</summary>
public readonly record struct FrameCondition(Func<object?, bool> Holds, object? State, CancellationToken Ct);
