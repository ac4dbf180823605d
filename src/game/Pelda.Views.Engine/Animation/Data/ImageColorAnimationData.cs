/*
 * Blends an image's colour by giving the shared play loop access to its Color.
 */
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>Blends the colour of an image.</summary>
public sealed class ImageColorAnimationData : ScriptComponentAnimationData<Image, IImageElement, Color>, IImageColorAnimationData
{
    protected override Color GetCurrentValue(IImageElement component) => component.Color;

    protected override void SetToValueActual(IImageElement component, Color value) => component.Color = value;

    /// <summary>
    /// The curve sees the share of time, so 0.5 seconds of 2 evaluates it at 0.25.
    /// </summary>
    protected override Color LerpValueActual(
        IImageElement component, Color startValue, Color targetValue, float duration, float elapsedTime, Curve curve) =>
        Color.Lerp(startValue, targetValue, curve.Evaluate(elapsedTime / duration));
}
