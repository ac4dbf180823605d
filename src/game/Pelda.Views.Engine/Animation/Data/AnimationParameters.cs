/*
 * Lets a caller play an animation with its own start, target and duration without editing the
 * stored start and target first. The three values are copied from the animation on construction,
 * the setters replace the copies, and each play hands the copies to the animation's long
 * overloads. A component may be bound up front, which the overloads without a component argument
 * then use.
 */
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>A play of an animation with another start, target or duration. The setters chain.</summary>
public interface IAnimationParameters<TInterface, TValue> : IDisposable
{
    Task<bool> Animate(TInterface component, CancellationToken ct);

    /// <summary>Plays on the bound component; false without one.</summary>
    Task<bool> Animate(CancellationToken ct);

    Task<bool> AnimateInverse(TInterface component, CancellationToken ct);

    /// <inheritdoc cref="Animate(CancellationToken)"/>
    Task<bool> AnimateInverse(CancellationToken ct);

    IAnimationParameters<TInterface, TValue> SetStartValue(TValue value);

    IAnimationParameters<TInterface, TValue> SetTargetValue(TValue value);

    /// <summary>Once played, this stays the animation's own duration.</summary>
    IAnimationParameters<TInterface, TValue> SetDuration(float newDuration);
}

/// <inheritdoc cref="IAnimationParameters{TInterface,TValue}"/>
public sealed class AnimationParameters<TInterface, TValue>(
    IBaseAnimationData<TInterface, TValue> animation, TInterface? boundComponent = default)
    : IAnimationParameters<TInterface, TValue>
{
    /// <summary>
    /// Empty when no component was bound; the short overloads then return false and start nothing.
    /// </summary>
    private readonly Option<TInterface> _maybeComponent = boundComponent.ToOption();
    private float _duration = animation.GetUnscaledDuration;
    private TValue _startValue = animation.GetStartValue;
    private TValue _targetValue = animation.GetTargetValue;

    /// <summary>
    /// The long overload logs a cancellation and completes normally, so WithCancel is what lets the
    /// caller see that its token was cancelled.
    /// </summary>
    public Task<bool> Animate(TInterface component, CancellationToken ct) =>
        animation.Animate(component, _startValue, _targetValue, _duration, ct).WithCancel(ct);

    public Task<bool> Animate(CancellationToken ct) =>
        _maybeComponent.TryGetValue(out var component) ? Animate(component, ct) : Task.FromResult(false);

    public Task<bool> AnimateInverse(TInterface component, CancellationToken ct) =>
        animation.AnimateInverse(component, _startValue, _targetValue, _duration, ct).WithCancel(ct);

    public Task<bool> AnimateInverse(CancellationToken ct) =>
        _maybeComponent.TryGetValue(out var component) ? AnimateInverse(component, ct) : Task.FromResult(false);

    /// <summary>
    /// Changes this copy only. An animation that uses the current value as its start replaces the
    /// value given here when it plays forwards.
    /// </summary>
    public IAnimationParameters<TInterface, TValue> SetStartValue(TValue value)
    {
        _startValue = value;
        return this;
    }

    public IAnimationParameters<TInterface, TValue> SetTargetValue(TValue value)
    {
        _targetValue = value;
        return this;
    }

    public IAnimationParameters<TInterface, TValue> SetDuration(float newDuration)
    {
        _duration = newDuration;
        return this;
    }

    /// <summary>
    /// There is nothing to release, and a play already started goes on after disposal.
    /// </summary>
    public void Dispose()
    {
    }
}
