using System.Numerics;
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The animation of one value, which can be played on any number of components, once at a time on each object.</summary>
public interface IBaseAnimationData<TInterface, TValue>
{
    TValue GetTargetValue { get; }

    TValue GetStartValue { get; }

    float GetUnscaledDuration { get; }

    float AnimationSpeed { get; set; }

    float ScaledDuration { get; }

    /// <summary>Plays the stored values, and ends cancelled with its token.</summary>
    Task<bool> Animate(TInterface component, CancellationToken ct);

    /// <summary>Plays the given values. A cancellation or failure is logged, never raised.</summary>
    Task<bool> Animate(TInterface component, TValue startValue, TValue targetValue, float duration, CancellationToken ct);

    /// <summary>Plays from wherever the value stands back to the start.</summary>
    Task<bool> AnimateInverse(TInterface component, CancellationToken ct);

    Task<bool> AnimateInverse(TInterface component, TValue startValue, TValue targetValue, float duration, CancellationToken ct);

    /// <summary>Does not stop a running play, which writes its own value again in the next frame.</summary>
    void SetToStartValue(TInterface component);

    /// <inheritdoc cref="SetToStartValue"/>
    void SetToTargetValue(TInterface component);

    IAnimationParameters<TInterface, TValue> WithParameters();

    IAnimationParameters<TInterface, TValue> WithParameters(TInterface component);

    void CancelAnimation(TInterface componentToCancel);

    void CancelAllAnimations();
}

/// <summary>The animation of a canvas group's opacity.</summary>
public interface ICanvasAlphaAnimationData : IBaseAnimationData<ICanvasGroup, float>;

/// <summary>The animation of an image's colour.</summary>
public interface IImageColorAnimationData : IBaseAnimationData<IImageElement, Color>;

/// <summary>The animation of the room that an object asks of its row or column.</summary>
public interface ILayoutElementAnimationData : IBaseAnimationData<ILayoutElement, float>;

/// <summary>The animation of a rect's place in its parent.</summary>
public interface IRectTransformAnimationData : IBaseAnimationData<IRectTransform, Vector2>;

/// <summary>The animation of an object's scale, rotation or position.</summary>
public interface ITransformAnimationData : IBaseAnimationData<ITransform, Vector3>;
