/*
 * Plays an animation description, AnimationData, on a single scene component. Each play or jump to
 * an end value first asks TryGetWrapper for the component's wrapper, then hands that wrapper to
 * AnimationData, which does the actual work. The wrapper comes from the subclass through
 * CreateComponentWrapper and is kept after its first use. With a missing or destroyed component,
 * the plays log an error and give false, and the jumps log it and do nothing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Plays one animation on one component.</summary>
/// <example>
/// <code>
/// new CanvasGroupAnimator
/// {
///     Component = group,
///     AnimationData = new() { TargetValue = 1, Duration = 0.2f, AnimationCurve = Curve.EaseOut },
/// }
/// </code>
/// </example>
public abstract class EngineComponentAnimator<TScriptComponent, TInterface, TAnimationData, TValue> : EngineAnimator
    where TScriptComponent : Component
    where TInterface : class, IBaseComponent<TScriptComponent>
    where TAnimationData : IBaseAnimationData<TInterface, TValue>
{
    /// <summary>
    /// Filled on first use and kept from then on, so Component has to be set before the first play.
    /// </summary>
    private TInterface? _componentWrapper;

    public required TAnimationData AnimationData { get; init; }

    public TScriptComponent? Component { get; set; }

    public override float AnimationSpeed
    {
        get => AnimationData.AnimationSpeed;
        set => AnimationData.AnimationSpeed = value;
    }

    public override float ScaledDuration => AnimationData.ScaledDuration;

    public override async Task<bool> Animate(CancellationToken ct) =>
        TryGetWrapper(out var wrapper) && await AnimationData.Animate(wrapper, ct).WithCancel(ct);

    public override async Task<bool> AnimateInverse(CancellationToken ct) =>
        TryGetWrapper(out var wrapper) && await AnimationData.AnimateInverse(wrapper, ct).WithCancel(ct);

    public override void SetToStartValue()
    {
        if (TryGetWrapper(out var wrapper)) AnimationData.SetToStartValue(wrapper);
    }

    public override void SetToEndValue()
    {
        if (TryGetWrapper(out var wrapper)) AnimationData.SetToTargetValue(wrapper);
    }

    /// <summary>
    /// Does not go through TryGetWrapper: a missing component is passed over without an error, and
    /// a destroyed one still has its play cancelled. The result is true even if nothing was
    /// playing.
    /// </summary>
    public override Task<bool> CancelAnimation()
    {
        if (Component is not null) AnimationData.CancelAnimation(GetOrCreateComponentWrapper(Component));
        return Task.FromResult(true);
    }

    /// <summary>A play on this animator's component, with values that are only known at run time.</summary>
    public IAnimationParameters<TInterface, TValue> WithParameters() =>
        Component is null ? AnimationData.WithParameters() : AnimationData.WithParameters(GetOrCreateComponentWrapper(Component));

    protected abstract TInterface CreateComponentWrapper(TScriptComponent component);

    private TInterface GetOrCreateComponentWrapper(TScriptComponent component) =>
        _componentWrapper ??= CreateComponentWrapper(component);

    /// <summary>
    /// The compiler fills in caller with the name of the calling method, so a failed Animate logs
    /// "will not Animate". A destroyed component gives false even if its wrapper already exists.
    /// </summary>
    private bool TryGetWrapper([NotNullWhen(true)] out TInterface? wrapper, [CallerMemberName] string caller = "")
    {
        wrapper = Component is { IsDestroyed: false } ? GetOrCreateComponentWrapper(Component) : null;
        if (wrapper is not null) return true;

        Machine.Current.Console.Error(
            $"{Owner.Name} missing {typeof(TScriptComponent).Name} reference. {typeof(TAnimationData).Name} will not {caller}.");
        return false;
    }
}
