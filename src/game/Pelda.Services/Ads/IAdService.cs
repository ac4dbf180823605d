using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Shows ads that the player is rewarded for watching.</summary>
public interface IAdService
{
    Task<bool> Initialize(CancellationToken ct);

    /// <param name="adPosition">Names the place in the game that asked for the ad.</param>
    Task<RewardedAdResult> ShowRewardedAd(string adPosition, CancellationToken ct);

    Task<bool> WaitForRewardedAdLoad(TimeSpan timeout, CancellationToken ct);

    bool IsRewardedAdReadyToShow();

    bool IsDisabled();
}

/// <summary>How an ad ended. One that was shown need not have earned its reward.</summary>
public readonly record struct RewardedAdResult(
    bool WasSuccessful, bool WasRewarded, Option<string> FailureReason = default, Option<string> FailureLocalizationKey = default);
