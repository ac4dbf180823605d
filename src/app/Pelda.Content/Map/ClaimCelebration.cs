using Pelda.Gullwick.Views;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Throws confetti and lets the reward float up, when a claim switches off the call to claim that it lies on.</summary>
public sealed class ClaimCelebration : Component
{
    public const string Rise = nameof(Rise);

    public required MissionNodeFrame Node { get; init; }
    public required ParticleEmitter Confetti { get; init; }
    public required ClipPlayer Payout { get; init; }
    public required Image PayoutIcon { get; init; }
    public required Label PayoutAmount { get; init; }

    protected override void OnDisabled()
    {
        // It is also disabled when the whole screen goes.
        if (Owner.IsActive) return;

        Confetti.Play();
        if (Node.DriverRewardContainer.IsActive) return;

        (PayoutIcon.Sprite, PayoutAmount.Text) = (Node.RewardIconImage.Sprite, Node.RewardAmountText.Text);
        Payout.Play(Rise);
    }
}
