using System.Numerics;
using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>Lets the player drag, fling and wheel a larger <see cref="Content"/> within that content's parent.</summary>
/// <remarks>
/// Give the object a <see cref="Clipper"/>, and a graphic to catch the pointer. Code may move the content and scale the view at
/// any time: that stops a fling, and the content is only ever kept from leaving a gap.
/// </remarks>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 160;
    private const float FlingFriction = 3.5f;
    private const float WheelFriction = 16;
    private const float StandstillSpeed = 15;
    private const float SpeedAveragingSeconds = 0.05f;

    private IDisposable? _frameHook;
    private PointerEvent? _pointer;
    private (Vector2 Point, int Touches) _grip;
    private Vector2 _velocity;
    private Vector2 _leftAt;
    private float _friction;

    public required SceneRect Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>When off, the wheel over this view is a pinch.</summary>
    public bool AcceptsWheel { get; set; } = true;

    /// <summary>How far the view is from the content's lower left corner (0) to its upper right corner (1).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            Owner.Stage?.UpdateLayout();
            var (offset, slack) = Measure();
            return new(slack.X > 0 ? offset.X / slack.X : 0, slack.Y > 0 ? offset.Y / slack.Y : 0);
        }
        set
        {
            Owner.Stage?.UpdateLayout();
            var (offset, slack) = Measure();
            _velocity = Vector2.Zero;
            MoveContent(offset - value * slack);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private SceneRect Window => Content.Parent ?? Transform;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private int TouchCount => Owner.Stage?.Input.Touches.Count ?? 0;

    public void OnDragPossible(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Main) _velocity = Vector2.Zero;
        else pointer.DragTarget = null;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (_pointer is null) (_pointer, _grip) = (pointer, (pointer.Position - pointer.Delta, TouchCount));
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // One pointer leads, and the next takes over when it lifts. A finger that comes or goes may move the point that a
        // subclass reports, so the content is then gripped anew.
        var keepsGrip = _pointer == pointer && _grip.Touches == TouchCount;
        if ((_pointer ??= pointer) != pointer) return;

        if (keepsGrip) Pull(InWindow(pointer.Position) - InWindow(_grip.Point));
        _grip = (pointer.Position, TouchCount);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (_pointer != pointer) return;
        (_pointer, _friction) = (null, FlingFriction);
        if (pointer.WasInterrupted) _velocity = Vector2.Zero;
    }

    public void OnWheel(Vector2 notches)
    {
        var distance = -UnitsPerNotch * (Vertical ? notches : new(notches.X - notches.Y, 0));
        _velocity = (_friction == WheelFriction ? _velocity : Vector2.Zero) + distance * WheelFriction;
        (_friction, _leftAt) = (WheelFriction, Content.AnchoredPosition);
    }

    // After animations and layout have had their say, so that the frame is drawn with the content in bounds.
    protected override void OnEnabled() =>
        _frameHook = FrameLoop.Current.On(FramePhase.Layout, Glide, () => FrameLoop.DueIf(_velocity != Vector2.Zero || Content.AnchoredPosition != _leftAt));

    protected override void OnDisabled()
    {
        _frameHook?.Dispose();
        (_pointer, _velocity) = (null, Vector2.Zero);
    }

    private void Pull(Vector2 distance)
    {
        MoveContent(distance);
        var seconds = Clock.DeltaSeconds;
        if (seconds > 0) _velocity = Vector2.Lerp(_velocity, distance / seconds, Math.Min(1, seconds / SpeedAveragingSeconds));
    }

    private void Glide()
    {
        if (Content.AnchoredPosition != _leftAt || _velocity.Length() < StandstillSpeed) _velocity = Vector2.Zero;

        var distance = Vector2.Zero;
        if (_pointer is null && _velocity != Vector2.Zero)
        {
            var remaining = _velocity * MathF.Exp(-_friction * Clock.DeltaSeconds);
            (distance, _velocity) = ((_velocity - remaining) / _friction, remaining);
        }

        MoveContent(distance);
    }

    private void MoveContent(Vector2 distance)
    {
        var (offset, slack) = Measure();

        // Content that is too small to scroll rests against the side that its pivot names.
        var spare = Vector2.Min(slack, Vector2.Zero) * Content.Pivot;
        var shift = (offset - Vector2.Clamp(offset - distance, spare, Vector2.Max(slack, spare))) * Axes;

        // Rounding alone must not keep a still screen drawing.
        if (shift.Length() > 0.01f) Content.AnchoredPosition += shift;
        _leftAt = Content.AnchoredPosition;
    }

    /// <summary>How far the window is into the content, and how far it can go.</summary>
    private (Vector2 Offset, Vector2 Slack) Measure()
    {
        // An enlarged or oversized window spills over the view's place, and only what is within that place can be seen.
        var zoom = Vector2.Max(Vector2.One, Transform.LocalScale.AsVector2() * Window.Size / Transform.Size);
        var content = Content.Rect.Transform(Content.LocalToParent);
        return (Window.Rect.Min / zoom - content.Min, content.Size - Window.Size / zoom);
    }

    private Vector2 InWindow(Vector2 screenPoint) => Window.ToLocal(Stage.ScreenToWorld(screenPoint));
}
