namespace Pelda.Views.Engine;

/// <summary>The base of every animator: a view that a template puts on an object and hands to those who play it.</summary>
public abstract class EngineAnimator : View, IEngineAnimator
{
    public abstract float AnimationSpeed { get; set; }

    public abstract float ScaledDuration { get; }

    public abstract Task<bool> Animate(CancellationToken ct);

    public abstract Task<bool> AnimateInverse(CancellationToken ct);

    public abstract Task<bool> CancelAnimation();

    public abstract void SetToEndValue();

    public abstract void SetToStartValue();
}
