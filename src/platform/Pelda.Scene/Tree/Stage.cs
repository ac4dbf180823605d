using System.Numerics;
using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>The live scene: a tree of objects whose hooks, destruction and layout run in the frames of a loop.</summary>
/// <remarks>
/// A stage is the current one from its creation to its disposal. Whatever the window's size, the screen measures
/// <see cref="ScreenSize"/> from its lower left corner, and the world has the same units with its origin in the middle.
/// </remarks>
public sealed class Stage : IDisposable
{
    public static readonly Vector2 ScreenSize = new(1080, 1920);

    private static Stage? _current;

    private readonly Stage? _outerStage = _current;
    private readonly IDisposable[] _hooks;
    private readonly Queue<Action> _doomed = new();
    private readonly LayoutPass _layout = new();
    private readonly DrawList _drawList = new();
    private long _listedRevision = -1;

    public Stage(FrameLoop loop)
    {
        _hooks =
        [
            loop.On(FramePhase.Input, () => Input.BeginFrame(Clock.DeltaSeconds), () => FrameLoop.DueIf(!Input.IsStill)),
            loop.On(FramePhase.Focus, () => SetFocus(Input.HasFocus), () => FrameLoop.DueIf(HasFocus != Input.HasFocus)),
            loop.On(FramePhase.Components, Frames.Run, () => Frames.Due),
            loop.On(FramePhase.Destruction, DestroyDoomed, () => FrameLoop.DueIf(_doomed.Count > 0)),
            loop.On(FramePhase.Layout, UpdateLayout, () => FrameLoop.DueIf(Root.NeedsLayout)),
        ];
        _current = this;
        Root.Enter(this);
    }

    public static Stage Current => _current ?? throw new InvalidOperationException("No stage is open.");

    public SceneObject Root { get; } = new("Stage", Place.Center(ScreenSize.X, ScreenSize.Y));

    public AssetLoader Assets { get; } = new();

    public Profiler Profiler => field ??= new(this);

    public InputState Input { get; } = new();

    public bool HasFocus { get; private set; } = true;

    /// <summary>The part of the screen that no notch or system bar covers. In a window, that is all of it.</summary>
    public Rect SafeArea { get; set; } = new(Vector2.Zero, ScreenSize);

    /// <summary>
    /// How many pixels a unit of the screen takes where the stage was last drawn, so that what moves can tell how far it
    /// moves on screen.
    /// </summary>
    public float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>Goes up whenever something changes that might show.</summary>
    public long Revision { get; private set; }

    /// <summary>The graphics on screen, as they are at this moment. Valid until the next read.</summary>
    public DrawList DrawList
    {
        get
        {
            UpdateLayout();
            if (_listedRevision != Revision)
                _drawList.Rebuild(Root);
            _listedRevision = Revision;
            return _drawList;
        }
    }

    internal FrameSchedule Frames { get; } = new();

    public static Vector2 ScreenToWorld(Vector2 screenPoint) => screenPoint - ScreenSize / 2;

    public static Vector2 WorldToScreen(Vector2 worldPoint) => worldPoint + ScreenSize / 2;

    /// <summary>Puts an object itself on the stage, where <see cref="SceneObject.Instantiate"/> would put a copy.</summary>
    public SceneObject Add(SceneObject sceneObject)
    {
        sceneObject.SetParent(Root);
        return sceneObject;
    }

    /// <summary>Tells the running components when the focus really changes.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Input.ChangeFocus(hasFocus);
        foreach (var component in Root.GetAllInTree<Component>().ToArray())
            component.NotifyFocus(hasFocus);
    }

    /// <summary>Lays out now what would otherwise be laid out at the end of the frame.</summary>
    public void UpdateLayout() => _layout.Run(Root);

    public void Dispose()
    {
        Root.DestroyNow();
        foreach (var hook in _hooks)
            hook.Dispose();
        if (_current == this)
            _current = _outerStage;
    }

    internal void InvalidatePicture() => Revision++;

    internal void DestroyLater(SceneObject sceneObject) => _doomed.Enqueue(sceneObject.DestroyNow);

    internal void DestroyLater(Component component) => _doomed.Enqueue(component.DestroyNow);

    private void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var destroy))
            destroy();
    }
}
