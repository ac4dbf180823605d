/*
 * Carries one press from landing to its end: the router constructs it, calls Begin, then Move for
 * each later frame, and finishes with Release or Interrupt. The press, click and drag targets are
 * picked from what lay under the pointer at landing, while hover and drop follow the current hit.
 * Crossing the drag threshold gives up the click. Each handler gets the same PointerEvent, so what
 * one writes there, such as a cleared DragTarget, affects the later steps.
 */
using System.Numerics;

namespace Pelda.Scene;

/// <summary>One press, from the moment it lands until it has become a click, a finished drag or nothing.</summary>
internal sealed class Press
{
    private readonly PointerEvent _pointer;
    private readonly Vector2 _start;
    private readonly Hover? _hover;
    /// <summary>
    /// Read before this press sends its first event, so WasThroughout can tell handlers that
    /// started later, even during OnPointerDown, from those already there.
    /// </summary>
    private readonly long _landedAfter = Component.Starts;
    private SceneObject? _pressed;
    private SceneObject? _clickTarget;
    private Vector2 _position;
    private bool _isDragging;

    /// <param name="hovers">True for a finger, which is only over something while it presses.</param>
    public Press(TouchPoint touch, PointerButton button, SceneObject? hit, int clickCount, bool hovers)
    {
        TouchId = touch.Id;
        _start = _position = touch.Position;
        _pressed = hit.NearestWith<IPressHandler>();
        _clickTarget = hit.NearestWith<IClickHandler>();
        _pointer = new()
        {
            Position = _start,
            Button = button,
            ClickCount = clickCount,
            DragTarget = hit.NearestWith<IDragHandler>(),
        };
        _hover = hovers ? new(_pointer) : null;
    }

    public int TouchId { get; }

    public PointerButton Button => _pointer.Button;

    public void Begin(SceneObject? hit)
    {
        _hover?.MoveOver(hit);
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
        Send<IDragHandler>(_pointer.DragTarget, static (handler, e) => handler.OnDragPossible(e));
    }

    public void Move(Vector2 position, SceneObject? hit)
    {
        (_pointer.Delta, _position) = (position - _position, position);
        _hover?.MoveOver(hit);
        if (_pointer.DragTarget is null) return;

        // Measured from the landing point, so slow movement adds up: an offset of (12, 16) is
        // exactly 20 and still no drag, while (15, 20) is 25 and begins one. That same frame then
        // also sends OnDrag.
        if (!_isDragging && Vector2.Distance(_start, position) > PointerRouter.DragThreshold) BeginDrag();
        if (_isDragging) Send<IDragHandler>(_pointer.DragTarget, static (handler, e) => handler.OnDrag(e));
    }

    public void Release(SceneObject? hit)
    {
        // The up goes out before any click or drop. After a drag it was already sent, and the
        // cleared _pressed keeps it from going out twice.
        LetGo();
        if (hit.NearestWith<IClickHandler>() == _clickTarget && WasThroughout(_clickTarget))
            Send<IClickHandler>(_clickTarget, static (handler, e) => handler.OnClick(e));

        if (_isDragging && _pointer.DragTarget is not null)
        {
            Send<IDropHandler>(hit.NearestWith<IDropHandler>(), static (handler, e) => handler.OnDrop(e));
            Send<IDragHandler>(_pointer.DragTarget, static (handler, e) => handler.OnEndDrag(e));
        }

        _hover?.MoveOver(null);
    }

    public void Interrupt()
    {
        _pointer.WasInterrupted = true;
        // With no hit, neither a click nor a drop finds a target, but the up, and the end of a
        // running drag, are still sent.
        Release(hit: null);
    }

    // What came under the pointer after it landed, also by coming back, was not pressed: its up is no click.
    private bool WasThroughout(SceneObject? target)
    {
        if (target is null) return false;
        foreach (var component in target.ComponentSpan)
        {
            if (component is IClickHandler && component.IsRunning && component.StartedAs <= _landedAfter) return true;
        }

        return false;
    }

    private void BeginDrag()
    {
        _isDragging = true;
        // Without a click target WasThroughout returns false, so letting go over the starting
        // object does not click it.
        _clickTarget = null;
        LetGo();
        Send<IDragHandler>(_pointer.DragTarget, static (handler, e) => handler.OnBeginDrag(e));
    }

    private void LetGo()
    {
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e));
        _pressed = null;
    }

    private void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> handle)
    {
        // Handlers may overwrite Position, so the real one is restored before each send.
        _pointer.Position = _position;
        target.Send(_pointer, handle);
    }
}
