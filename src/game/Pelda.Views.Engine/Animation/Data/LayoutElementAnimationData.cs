/*
 * Animates one of four sizes of a layout element, picked by AnimationType. The same choice governs
 * reading and writing, so a new enum member needs an arm in both switches; the interpolation is
 * common to all.
 */
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The size of a layout element that an animation changes.</summary>
public enum LayoutElementAnimationType
{
    PreferredHeight,
    PreferredWidth,
    MinWidth,
    MinHeight,
}

/// <summary>Grows or shrinks an object within its row or column.</summary>
public sealed class LayoutElementAnimationData
    : ScriptComponentAnimationData<LayoutElement, ILayoutElement, float>, ILayoutElementAnimationData
{
    /// <summary>
    /// Left unset, this is PreferredHeight, the enum's zero value.
    /// </summary>
    public LayoutElementAnimationType AnimationType { get; init; }

    protected override float GetCurrentValue(ILayoutElement component) => AnimationType switch
    {
        LayoutElementAnimationType.PreferredHeight => component.PreferredHeight,
        LayoutElementAnimationType.PreferredWidth => component.PreferredWidth,
        LayoutElementAnimationType.MinWidth => component.MinWidth,
        LayoutElementAnimationType.MinHeight => component.MinHeight,
        _ => throw InvalidType(AnimationType),
    };

    /// <summary>
    /// An undefined type throws. During a play that is caught and logged, but a direct call to
    /// SetToStartValue or SetToTargetValue passes it on to the caller.
    /// </summary>
    protected override void SetToValueActual(ILayoutElement component, float value)
    {
        _ = AnimationType switch
        {
            LayoutElementAnimationType.PreferredHeight => component.PreferredHeight = value,
            LayoutElementAnimationType.PreferredWidth => component.PreferredWidth = value,
            LayoutElementAnimationType.MinWidth => component.MinWidth = value,
            LayoutElementAnimationType.MinHeight => component.MinHeight = value,
            _ => throw InvalidType(AnimationType),
        };
    }

    /// <summary>
    /// Overshoot is kept: from 100 to 200, a curve value of 1.1 gives 210.
    /// </summary>
    protected override float LerpValueActual(
        ILayoutElement component, float startValue, float targetValue, float duration, float elapsedTime, Curve curve) =>
        LerpFloat(startValue, targetValue, duration, elapsedTime, curve);
}
