using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>One animator's part in an <see cref="AnimationSequence"/>.</summary>
public sealed record AnimationSequenceStep(EngineAnimator Animation)
{
    /// <summary>Seconds from the start of the previous step, or from its end if the sequence waits for it.</summary>
    public float StartDelay { get; init; }

    /// <summary>Cancels the animator instead of playing it.</summary>
    public bool StopAnimation { get; init; }

    /// <summary>Plays the animator backwards, which also swaps its start and end poses.</summary>
    public bool InvertAnimation { get; init; }

    /// <summary>Takes the start pose when the sequence starts, rather than when the step does.</summary>
    public bool SetToStartValueAtStart { get; init; }

    /// <summary>Holds back the following steps.</summary>
    public bool WaitUntilFinished { get; init; }

    public EngineAnimator StepAnimation => Animation;
    public bool WaitUntilAnimationFinished => WaitUntilFinished;
    public bool Stop => StopAnimation;
    public bool Invert => InvertAnimation;
    public bool SetToStartValue => SetToStartValueAtStart;

    public float ScaledStartDelayInSeconds => AnimationTime.Scale(StartDelay, Animation.AnimationSpeed);

    public int ScaledStartDelayInMilliseconds => AnimationTime.ToMilliseconds(ScaledStartDelayInSeconds);

    /// <summary>A step that only plays its animator can be written as that animator.</summary>
    public static implicit operator AnimationSequenceStep(EngineAnimator animation) => new(animation);

    internal Task<bool> Play(CancellationToken ct) => Invert ? Animation.AnimateInverse(ct) : Animation.Animate(ct);

    internal void TakePose(bool atEnd)
    {
        if (atEnd == Invert)
            Animation.SetToStartValue();
        else
            Animation.SetToEndValue();
    }
}
