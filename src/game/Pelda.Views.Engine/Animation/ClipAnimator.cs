/*
 * Plays one named clip forwards by passing speed, poses and playback to a single wrapper around
 * the clip player. The wrapper holds the speed, so the value set here is the one that the scaled
 * duration and the next play work with. Inverse play is refused with a logged error and a false
 * result.
 */
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Plays one named clip of a clip player.</summary>
public sealed class ClipAnimator : ForwardAnimator
{
    public required ClipPlayer Animator { get; init; }

    public required string AnimationName { get; init; }

    public override float AnimationSpeed
    {
        get => AnimatorWrapper.AnimationSpeed;
        set => AnimatorWrapper.AnimationSpeed = value;
    }

    public override float ScaledDuration => AnimatorWrapper.ScaledDuration;

    private IAnimator AnimatorWrapper => GetOrCreateWrapper(() => new EngineAnimatorWrapper(Animator));

    public override Task<bool> AnimateInverse(CancellationToken ct)
    {
        Logger.LogError("Inverse Animation not supported for ClipAnimator");
        return Task.FromResult(false);
    }

    public override Task<bool> CancelAnimation()
    {
        // Without a current run the result is false and the player is left alone, so a clip
        // started elsewhere is not stopped from here.
        if (CancelRun() is not { } run) return Task.FromResult(false);

        ResetCTSource(run);
        AnimatorWrapper.StopPlayback();
        return Task.FromResult(true);
    }

    public override void SetToStartValue() => AnimatorWrapper.SetToStartValue(AnimationName);

    public override void SetToEndValue() => AnimatorWrapper.SetToEndValue(AnimationName);

    private protected override Task<bool> AnimateActual(CancellationToken ct) => AnimatorWrapper.Play(AnimationName, ct);
}
