using System.Diagnostics.CodeAnalysis;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Describes how one value of a component moves, and plays that. Each copy of a template gets its own.</summary>
[Authored]
public abstract partial class BaseAnimationData<TComponent, TInterface, TValue> : IBaseAnimationData<TInterface, TValue>
    where TInterface : IBaseComponent<TComponent>
    where TValue : struct
{
    /// <summary>Plays then do nothing, and report success.</summary>
    public bool Disabled { get; init; }

    public bool Looping { get; init; }

    /// <summary>Goes to the target and back, within the one duration.</summary>
    public bool PingPong { get; init; }

    /// <summary>In unscaled seconds. Each play leaves its own duration here, also for the plays that are still running.</summary>
    public float Duration { get; set; }

    public float AnimationSpeed { get; set; } = 1;

    /// <summary>The progress over the time, both from 0 to 1. It may overshoot.</summary>
    public required Curve? AnimationCurve { get; init; }

    /// <summary>Starts from wherever the value stands, and remembers that as <see cref="StartValue"/>.</summary>
    public bool UseCurrentValueAsStartValue { get; init; }

    public TValue StartValue { get; set; }

    public TValue TargetValue { get; set; }

    public TValue GetStartValue => StartValue;

    public TValue GetTargetValue => TargetValue;

    public float GetUnscaledDuration => Duration;

    public float ScaledDuration => AnimationTime.Scale(Duration, AnimationSpeed);

    protected IPeldaLogger Logger { get; } = new PeldaLogger();

    public void SetToStartValue(TInterface component) =>
        SetToValueActual(component, UseCurrentValueAsStartValue ? GetCurrentValue(component) : StartValue);

    public void SetToTargetValue(TInterface component)
    {
        if (UseCurrentValueAsStartValue) StartValue = GetCurrentValue(component);
        SetToValueActual(component, TargetValue);
    }

    public IAnimationParameters<TInterface, TValue> WithParameters() => new AnimationParameters<TInterface, TValue>(this);

    public IAnimationParameters<TInterface, TValue> WithParameters(TInterface component) =>
        new AnimationParameters<TInterface, TValue>(this, component);

    protected abstract TValue LerpValueActual(
        TInterface component, TValue startValue, TValue targetValue, float duration, float elapsedTime, Curve curve);

    protected abstract bool TryGetActualComponent(TInterface component, [MaybeNullWhen(false)] out TComponent actual);

    protected abstract TValue GetCurrentValue(TInterface component);

    protected abstract void SetToValueActual(TInterface component, TValue value);

    protected static float LerpFloat(float startValue, float targetValue, float duration, float elapsedTime, Curve curve) =>
        AnimationDataExtensions.LerpFloat(startValue, targetValue, duration, elapsedTime, curve);

    private protected static InvalidOperationException InvalidType(Enum animationType) =>
        new($"Invalid animation type {animationType}");
}

/// <summary>The base of the animations of a component other than the transform.</summary>
public abstract class ScriptComponentAnimationData<TScriptComponent, TInterface, TValue>
    : BaseAnimationData<TScriptComponent, TInterface, TValue>
    where TInterface : IBaseComponent<TScriptComponent>
    where TValue : struct
{
    protected override bool TryGetActualComponent(TInterface component, [MaybeNullWhen(false)] out TScriptComponent actual) =>
        component.TryGetEngineElement(out actual);
}

/// <summary>The base of the animations of a transform.</summary>
public abstract class BaseTransformAnimationData<TValue> : BaseAnimationData<SceneTransform, ITransform, TValue>
    where TValue : struct
{
    protected override bool TryGetActualComponent(ITransform component, [MaybeNullWhen(false)] out SceneTransform actual) =>
        component.TryGetEngineTransform(out actual);
}

/// <summary>The base of the animations of a rect.</summary>
public abstract class BaseRectTransformAnimationData<TValue> : BaseAnimationData<SceneRect, IRectTransform, TValue>
    where TValue : struct
{
    protected override bool TryGetActualComponent(IRectTransform component, [MaybeNullWhen(false)] out SceneRect actual) =>
        component.TryGetEngineTransform(out actual);
}
