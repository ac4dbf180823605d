namespace Pelda.Views.Engine;

/// <summary>Anything that moves, fades or plays on screen.</summary>
public interface IEngineAnimator
{
    /// <summary>Divides every duration and delay.</summary>
    float AnimationSpeed { get; set; }

    /// <summary>The seconds that one play takes at the current settings.</summary>
    float ScaledDuration { get; }

    /// <summary>Plays from start to end, in place of a running play. False only when it cannot play at all.</summary>
    Task<bool> Animate(CancellationToken ct);

    /// <summary>Plays back to the start. Only the animators of a single value can.</summary>
    Task<bool> AnimateInverse(CancellationToken ct);

    void SetToEndValue();

    void SetToStartValue();

    /// <summary>Stops the running play where it stands.</summary>
    Task<bool> CancelAnimation();
}

/// <summary>An animator that plays other animators as timed steps.</summary>
public interface IAnimationSequence : IEngineAnimator;
