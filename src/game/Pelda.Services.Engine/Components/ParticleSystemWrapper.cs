using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>A particle effect that plays for a known time.</summary>
public interface IParticleSystem : IBaseComponent<ParticleEmitter>
{
    float AnimationSpeed { get; set; }

    bool PlayOnAwake { get; set; }

    float OriginalDurationInSeconds { get; }

    float ScaledDurationInSeconds { get; }

    int ScaledDurationInMilliseconds { get; }

    /// <summary>Emits for the scaled duration. Cancelling ends the wait, but not the effect.</summary>
    Task<bool> Play(CancellationToken ct);

    /// <summary>Emits no more, and lets the particles live out their time.</summary>
    void Stop();

    void Clear();

    /// <summary>Takes effect with the next play.</summary>
    void SetDuration(float durationInSeconds);
}

/// <inheritdoc cref="IParticleSystem"/>
public sealed class ParticleSystemWrapper(ParticleEmitter particleSystem, float animationSpeed)
    : BaseComponentWrapper<ParticleEmitter>(particleSystem), IParticleSystem
{
    public float AnimationSpeed { get; set; } = animationSpeed;

    public bool PlayOnAwake
    {
        get => Element.PlayOnWake;
        set => Element.PlayOnWake = value;
    }

    public float OriginalDurationInSeconds { get; private set; } = particleSystem.Duration;

    public float ScaledDurationInSeconds => AnimationTime.Scale(OriginalDurationInSeconds, AnimationSpeed);

    public int ScaledDurationInMilliseconds => AnimationTime.ToMilliseconds(ScaledDurationInSeconds);

    public async Task<bool> Play(CancellationToken ct)
    {
        Element.Duration = ScaledDurationInSeconds;
        Element.Play();
        await FrameLoop.Delay(ScaledDurationInMilliseconds, ct);
        return true;
    }

    public void Stop() => Element.Stop();

    public void Clear() => Element.Clear();

    public void SetDuration(float durationInSeconds) => OriginalDurationInSeconds = durationInSeconds;
}
