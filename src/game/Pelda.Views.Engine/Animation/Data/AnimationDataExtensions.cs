using System.Numerics;
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>The arithmetic that the kinds of animation share.</summary>
public static class AnimationDataExtensions
{
    /// <summary>Not clamped, so that a curve may overshoot.</summary>
    public static float LerpFloat(float startValue, float targetValue, float duration, float elapsedTime, Curve animationCurve) =>
        (targetValue - startValue) * animationCurve.Evaluate(elapsedTime / duration) + startValue;

    internal static Vector2 Keeping(this Vector2 value, Vector2 current, bool x, bool y) =>
        new(x ? current.X : value.X, y ? current.Y : value.Y);

    internal static Vector3 Keeping(this Vector3 value, Vector3 current, bool x, bool y, bool z) =>
        new(value.AsVector2().Keeping(current.AsVector2(), x, y), z ? current.Z : value.Z);
}
