using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Stands where an ad network would: ads are disabled, and none is ever shown or rewarded.</summary>
public sealed class EngineAdsService : IAdService
{
    public Task<bool> Initialize(CancellationToken ct) => Task.FromResult(false);

    public Task<RewardedAdResult> ShowRewardedAd(string adPosition, CancellationToken ct) =>
        Task.FromResult(new RewardedAdResult(WasSuccessful: false, WasRewarded: false, "Not implemented".ToOption()));

    public Task<bool> WaitForRewardedAdLoad(TimeSpan timeout, CancellationToken ct) => Task.FromResult(false);

    public bool IsRewardedAdReadyToShow() => false;

    public bool IsDisabled() => true;
}
