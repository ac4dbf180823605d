using System.Numerics;
using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>Turns each frame's input into events for the objects under the pointers. A scene needs one to respond at all.</summary>
public class PointerRouter : Component
{
    public const float DragThreshold = 20;

    // No touch of the input has it.
    private const int KeyTouchId = -1;

    private static readonly TimeSpan RepeatClickWindow = TimeSpan.FromSeconds(0.3);
    private static readonly PointerButton[] MouseButtons = Enum.GetValues<PointerButton>();

    private readonly List<Press> _presses = [];
    private readonly KeyboardFocus _keyboard;
    private readonly PointerEvent _mouse = new();
    private readonly Hover _mouseHover;
    private readonly PointHits _mouseHits = new();

    // By its id, since the object may be gone by the next click, which may come long after.
    private (int? TargetId, PointerButton Button, TimeSpan Time, int Count, Vector2 Position) _lastClick;
    private (Vector2 Position, long Revision)? _mouseSeen;
    private long _routedRevision = -1;
    private SceneObject? _underMouse;
    private IDisposable? _frameHook;

    public PointerRouter() => (_mouseHover, _keyboard) = (new(_mouse), new(CanBePressed));

    public bool IsListening => IsRunning && Stage.HasFocus && AcceptsInput;

    protected InputState Input => Stage.Input;

    /// <summary>While false, nothing is routed. A press that ends meanwhile is interrupted when routing resumes.</summary>
    protected virtual bool AcceptsInput => true;

    protected Stage Stage => Owner.Stage ?? Stage.Current;

    /// <summary>Asked for each new press, with the object under it. A refused press sends no events.</summary>
    protected virtual bool AcceptsPress(SceneObject? hit) => true;

    /// <summary>
    /// Asked for the control that Escape presses when no control that has the keyboard takes the key. It is pressed only
    /// where a pointer could press it.
    /// </summary>
    protected virtual Control? EscapeTarget() => null;

    protected override void OnEnabled()
    {
        _frameHook = FrameLoop.Current.On(FramePhase.Pointer, Route, RouteDue);
        Stage.Profiler.Offer(Profiler.HitTests, () => _mouseHits.Tests);
    }

    protected override void OnDisabled() => _frameHook?.Dispose();

    // What is under the mouse, and whether the keyboard's control is still there, changes only with the picture, and most of
    // its changes, such as a pulse under a still mouse, leave both as they were.
    private TimeSpan RouteDue() =>
        FrameLoop.DueIf(_presses.Count > 0 || (_routedRevision != Stage.Revision && WouldRouteAnew()));

    // Asked between frames, where a hit test must not lay out, since that runs hooks. What needs laying out asks for a frame
    // anyway, and so does whatever takes the keyboard's control away, which always lays out its parent.
    private bool WouldRouteAnew() => IsListening && (Stage.Root.NeedsLayout || _mouseHover.WouldMoveOver(UnderMouse()));

