using Pelda.Platform;
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>A player of named clips.</summary>
public interface IAnimator : IBaseComponent<ClipPlayer>
{
    float AnimationSpeed { get; set; }

    /// <summary>The seconds that the current clip takes at this speed. The global time scale does not apply to clips.</summary>
    float ScaledDuration { get; }

    void SetToStartValue(string animationName);

    void SetToEndValue(string animationName);

    void StopPlayback();

    /// <summary>Starts the clip and waits for as long as it takes. <paramref name="startTime"/> has no effect.</summary>
    Task<bool> Play(string animationName, float startTime, CancellationToken ct);

    Task<bool> Play(string animationName, CancellationToken ct);

    /// <summary>Shows the current clip where it stands, without waiting for the next frame.</summary>
    void Pause();

    /// <summary>Moves the current clip on by a second. Every play does this, so a clip's first second is a lead-in.</summary>
    void Resume();
}

/// <inheritdoc cref="IAnimator"/>
public sealed class EngineAnimatorWrapper(ClipPlayer animator) : BaseComponentWrapper<ClipPlayer>(animator), IAnimator
{
    public float AnimationSpeed
    {
        get => Element.Speed;
        set => Element.Speed = value;
    }

    public float ScaledDuration => Element.ClipSeconds / AnimationSpeed;

    public void SetToStartValue(string animationName) => Hold(animationName, fraction: 0);

    public void SetToEndValue(string animationName) => Hold(animationName, fraction: 1);

    public void StopPlayback() => Element.Stop();

    public async Task<bool> Play(string animationName, float startTime, CancellationToken ct)
    {
        Element.Play(animationName);
        Resume();
        await FrameLoop.Delay(TimeSpan.FromSeconds(ScaledDuration), ct);
        return true;
    }

    public Task<bool> Play(string animationName, CancellationToken ct) => Play(animationName, startTime: 0, ct).WithCancel(ct);

    public void Pause() => Element.Advance(seconds: 0);

    public void Resume() => Element.Advance(seconds: 1);

    private void Hold(string animationName, float fraction)
    {
        Element.Play(animationName, fraction);
        Pause();
        StopPlayback();
    }
}
