/*
 * Fades a canvas group by giving the shared play loop access to its Alpha.
 */
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Fades a canvas group.</summary>
public sealed class CanvasAlphaAnimationData
    : ScriptComponentAnimationData<CanvasGroup, ICanvasGroup, float>, ICanvasAlphaAnimationData
{
    protected override float GetCurrentValue(ICanvasGroup component) => component.Alpha;

    protected override void SetToValueActual(ICanvasGroup component, float value) => component.Alpha = value;

    /// <summary>
    /// Nothing is clamped here: from 0 to 1, a curve value of 1.1 gives an alpha of 1.1.
    /// </summary>
    protected override float LerpValueActual(
        ICanvasGroup component, float startValue, float targetValue, float duration, float elapsedTime, Curve curve) =>
        LerpFloat(startValue, targetValue, duration, elapsedTime, curve);
}
