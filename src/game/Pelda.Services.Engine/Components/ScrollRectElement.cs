using System.Numerics;
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>A scroll view that follows the middle of all fingers, so that a pinch does not drag it after one of them.</summary>
public sealed class ScrollRectElement : ScrollView
{
    public override void OnBeginDrag(PointerEvent pointer)
    {
        // How far one of several fingers moved says nothing about their middle.
        if (Stage.Current.Input.Touches.Count > 1) pointer.Delta = Vector2.Zero;
        base.OnBeginDrag(Centered(pointer));
    }

    public override void OnDrag(PointerEvent pointer) => base.OnDrag(Centered(pointer));

    public override void OnEndDrag(PointerEvent pointer) => base.OnEndDrag(Centered(pointer));

    private static PointerEvent Centered(PointerEvent pointer)
    {
        pointer.Position = MultiTouchPosition(Stage.Current.Input);
        return pointer;
    }

    private static Vector2 MultiTouchPosition(InputState input) => input.Touches.Count == 0
        ? input.MousePosition
        : input.Touches.Aggregate(Vector2.Zero, (sum, touch) => sum + touch.Position) / input.Touches.Count;
}
