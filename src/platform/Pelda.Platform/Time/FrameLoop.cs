using System.Runtime.ExceptionServices;

namespace Pelda.Platform;

/// <summary>The one thread of the game: everything that it does happens inside a <see cref="Step"/>.</summary>
/// <remarks>A loop is the current one, and its thread's synchronization context, from its creation to its disposal.</remarks>
public sealed class FrameLoop : IDisposable
{
    private static FrameLoop? _current;

    private readonly FrameLoop? _outerLoop = _current;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Context _context;
    private readonly Hook[][] _hooks = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Hook>())];
    private readonly Lock _postLock = new();
    private readonly Stack<Poll> _spentPolls = new();
    private Hook[] _hooksWithDues = [];
    private Queue<Action> _posted = new();
    private Queue<Action> _due = new();
    private TimeSpan _frameStart;
    private TimeSpan _continuationsStart;
    private TimeSpan? _restStart;
    private Action? _wake;

    // Goes up with whatever a frame does that may change what a pending wait looks at, so that the wait can tell the loop
    // whether its next frame may find anything new without looking again between frames.
    private long _changes;
    private long _lastPendingLook = -1;
    private Exception? _failedCondition;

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

    /// <summary>
    /// The time between the starts of the previous frame and this one, less the rest between them: nothing moved in a rest,
    /// so what moves from this frame on starts from one frame's time, as it would have had the loop gone on stepping.
    /// </summary>
    public TimeSpan Delta { get; private set; }

    /// <summary>How long the loop rested between the previous frame and this one.</summary>
    public TimeSpan Rested { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Resumes in the next frame, without allocating.</summary>
    public static FrameAwaiter NextFrame() => new(Current);

    /// <summary>
    /// Resumes in the first frame from the next on in which the condition holds, looking at it once a frame in its place
    /// among the continuations, as a loop of <see cref="NextFrame"/> would, without allocating from frame to frame. What the
    /// condition raises is raised where the waiter resumes.
    /// </summary>
    /// <remarks>
    /// It is never looked at between frames: the loop rests after a frame that did nothing but look, and so the condition
    /// must change only with what is done in frames or posted to the loop, never with the passing of frames or time. A change
    /// made elsewhere is seen in the next frame that runs for something else.
    /// </remarks>
    public static FrameAwaiter NextFrameWhen(Func<bool> condition, CancellationToken ct = default) =>
        NextFrameWhen(Invoke, condition, ct);

    /// <summary>Resumes in the first frame from the next on in which the token is cancelled or the condition holds of the state.</summary>
    /// <remarks>A condition that needs no closure lets a wait allocate nothing but its first frame's entry.</remarks>
    public static FrameAwaiter NextFrameWhen(Func<object?, bool> condition, object? state, CancellationToken ct = default) =>
        new(Current, new(condition, state, ct));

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

    /// <summary>Queues an action for the next frame. Other threads may call this, and wake a resting loop with it.</summary>
    public void Post(Action action)
    {
        Action? wake;
        lock (_postLock)
        {
            _posted.Enqueue(action);
            (wake, _wake) = (_wake, null);
        }

        wake?.Invoke();
    }

    /// <summary>Runs an action in the given phase of every frame, until the returned handle is disposed.</summary>
    /// <param name="due">
    /// When the action next has anything to do, on the monotonic clock, so that the loop may rest until then: a time that has
    /// come asks for the next frame, and <see cref="TimeSpan.MaxValue"/> for none. Asked between frames, and in a frame before
    /// the action, whose work makes a wait that looked at anything in that frame look again in the next. Without it, the
    /// action has work in every frame.
    /// </param>
    public IDisposable On(FramePhase phase, Action action, Func<TimeSpan>? due = null)
    {
        var hook = new Hook(this, phase, action, due ?? EveryFrame);
        _hooks[(int)phase] = [.. _hooks[(int)phase], hook];
        _hooksWithDues = [.. _hooksWithDues, hook];
        return hook;
    }

    /// <summary>A hook's due that asks for the next frame while it has work, and for none otherwise.</summary>
    public static TimeSpan DueIf(bool hasWork) => hasWork ? TimeSpan.Zero : TimeSpan.MaxValue;

    /// <summary>
    /// Says, after a frame, when the next one has anything to do: at once while any continuation waits for it, else at the
    /// earliest end of a delay or of what a hook's due names, or <see cref="TimeSpan.MaxValue"/> when nothing waits at all.
    /// Whoever steps the loop may sleep until then; an action posted before the next step, from any thread, calls
    /// <paramref name="wake"/> on the thread that posts it, once, so that the sleep can end at once.
    /// </summary>
    /// <remarks>A rest may be looked at again while it lasts, to see what a moved clock or a token cancelled elsewhere changed.</remarks>
    public TimeSpan Rest(Action wake) => Rest(wake, Time.Elapsed);

    /// <summary>When the next frame has anything to do, as <see cref="Rest(Action)"/> says, asked before the frame's own time is over.</summary>
    /// <param name="frameEnd">
    /// Where the frame's own time ends, which its pacer waits out in any case: a rest begins there at the earliest, so the next
    /// frame's <see cref="Delta"/> counts the whole of it, as it would had the loop been asked once it was over.
    /// </param>
    public TimeSpan Rest(Action wake, TimeSpan frameEnd)
    {
        TimeSpan due;
        lock (_postLock)
        {
            due = DueOfPosted();
            _wake = wake;
        }

        due = DueOfHooks(due);
        var start = Max(frameEnd, Time.Elapsed);
        if (due > start) _restStart ??= start;
        return due;
    }

    /// <summary>
    /// When the next frame has anything to do, as <see cref="Rest(Action)"/> says, for the last phase of a frame to see how long the
    /// loop may rest after it. It neither rests nor asks to be woken.
    /// </summary>
    public TimeSpan NextDue()
    {
        TimeSpan due;
        lock (_postLock)
            due = DueOfPosted();
        return DueOfHooks(due);
    }

    public void Step()
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        var now = Time.Elapsed;
        (Delta, Rested, _frameStart, _restStart) = ((_restStart ?? now) - _frameStart, now - (_restStart ?? now), now, null);
        FrameCount++;

        // Swapped before any phase, so that a wait begun by a pointer event also lasts until the next frame.
        lock (_postLock)
        {
            (_due, _posted) = (_posted, _due);
            _wake = null;
        }

        RunPhases(FramePhase.Input, FramePhase.Components);
        if (_due.Count > 0) _continuationsStart = Time.Elapsed;
        while (_due.TryDequeue(out var continuation))
        {
            // A look that finds its wait still pending changes nothing, and says so itself when it ends the wait.
            if (continuation.Target is not (Poll or Wait)) _changes++;
            Run(continuation);
        }

        RunChangingPhases(FramePhase.Destruction, FramePhase.Flush);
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
                Run(hook.Action);
        }
    }

    // Past the continuations, a hook with work, in whichever phase, may change what the waits looked at, so they look again in
    // the next frame; it is asked only while that can matter. A hook before them changes nothing that they have not yet seen.
    private void RunChangingPhases(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            foreach (var hook in _hooks[(int)phase])
            {
                if (_lastPendingLook == _changes && hook.Due() <= _frameStart) _changes++;
                Run(hook.Action);
            }
        }
    }

    /// <summary>Raises, where a conditional wait resumes, what its condition raised when it was looked at.</summary>
    internal void RaiseFailedCondition()
    {
        if (_failedCondition is not { } failure) return;
        _failedCondition = null;
        ExceptionDispatchInfo.Throw(failure);
    }

    private static InvalidOperationException NoLoop() => new("No frame loop is running.");

    private static TimeSpan EveryFrame() => DueIf(true);

    private static bool Invoke(object? condition) => ((Func<bool>)condition!)();

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>Resumes in the first frame in which the condition holds, keeping its place, as <see cref="NextFrameWhen(Func{object?, bool}, object?, CancellationToken)"/> says.</summary>
    internal void PostWhen(in FrameCondition condition, Action continuation)
    {
        var poll = _spentPolls.TryPop(out var spent) ? spent : new Poll(this);
        poll.Begin(condition, continuation);
        Post(poll.Look);
    }

    private TimeSpan DueOfHooks(TimeSpan due)
    {
        foreach (var hook in _hooksWithDues)
            due = Min(due, hook.Due());
        return due;
    }

    // Waits and polls only look in each frame whether their time has come, so the loop knows when they need it: a poll, once
    // a frame has done anything since it looked.
    private TimeSpan DueOfPosted()
    {
        var due = TimeSpan.MaxValue;
        foreach (var action in _posted)
        {
            due = Min(due, action.Target switch
            {
                Wait wait when action == wait.Look => wait.IsCancelled ? TimeSpan.Zero : wait.End,
                Poll poll when action == poll.Look => DueIf(poll.MayHaveChanged),
                _ => TimeSpan.Zero,
            });
        }

        return due;
    }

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

    private sealed class Hook(FrameLoop loop, FramePhase phase, Action action, Func<TimeSpan> due) : IDisposable
    {
        public Action Action => action;

        public Func<TimeSpan> Due => due;

        public void Dispose()
        {
            loop._hooks[(int)phase] = [.. loop._hooks[(int)phase].Where(hook => hook != this)];
            loop._hooksWithDues = [.. loop._hooksWithDues.Where(hook => hook != this)];
        }
    }

    private sealed class Wait : TaskCompletionSource
    {
        private readonly FrameLoop _loop;
        private readonly CancellationToken _ct;

        public Wait(FrameLoop loop, TimeSpan end, CancellationToken ct)
        {
            (_loop, End, _ct) = (loop, end, ct);
            Look = LookOnce;
        }

        public Action Look { get; }

        public TimeSpan End { get; }

        public bool IsCancelled => _ct.IsCancellationRequested;

        private void LookOnce()
        {
            if (!_ct.IsCancellationRequested && _loop._continuationsStart < End)
            {
                _loop.Post(Look);
                return;
            }

            _loop._changes++;
            if (_ct.IsCancellationRequested) TrySetCanceled(_ct);
            else TrySetResult();
        }
    }

    // Kept for the next wait once it has resumed its waiter, as most polls last only a few frames.
    private sealed class Poll
    {
        private readonly FrameLoop _loop;
        private FrameCondition _condition;
        private Action? _continuation;
        private long _lookedAt;

        public Poll(FrameLoop loop)
        {
            _loop = loop;
            Look = LookOnce;
        }

        public Action Look { get; }

        /// <summary>Whether the next frame may find the condition changed: it has not looked yet, or a frame did something since.</summary>
        public bool MayHaveChanged => _condition.Ct.IsCancellationRequested || _lookedAt != _loop._changes;

        // Not yet looked at in its place, the condition may have changed since the waiter's own look.
        public void Begin(in FrameCondition condition, Action continuation) =>
            (_condition, _continuation, _lookedAt) = (condition, continuation, _loop._changes - 1);

        private void LookOnce()
        {
            Exception? failure = null;
            bool isDue;
            try
            {
                isDue = _condition.Ct.IsCancellationRequested || _condition.Holds(_condition.State);
            }
            catch (Exception error)
            {
                (isDue, failure) = (true, error);
            }

            if (!isDue)
            {
                _lookedAt = _loop._lastPendingLook = _loop._changes;
                _loop.Post(Look);
                return;
            }

            var continuation = _continuation;
            (_condition, _continuation) = (default, null);
            _loop._spentPolls.Push(this);
            _loop._changes++;
            _loop._failedCondition = failure;
            try
            {
                continuation?.Invoke();
            }
            finally
            {
                _loop._failedCondition = null;
            }
        }
    }

    private sealed class Context(FrameLoop loop) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => loop.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
