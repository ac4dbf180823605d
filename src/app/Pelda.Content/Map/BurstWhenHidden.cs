using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Plays an effect when its object is switched off, as the call to claim is by the claim.</summary>
public sealed class BurstWhenHidden : Component
{
    public required ParticleEmitter Emitter { get; init; }

    protected override void OnDisabled()
    {
        // It is also disabled when the whole screen goes.
        if (!Owner.IsActive) Emitter.Play();
    }
}
