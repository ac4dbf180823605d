namespace Pelda.Platform;

/// <summary>The one thread of the game: everything that it does happens inside a <see cref="Step"/>.</summary>
/// <remarks>A loop is the current one, and its thread's synchronization context, from its creation to its disposal.</remarks>
public sealed class FrameLoop : IDisposable
{
    private static FrameLoop? _current;

    private readonly FrameLoop? _outerLoop = _current;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Context _context;
    private readonly Action[][] _hooks = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];
    private readonly Lock _postLock = new();
    private Queue<Action> _posted = new();
    private Queue<Action> _due = new();
    private TimeSpan _frameStart;
    private TimeSpan _continuationsStart;

    public FrameLoop(ITimeSource time)
    {
        Time = time;
        _frameStart = time.Elapsed;
        _context = new Context(this);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    public static FrameLoop Current => _current ?? throw NoLoop();

    public ITimeSource Time { get; }

    /// <summary>The time between the starts of the previous frame and this one.</summary>
    public TimeSpan Delta { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Resumes in the next frame, without allocating.</summary>
    public static FrameAwaiter NextFrame() => new(Current);

    public static Task Delay(int milliseconds, CancellationToken ct = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), ct);

    /// <summary>Ends in the first frame by which the span has passed, or cancelled in the first frame after its token is.</summary>
    /// <remarks>
    /// It keeps its place among the continuations from frame to frame, and looks at the time that the loop read for them
    /// all, so a frame before its end costs it no more than that place.
    /// </remarks>
    public static Task Delay(TimeSpan span, CancellationToken ct = default)
    {
        if (_current is not { } loop) return Task.FromException(NoLoop());
        var start = loop.Time.Elapsed;
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        if (span <= TimeSpan.Zero) return Task.CompletedTask;

        var wait = new Wait(loop, span >= TimeSpan.MaxValue - start ? TimeSpan.MaxValue : start + span, ct);
        loop.Post(wait.Look);
        return wait.Task;
    }

    /// <summary>Queues an action for the next frame. Other threads may call this.</summary>
    public void Post(Action action)
    {
        lock (_postLock)
            _posted.Enqueue(action);
    }

    /// <summary>Runs an action in the given phase of every frame, until the returned handle is disposed.</summary>
    public IDisposable On(FramePhase phase, Action action)
    {
        _hooks[(int)phase] = [.. _hooks[(int)phase], action];
        return new Hook(this, phase, action);
    }

    public void Step()
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        var now = Time.Elapsed;
        (Delta, _frameStart) = (now - _frameStart, now);
        FrameCount++;

        // Swapped before any phase, so that a wait begun by a pointer event also lasts until the next frame.
        lock (_postLock)
            (_due, _posted) = (_posted, _due);

        RunPhases(FramePhase.Input, FramePhase.Components);
        if (_due.Count > 0) _continuationsStart = Time.Elapsed;
        while (_due.TryDequeue(out var continuation))
            Run(continuation);
        RunPhases(FramePhase.Destruction, FramePhase.Flush);
    }

    public void Dispose()
    {
        if (_current != this) return;
        _current = _outerLoop;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private void RunPhases(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            foreach (var hook in _hooks[(int)phase])
                Run(hook);
        }
    }

    private static InvalidOperationException NoLoop() => new("No frame loop is running.");

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            UnhandledErrors.Report(error);
        }
    }

    private sealed class Hook(FrameLoop loop, FramePhase phase, Action action) : IDisposable
    {
        public void Dispose() => loop._hooks[(int)phase] = [.. loop._hooks[(int)phase].Where(hook => hook != action)];
    }

    private sealed class Wait : TaskCompletionSource
    {
        private readonly FrameLoop _loop;
        private readonly TimeSpan _end;
        private readonly CancellationToken _ct;

        public Wait(FrameLoop loop, TimeSpan end, CancellationToken ct)
        {
            (_loop, _end, _ct) = (loop, end, ct);
            Look = LookOnce;
        }

        public Action Look { get; }

        private void LookOnce()
        {
            if (_ct.IsCancellationRequested) TrySetCanceled(_ct);
            else if (_loop._continuationsStart >= _end) TrySetResult();
            else _loop.Post(Look);
        }
    }

    private sealed class Context(FrameLoop loop) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => loop.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
