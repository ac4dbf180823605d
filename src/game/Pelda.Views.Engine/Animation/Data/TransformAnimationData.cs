using System.Numerics;
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The value of a transform that an animation changes.</summary>
public enum TransformAnimationType
{
    LocalScale,

    /// <summary>Degrees in the world, despite the name. They do not wrap: from 350 to 10 is the long way round.</summary>
    LocalRotation,
    LocalPosition,
    GlobalPosition,
}

/// <summary>Scales, turns or moves an object.</summary>
public sealed class TransformAnimationData : BaseTransformAnimationData<Vector3>, ITransformAnimationData
{
    public TransformAnimationType AnimationType { get; init; }

    /// <summary>Leaves this axis to whatever else moves it.</summary>
    public bool IgnoreX { get; init; }

    public bool IgnoreY { get; init; }

    public bool IgnoreZ { get; init; }

    protected override Vector3 GetCurrentValue(ITransform component) => AnimationType switch
    {
        TransformAnimationType.LocalScale => component.LocalScale,
        TransformAnimationType.LocalRotation => component.EulerAngles,
        TransformAnimationType.LocalPosition => component.LocalPosition,
        TransformAnimationType.GlobalPosition => component.Position,
        _ => throw InvalidType(AnimationType),
    };

    protected override void SetToValueActual(ITransform component, Vector3 value)
    {
        value = value.Keeping(GetCurrentValue(component), IgnoreX, IgnoreY, IgnoreZ);
        _ = AnimationType switch
        {
            TransformAnimationType.LocalScale => component.LocalScale = value,
            TransformAnimationType.LocalRotation => component.EulerAngles = value,
            TransformAnimationType.LocalPosition => component.LocalPosition = value,
            TransformAnimationType.GlobalPosition => component.Position = value,
            _ => throw InvalidType(AnimationType),
        };
    }

    protected override Vector3 LerpValueActual(
        ITransform component, Vector3 startValue, Vector3 targetValue, float duration, float elapsedTime, Curve curve) =>
        Vector3.Lerp(startValue, targetValue, curve.Evaluate(elapsedTime / duration));
}
