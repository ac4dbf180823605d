/*
 * Plays a particle effect through a wrapper, while ForwardAnimator keeps the token source of the
 * current run. Animate there calls CancelAnimation first, then AnimateActual, so a new play ends
 * the old one before the effect starts again. Playing backwards is refused with an error and
 * false.
 */
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Plays a particle effect for its duration.</summary>
public sealed class ParticleAnimator : ForwardAnimator
{
    public required ParticleEmitter ParticleSystem { get; init; }

    /// <summary>Lets the particles of a cancelled play live out their time.</summary>
    public bool StopInsteadOfClearOnCancel { get; init; }

    /// <summary>Only the speed that the animator wakes with reaches the effect.</summary>
    public override float AnimationSpeed { get; set; } = 1;

    public override float ScaledDuration => ParticleWrapper.ScaledDurationInSeconds;

    private IParticleSystem ParticleWrapper =>
        GetOrCreateWrapper(() => new ParticleSystemWrapper(ParticleSystem, AnimationSpeed));

    public override Task<bool> AnimateInverse(CancellationToken ct)
    {
        Logger.LogError("AnimateInverse not supported for ParticleAnimator");
        return Task.FromResult(false);
    }

    /// <summary>
    /// Gives false when idle and leaves the effect alone. The steps before the await run at once,
    /// so the old source is gone before Animate stores the new one. Waiting for a frame keeps the
    /// next play from starting in the same frame as the stop or clear.
    /// </summary>
    public override async Task<bool> CancelAnimation()
    {
        if (CancelRun() is not { } run) return false;

        ResetCTSource(run);
        if (StopInsteadOfClearOnCancel)
            ParticleWrapper.Stop();
        else
            ParticleWrapper.Clear();

        await FrameLoop.NextFrame();
        return true;
    }

    public override void SetToStartValue() => ParticleWrapper.Clear();

    public override void SetToEndValue() => ParticleWrapper.Clear();

    protected override void OnWake()
    {
        if (!ParticleWrapper.PlayOnAwake) return;
        Machine.Current.Console.Error(
            $"ParticleAnimator with component {ParticleWrapper.Name} is set to play on awake. This is not recommended.");
    }

    private protected override Task<bool> AnimateActual(CancellationToken ct) => ParticleWrapper.Play(ct);
}
