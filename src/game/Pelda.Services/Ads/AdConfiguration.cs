/*
 * Carries the ad unit ids, time limits and retry count for ads, with a ready-made Developer set
 * and a switch that is read through IHasDisable.
 */
namespace Pelda.Services;

/// <summary>The settings of the ad network.</summary>
public readonly record struct AdConfiguration : IHasDisable
{
    /// <summary>
    /// AppId and DISABLED are not set here, so AppId is null and Disabled is false: ads stay
    /// switched on with these settings.
    /// </summary>
    public static readonly AdConfiguration Developer = new()
    {
        InterstitialAdUnitId = "test-interstitial",
        RewardedAdUnitId = "test-rewarded",
        AdLoadTimeoutMs = 5000,
        AdInitializationTimeoutMs = 5000,
        AdLoadRetryCount = 1,
        AdShowAttemptTimeoutMs = 2500,
    };

    public string? AppId { get; init; }
    public bool DISABLED { get; init; }
    public string? InterstitialAdUnitId { get; init; }
    public string? RewardedAdUnitId { get; init; }
    public int AdLoadTimeoutMs { get; init; }
    public int AdInitializationTimeoutMs { get; init; }
    public int AdLoadRetryCount { get; init; }
    public int AdShowAttemptTimeoutMs { get; init; }

    public bool Disabled => DISABLED;
}

/// <summary>Settings that can switch their feature off.</summary>
public interface IHasDisable
{
    bool Disabled { get; }
}
