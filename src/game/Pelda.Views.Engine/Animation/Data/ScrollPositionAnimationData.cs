/*
 * Scrolls a view by animating its NormalizedPosition, with either axis left out on request.
 */
using System.Numerics;
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Scrolls a view to a normalized position.</summary>
public sealed class ScrollPositionAnimationData : ScriptComponentAnimationData<ScrollRectElement, IScrollRect, Vector2>
{
    /// <summary>Leaves this axis to whatever else moves it.</summary>
    public bool IgnoreX { get; init; }

    public bool IgnoreY { get; init; }

    protected override Vector2 GetCurrentValue(IScrollRect component) => component.NormalizedPosition;

    /// <summary>
    /// Merges with the position read at this moment, so scrolling by other code along an ignored
    /// axis survives each frame's write.
    /// </summary>
    protected override void SetToValueActual(IScrollRect component, Vector2 value) =>
        component.NormalizedPosition = value.Keeping(GetCurrentValue(component), IgnoreX, IgnoreY);

    /// <summary>
    /// A curve value above 1 carries the position past the target, as Vector2.Lerp does not clamp.
    /// </summary>
    protected override Vector2 LerpValueActual(
        IScrollRect component, Vector2 startValue, Vector2 targetValue, float duration, float elapsedTime, Curve curve) =>
        Vector2.Lerp(startValue, targetValue, curve.Evaluate(elapsedTime / duration));
}
