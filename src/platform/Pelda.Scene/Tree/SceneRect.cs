using System.Numerics;

namespace Pelda.Scene;

/// <summary>
/// The transform of every object: a rectangle anchored in its parent's. Anchors, pivot, anchored position and size delta are the
/// state, and everything else is a view of them. A new rect fills its parent.
/// </summary>
public sealed class SceneRect : SceneTransform
{
    [Authored] private Vector2 _anchorMin;
    [Authored] private Vector2 _anchorMax = Vector2.One;
    [Authored] private Vector2 _sizeDelta;
    [Authored] private float _depth;

    internal SceneRect()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    public Vector2 Pivot { get; set => SetVisual(ref field, value); } = new(0.5f);

    /// <summary>Where the pivot lies, seen from the same spot of the anchors' rectangle.</summary>
    public Vector2 AnchoredPosition { get; set => SetVisual(ref field, value); }

    /// <summary>How much larger the rect is than its anchors' rectangle: its size, where the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            RequestedSize = new Vector2(_anchorMin.X == _anchorMax.X ? value.X : 0, _anchorMin.Y == _anchorMax.Y ? value.Y : 0);
            Owner.InvalidateLayout();
            Reshape(ref _sizeDelta, value);
        }
    }

    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _depth);
        set => (AnchoredPosition, _depth) = (value.AsVector2() - AnchorPoint, value.Z);
    }

    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Size * Pivot, Size);

    public Rect WorldBounds => Rect.Transform(LocalToWorld);

    /// <summary>The size that the object was given, which a layout respects; zero on an axis where it has none.</summary>
    [Authored]
    internal Vector2 RequestedSize { get; private set; }

    /// <summary>What stays the same when the object changes parents without moving in the world.</summary>
    internal WorldPlacement Placement
    {
        get => new(Position, EulerAngles, ParentScale * LocalScale, Size);
        set
        {
            (Position, EulerAngles, _sizeDelta) = (value.Position, value.EulerAngles, value.Size - AnchorSpan);
            var scale = value.Scale / ParentScale;
            if (float.IsFinite(scale.LengthSquared()))
                LocalScale = scale;
        }
    }

    private Vector2 AnchorPoint =>
        Parent is { } parent ? parent.Size * (Vector2.Lerp(_anchorMin, _anchorMax, Pivot) - parent.Pivot) : Vector2.Zero;

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (_anchorMax - _anchorMin);

    /// <summary>Sets one side to a length, leaving the anchors and the requested size alone.</summary>
    internal void Resize(int axis, float length) =>
        Reshape(ref _sizeDelta, _sizeDelta.WithElement(axis, length - AnchorSpan[axis]));

    /// <summary>Places the rect on one axis for a layout, measured from the parent's left or top edge.</summary>
    internal void Arrange(int axis, float start, float length)
    {
        if (_anchorMin[axis] != axis || _anchorMax[axis] != axis)
            InvalidatePicture();
        _anchorMin[axis] = _anchorMax[axis] = axis;
        var pivot = axis == 0 ? start + length * Pivot.X : -start - length * (1 - Pivot.Y);
        AnchoredPosition = AnchoredPosition.WithElement(axis, pivot);
        _sizeDelta[axis] = length;
        UpdateSize();
    }

    internal void UpdateSize()
    {
        var size = AnchorSpan + _sizeDelta;
        if (size == Size) return;

        Size = size;
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].Transform.UpdateSize();
        Owner.NotifyResized();
    }

    private void SetOffsets(Vector2 min, Vector2 max) => (AnchoredPosition, SizeDelta) = (min + (max - min) * Pivot, max - min);

    private void Reshape(ref Vector2 state, Vector2 value)
    {
        if (SetVisual(ref state, value))
            UpdateSize();
    }

    internal readonly record struct WorldPlacement(Vector3 Position, Vector3 EulerAngles, Vector3 Scale, Vector2 Size);
}
