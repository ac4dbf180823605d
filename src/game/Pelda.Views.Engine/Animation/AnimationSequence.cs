using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Plays other animators as timed steps, which overlap unless they ask to be waited for.</summary>
/// <example><c>new AnimationSequence { Animations = [fade, new(pop) { StartDelay = 0.1f }] }</c></example>
public sealed class AnimationSequence : ForwardAnimator, IAnimationSequence
{
    public IReadOnlyList<AnimationSequenceStep> Animations { get; init; } = [];

    /// <summary>Repeats the steps until the sequence is cancelled or destroyed.</summary>
    public bool LoopSequence { get; init; }

    public bool WaitUntilAllAnimationsFinished { get; init; } = true;

    /// <summary>Seconds of rest after the steps, and so between the passes of a loop.</summary>
    public float AfterAnimationsDelay { get; init; }

    /// <summary>Replaces the speeds of the steps' animators.</summary>
    public override float AnimationSpeed
    {
        get;
        set
        {
            field = value;
            foreach (var step in Animations)
                step.StepAnimation.AnimationSpeed = value;
        }
    } = 1;

    /// <summary>Counts every step as if it followed the previous one.</summary>
    public override float ScaledDuration =>
        Animations.Sum(step => step.ScaledStartDelayInSeconds + step.StepAnimation.ScaledDuration)
        + ScaledAfterAnimationsDelayInSeconds;

    // The steps that were started before a failure go on, and must stay cancellable.
    private protected override bool KeepsInterruptedRun => true;

    private float ScaledAfterAnimationsDelayInSeconds => AnimationTime.Scale(AfterAnimationsDelay, AnimationSpeed);

    public override Task<bool> AnimateInverse(CancellationToken ct)
    {
        Logger.LogError("AnimationSequences do not support Inverse Animation.");
        return Task.FromResult(true);
    }

    public override async Task<bool> CancelAnimation()
    {
        if (CancelRun() is not { } run) return false;

        // Time for the run and its steps to notice.
        await FrameLoop.NextFrame();
        await FrameLoop.NextFrame();
        ResetCTSource(run);
        return true;
    }

    public override void SetToStartValue()
    {
        foreach (var step in Animations)
        {
            if (step.SetToStartValue) step.TakePose(atEnd: false);
            step.StepAnimation.AnimationSpeed = AnimationSpeed;
        }
    }

    public override void SetToEndValue()
    {
        foreach (var step in Animations)
            step.TakePose(atEnd: true);
    }

    private protected override async Task<bool> AnimateActual(CancellationToken ct)
    {
        SetToStartValue();
        while (true)
        {
            var firstFrame = FrameLoop.Current.FrameCount;
            await PlayPass(ct);
            if (!LoopSequence) return true;

            // A pass may take no time at all, and while the object is hidden every pass is cut short like that.
            if (!IsDestroyed && FrameLoop.Current.FrameCount == firstFrame)
            {
                await FrameLoop.NextFrame();
                ct.ThrowIfCancellationRequested();
            }

            await TaskExtension.WaitUntil(() => IsDestroyed || Owner.IsActiveInHierarchy, ct);
            if (IsDestroyed) return true;
        }
    }

    private async Task PlayPass(CancellationToken ct)
    {
        List<Task> started = [];
        foreach (var step in Animations)
        {
            await FrameLoop.Delay(step.ScaledStartDelayInMilliseconds, ct);
            if (step.Stop)
            {
                await step.StepAnimation.CancelAnimation();
                await FrameLoop.NextFrame();
                continue;
            }

            var play = step.Play(ct);
            started.Add(play);
            if (step.WaitUntilAnimationFinished) await play;
        }

        if (WaitUntilAllAnimationsFinished) await TaskExtension.WhenAll(ct, [.. started]).WithCancel(ct);
        await FrameLoop.Delay(AnimationTime.ToMilliseconds(ScaledAfterAnimationsDelayInSeconds), ct);
    }
}
