using System.Reflection;
using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>
/// A piece of behaviour or looks on a <see cref="SceneObject"/>. Its hooks only run on a stage, never in a template.
/// </summary>
/// <remarks>A component needs a parameterless constructor. <see cref="AuthoredAttribute"/> says what its copies inherit.</remarks>
public abstract class Component : IScenePart
{
    private static long _starts;

    private SceneObject? _owner;
    private bool _isAwake;
    private bool _hadFirstFrame;
    private bool _isDestroyed;
    private bool _isWatching;
    private List<SceneObject>? _line;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public SceneRect Transform => Owner.Transform;

    public bool Enabled
    {
        get;
        set
        {
            if (!SetVisual(ref field, value)) return;
            InvalidateLayout();
            Refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled, on an object that is active in a stage's hierarchy.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Whether <see cref="OnFrame"/> has anything to do. A component that has nothing to do until something wakes it
    /// rests, and its frames cost nothing.
    /// </summary>
    protected internal bool NeedsFrames
    {
        get;
        set
        {
            RestsUntil = null;
            if (field == value) return;
            field = value;
            _owner?.Stage?.Frames.Update(this);
        }
    } = true;

    public bool IsDestroyed => _isDestroyed || _owner is { IsDestroyed: true };

    /// <summary>Takes the component off its object at the end of the frame; off a template, at once. The object stays.</summary>
    public void Destroy()
    {
        if (Owner.Stage is { } stage)
            stage.DestroyLater(this);
        else
            DestroyNow();
    }

    /// <summary>The number of times that any component has started to run, which orders the starts.</summary>
    internal static long Starts => Interlocked.Read(ref _starts);

    /// <summary>Which start, of all those counted by <see cref="Starts"/>, set this component running the last time.</summary>
    internal long StartedAs { get; private set; }

    internal bool HadFirstFrame => _hadFirstFrame;

    /// <summary>Whether the component is in its stage's <see cref="FrameSchedule"/>.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>The time that the component rests until, unless something wakes it sooner.</summary>
    internal TimeSpan? RestsUntil { get; private set; }

    /// <summary>
    /// Runs once, inside the call that first makes the object active on a stage. Parents wake before their children.
    /// </summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnResized()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>Runs once, also on a component that never woke, since others may have handed it things to release.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Gives the component frames again whenever something that shows changes on the object or below it, for one that
    /// rests while what it looks at stays as it is. A change made by a component that runs earlier in the frame reaches it
    /// in the same frame, as if it had looked in every frame.
    /// </summary>
    protected void WakeOnChangesIn(SceneObject watched)
    {
        _isWatching = true;
        watched.Watch(this);
    }

    /// <summary>
    /// Gives the component frames again whenever the object itself changes in what shows, such as its place, its components
    /// or which of its children are active, for one that rests while a few objects stay as they are. Changes below its
    /// children let it rest.
    /// </summary>
    protected void WakeOnChangesOf(SceneObject watched)
    {
        _isWatching = true;
        watched.WatchItself(this);
    }

    /// <summary>
    /// Rests until the object or one above it changes in itself, which may move, resize or hide it, for a component that
    /// has nothing to do while it stays where it is. Changes below those objects, or beside them, let it rest.
    /// </summary>
    protected void RestUntilMoved()
    {
        _isWatching = true;
        NeedsFrames = false;
        Unwatch();
        _line ??= [];
        for (var node = _owner; node is not null; node = node.Parent)
        {
            _line.Add(node);
            node.WatchItself(this);
        }
    }

    /// <summary>
    /// Rests until the monotonic clock reaches the given time, for a component whose next change falls due then: its next
    /// <see cref="OnFrame"/> runs in the first frame that starts at or after that time, unless something wakes it sooner.
    /// </summary>
    protected void RestUntil(TimeSpan elapsed)
    {
        NeedsFrames = false;
        RestsUntil = elapsed;
        _owner?.Stage?.Frames.RestUntil(this, elapsed);
    }

    /// <summary>Sets a value that shows on screen, and says whether it changed.</summary>
    protected bool SetVisual<T>(ref T state, T value)
    {
        if (EqualityComparer<T>.Default.Equals(state, value)) return false;
        state = value;
        InvalidatePicture();
        return true;
    }

    /// <summary>Sets a value that layout depends on.</summary>
    protected void SetLayout<T>(ref T state, T value)
    {
        if (SetVisual(ref state, value))
            InvalidateLayout();
    }

    protected void InvalidatePicture() => _owner?.InvalidatePicture();

    protected void InvalidateLayout() => _owner?.InvalidateLayout();

    void IScenePart.AddTo(SceneObject target) => target.Add(this);

    internal void AttachTo(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"This {GetType().Name} already belongs to {_owner.Path}.");
        _owner = owner;
    }

    /// <summary>
    /// Brings the component in line with its object. Any hook may change that object again, so each step looks anew.
    /// </summary>
    internal void Refresh()
    {
        if (_owner is null) return;
        var isLive = !_isDestroyed && _owner.IsActiveInHierarchy;
        if (!_isAwake && isLive)
        {
            _isAwake = true;
            Run(static self => self.OnWake());
        }

        if (IsRunning == (Enabled && isLive)) return;
        IsRunning = !IsRunning;
        if (IsRunning) StartedAs = Interlocked.Increment(ref _starts);

        // What a watcher looks at may have changed while it was stopped, out of its watch.
        if (IsRunning && _isWatching) NeedsFrames = true;
        _owner.Stage?.Frames.Update(this);
        Run(IsRunning ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    internal void Wake()
    {
        if (NeedsFrames) return;
        NeedsFrames = true;
        _owner?.Stage?.Frames.Wake(this);
    }

    internal void RunFrame()
    {
        if (!_hadFirstFrame)
        {
            _hadFirstFrame = true;
            Run(static self => self.OnFirstFrame());
        }

        if (IsRunning && NeedsFrames)
            Run(static self => self.OnFrame());
    }

    internal void NotifyResized()
    {
        if (IsRunning)
            Run(static self => self.OnResized());
    }

    internal void NotifyFocus(bool hasFocus)
    {
        if (IsRunning)
            Run(self => self.OnFocusChanged(hasFocus));
    }

    internal void NotifyDestroyed()
    {
        Unwatch();
        Run(static self => self.OnDestroyed());
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        _isDestroyed = true;
        Refresh();
        NotifyDestroyed();
        Owner.Remove(this);
    }

    internal static FrameHooks FrameHooksOf(Type type) =>
        new(Overrides(type, nameof(OnFirstFrame)), Overrides(type, nameof(OnFrame)));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private void Unwatch()
    {
        if (_line is null) return;
        foreach (var node in _line)
            node.UnwatchItself(this);
        _line.Clear();
    }

    // One failing hook must not leave the rest of the tree half woken or half destroyed.
    private void Run(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            UnhandledErrors.Report(error);
        }
    }
}

/// <summary>Which of the hooks that run in frames a class of components has.</summary>
internal readonly record struct FrameHooks(bool FirstFrame, bool EveryFrame);