    private void Route()
    {
        _routedRevision = Stage.Revision;
        if (!IsListening) return;

        // The router's own frames, where it has any, see every frame that brings fingers or keys.
        if (Input.Touches.Count > 0 || Input.Keystrokes.Count > 0) Wake();

        InterruptLostPresses();
        if (_keyboard.Deliver(Stage) && EscapeTarget() is { } target && CanBePressed(target)) PressByKey(target);
        RouteMouse();
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (!Input.Touches[i].IsIndirect) RouteTouch(Input.Touches[i], PointerButton.Main, isFinger: true);
        }
    }

    private void InterruptLostPresses()
    {
        for (var i = _presses.Count - 1; i >= 0; i--)
        {
            var press = _presses[i];
            if (Input.FindTouch(press.TouchId, press.Button) is { Stage: not TouchStage.Cancelled }) continue;
            _presses.RemoveAt(i);
            press.Interrupt();
        }
    }

    private void RouteMouse()
    {
        var hit = UnderMouse();
        _mouse.Position = Input.MousePosition;
        _mouseHover.MoveOver(hit);

        foreach (var button in MouseButtons)
        {
            if (Input.MousePress(button) is { } press) RouteTouch(press, button, isFinger: false);
        }

        if (Input.WheelNotches != Vector2.Zero) RouteWheel(hit.NearestWith<IWheelHandler>());
    }

    // Under a mouse that stays put, only a change of the picture can change what it is over.
    private SceneObject? UnderMouse()
    {
        if (!Input.IsMouseInside)
        {
            _mouseHits.Forget();
            return _underMouse = null;
        }

        if (_mouseSeen == (Input.MousePosition, Stage.Revision)) return _underMouse;

        _underMouse = _mouseHits.TopAt(Stage, Input.MousePosition);
        _mouseSeen = (Input.MousePosition, Stage.Revision);
        return _underMouse;
    }

    private void RouteWheel(SceneObject? target)
    {
        if (target?.Get<IWheelHandler>() is { AcceptsWheel: true } handler)
            handler.OnWheel(Input.WheelNotches);
        else
            Input.PinchByWheel();
    }

    private void RouteTouch(TouchPoint touch, PointerButton button, bool isFinger)
    {
        var hit = Stage.TopHitAt(touch.Position);
        if (touch.Stage == TouchStage.Began)
        {
            if (AcceptsPress(hit) && !IsRepeatForAnother(hit.NearestWith<IClickHandler>(), button, touch.Position))
                BeginPress(touch, button, hit, isFinger);
        }
        else if (FindPress(touch.Id) is { } press)
        {
            press.Move(touch.Position, hit);
            if (!touch.IsOver) return;
            _presses.Remove(press);
            press.Release(Stage.TopHitAt(touch.Position));
        }
    }

    private void BeginPress(TouchPoint touch, PointerButton button, SceneObject? hit, bool isFinger)
    {
        var clicks = CountClick(hit.NearestWith<IClickHandler>(), button, touch.Position);
        var press = new Press(touch, button, hit, clicks, hovers: isFinger);
        _presses.Add(press);
        _keyboard.MoveTo(hit);
        press.Begin(hit);
    }

    // A key presses in the middle of the control, and lets go at once.
    private void PressByKey(Control control)
    {
        var point = Stage.WorldToScreen(control.Center);
        var hit = Stage.TopHitAt(point);
        var press = new Press(new(KeyTouchId, point, TouchStage.Began), PointerButton.Main, hit, clickCount: 1, hovers: false);
        _keyboard.MoveTo(hit);
        press.Begin(hit);
        press.Release(hit);
    }

    private int CountClick(SceneObject? target, PointerButton button, Vector2 position)
    {
        var repeats = (target?.InstanceId, button) == (_lastClick.TargetId, _lastClick.Button) && IsInRepeatWindow();
        _lastClick = (target?.InstanceId, button, Clock.Elapsed, repeats ? _lastClick.Count + 1 : 1, position);
        return _lastClick.Count;
    }

    // The second click of a double-click is meant for what the first one pressed. What has come under the pointer since,
    // often put there by that first click, takes no press from it.
    private bool IsRepeatForAnother(SceneObject? target, PointerButton button, Vector2 position) =>
        target is not null
        && button == _lastClick.Button
        && target.InstanceId != _lastClick.TargetId
        && IsInRepeatWindow()
        && Vector2.Distance(position, _lastClick.Position) <= DragThreshold;

    private bool IsInRepeatWindow() => _lastClick.Count > 0 && Clock.Elapsed - _lastClick.Time < RepeatClickWindow;

    // The keys must not reach what a popup covers, what has scrolled away or what the filter refuses.
    private bool CanBePressed(Control control) =>
        control.Responds
        && Stage.TopHitAt(Stage.WorldToScreen(control.Center)) is { } hit
        && hit.NearestWith<Control>() == control.Owner
        && AcceptsPress(hit);

    private Press? FindPress(int touchId)
    {
        foreach (var press in _presses)
        {
            if (press.TouchId == touchId) return press;
        }

        return null;
    }
}
