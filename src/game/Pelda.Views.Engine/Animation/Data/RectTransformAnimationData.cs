/*
 * Animates one two-dimensional value of a rect, picked by AnimationType, and can leave either axis
 * alone. Reading and writing switch on the same type, so a new enum member needs an arm in both.
 * Interpolation covers both axes, and an ignored one is put back only when the value is written.
 */
using System.Numerics;
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The value of a rect that an animation changes.</summary>
public enum RectTransformAnimationType
{
    AnchoredPosition,
    OffsetMin,
    OffsetMax,
    AnchorMin,
    AnchorMax,
    Pivot,
}

/// <summary>Moves or stretches a rect within its parent.</summary>
public sealed class RectTransformAnimationData : BaseRectTransformAnimationData<Vector2>, IRectTransformAnimationData
{
    /// <summary>
    /// Left unset, this is AnchoredPosition, the enum's zero value.
    /// </summary>
    public RectTransformAnimationType AnimationType { get; init; }

    /// <summary>Leaves this axis to whatever else moves it.</summary>
    public bool IgnoreX { get; init; }

    public bool IgnoreY { get; init; }

    protected override Vector2 GetCurrentValue(IRectTransform component) => AnimationType switch
    {
        RectTransformAnimationType.AnchoredPosition => component.AnchoredPosition,
        RectTransformAnimationType.OffsetMin => component.OffsetMin,
        RectTransformAnimationType.OffsetMax => component.OffsetMax,
        RectTransformAnimationType.AnchorMin => component.AnchorMin,
        RectTransformAnimationType.AnchorMax => component.AnchorMax,
        RectTransformAnimationType.Pivot => component.Pivot,
        _ => throw InvalidType(AnimationType),
    };

    protected override void SetToValueActual(IRectTransform component, Vector2 value)
    {
        // The current value is read again on each write, so an ignored axis keeps what other code
        // gave it since the last frame. With IgnoreX, writing (10, 20) over (5, 7) gives (5, 20).
        value = value.Keeping(GetCurrentValue(component), IgnoreX, IgnoreY);
        _ = AnimationType switch
        {
            RectTransformAnimationType.AnchoredPosition => component.AnchoredPosition = value,
            RectTransformAnimationType.OffsetMin => component.OffsetMin = value,
            RectTransformAnimationType.OffsetMax => component.OffsetMax = value,
            RectTransformAnimationType.AnchorMin => component.AnchorMin = value,
            RectTransformAnimationType.AnchorMax => component.AnchorMax = value,
            RectTransformAnimationType.Pivot => component.Pivot = value,
            _ => throw InvalidType(AnimationType),
        };
    }

    /// <summary>
    /// Vector2.Lerp does not clamp, so a curve value of 1.2 from (0, 0) to (100, 0) gives (120, 0).
    /// </summary>
    protected override Vector2 LerpValueActual(
        IRectTransform component, Vector2 startValue, Vector2 targetValue, float duration, float elapsedTime, Curve curve) =>
        Vector2.Lerp(startValue, targetValue, curve.Evaluate(elapsedTime / duration));
}
