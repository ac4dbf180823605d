using System.Numerics;

namespace Pelda.Scene;

/// <summary>
/// The mouse, the touches, the keys and the window's focus, held still for the length of a frame. A press and its
/// release never share a frame: reports that come faster than that wait their turn, so none is lost.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputReport> _reports = new();
    private readonly List<Keystroke> _keystrokes = [];
    private readonly TouchTracker _screen = new();
    private readonly TouchTracker[] _mouseButtons = [new(), new(), new()];
    private readonly WheelPinch _wheelPinch;

    public InputState() => _wheelPinch = new(_screen);

    public Vector2 MousePosition { get; private set; }

    public bool IsMouseInside { get; private set; }

    public Vector2 WheelNotches { get; private set; }

    /// <summary>The fingers on the screen, oldest first, with those that lifted in this frame.</summary>
    public IReadOnlyList<TouchPoint> Touches => _screen.Touches;

    public IReadOnlyList<Keystroke> Keystrokes => _keystrokes;

    /// <summary>Whether a widget is taking text, for which a window may bring up a keyboard.</summary>
    public bool WantsText { get; internal set; }

    internal bool HasFocus { get; private set; } = true;

    /// <summary>Whether the next frame would find it as this one leaves it, with nothing reported, held or under way.</summary>
    internal bool IsStill
    {
        get
        {
            if (_reports.Count > 0 || _keystrokes.Count > 0 || WheelNotches != Vector2.Zero || !_wheelPinch.IsStill) return false;
            foreach (var tracker in _mouseButtons)
            {
                if (tracker.Touches.Count > 0) return false;
            }

            return _screen.Touches.Count == 0;
        }
    }

    public bool WentDown(Key key) => _keystrokes.Contains(new(key));

    /// <summary>A mouse button, from its press to its release.</summary>
    public TouchPoint? MousePress(PointerButton button) => _mouseButtons[(int)button].Touches is [var press] ? press : null;

    public void Report(InputReport report) => _reports.Enqueue(report);

    internal TouchPoint? FindTouch(int id, PointerButton button) => _mouseButtons[(int)button].Find(id) ?? _screen.Find(id);

    internal void PinchByWheel() => _wheelPinch.Add(WheelNotches.Y);

    internal void BeginFrame(float deltaSeconds)
    {
        WheelNotches = Vector2.Zero;
        _keystrokes.Clear();
        _screen.BeginFrame();
        foreach (var button in _mouseButtons) button.BeginFrame();

        var hadFocus = HasFocus;
        while (HasFocus == hadFocus && _reports.TryPeek(out var report) && TryApply(report))
            _reports.Dequeue();

        _wheelPinch.Step(MousePosition, deltaSeconds);
    }

    internal void ChangeFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        if (hasFocus) return;

        // The releases will go to some other window.
        _screen.CancelAll();
        foreach (var button in _mouseButtons) button.CancelAll();
    }

    private bool TryApply(InputReport report)
    {
        switch (report)
        {
            case InputReport.MouseMoved(var position):
                return TryApplyMouse(_mouseButtons, position, TouchStage.Moved);
            case InputReport.MouseButton(var position, var isDown, var button):
                return TryApplyMouse([_mouseButtons[(int)button]], position, isDown ? TouchStage.Began : TouchStage.Ended);
            case InputReport.Finger(var finger, var position, var stage):
                return _screen.TryApply(finger, position, stage);
            case InputReport.MouseLeft:
                IsMouseInside = false;
                break;
            case InputReport.Wheel(var notches):
                WheelNotches += notches;
                break;
            case InputReport.Typed(var keystroke):
                _keystrokes.Add(keystroke);
                break;
            case InputReport.Focus(var hasFocus):
                ChangeFocus(hasFocus);
                break;
        }

        return true;
    }

    private bool TryApplyMouse(ReadOnlySpan<TouchTracker> buttons, Vector2 position, TouchStage stage)
    {
        foreach (var button in buttons)
        {
            if (!button.TryApply(finger: 0, position, stage)) return false;
        }

        MousePosition = position;
        IsMouseInside = true;
        return true;
    }
}
