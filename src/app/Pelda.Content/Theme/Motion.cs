using System.Numerics;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>How long a move takes, and how it eases.</summary>
public sealed record Motion(float Seconds, Curve Curve)
{
    public static Motion Snap { get; } = new(0.06f, Curve.EaseOut);

    /// <summary>For what comes into view.</summary>
    public static Motion Enter { get; } = new(0.2f, Curve.EaseOut);

    /// <summary>For what springs into view, a little too far at first.</summary>
    public static Motion Pop { get; } = new(0.22f, Curve.Overshoot);

    public static Motion Leave { get; } = new(0.14f, Curve.EaseIn);

    /// <summary>For what goes from one place to another in plain sight.</summary>
    public static Motion Travel { get; } = new(0.35f, Curve.EaseInOut);

    public Motion Lasting(float seconds) => this with { Seconds = seconds };

    public CanvasGroupAnimator Fade(CanvasGroup group, float from, float to) => new()
    {
        Component = group,
        AnimationData = new() { Duration = Seconds, AnimationCurve = Curve, StartValue = from, TargetValue = to },
    };

    /// <summary>Without a start, it scales from the size that the object has then.</summary>
    public TransformAnimator Scale(SceneObject target, float to, float? from = null) => new()
    {
        Component = target.Transform,
        AnimationData = Of(TransformAnimationType.LocalScale, new Vector3(to), from is { } start ? new Vector3(start) : null),
    };

    /// <summary>Moves the anchored position.</summary>
    public RectTransformAnimator Slide(SceneObject target, Vector2 from, Vector2 to) => new()
    {
        Component = target.Transform,
        AnimationData = Of(RectTransformAnimationType.AnchoredPosition, to, from),
    };

    /// <summary>Data for a view to play. Without a start, it plays from wherever the value stands.</summary>
    public TransformAnimationData Of(TransformAnimationType type, Vector3 to = default, Vector3? from = null) => new()
    {
        AnimationType = type,
        Duration = Seconds,
        AnimationCurve = Curve,
        UseCurrentValueAsStartValue = from is null,
        StartValue = from ?? default,
        TargetValue = to,
    };

    /// <inheritdoc cref="Of(TransformAnimationType, Vector3, Vector3?)"/>
    public RectTransformAnimationData Of(RectTransformAnimationType type, Vector2 to = default, Vector2? from = null) => new()
    {
        AnimationType = type,
        Duration = Seconds,
        AnimationCurve = Curve,
        UseCurrentValueAsStartValue = from is null,
        StartValue = from ?? default,
        TargetValue = to,
    };
}
