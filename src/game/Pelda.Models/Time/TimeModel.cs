using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The backend's clock, carried forward by the device's since they last met. Game rules take "now" from here.</summary>
public record struct TimeModel(DateTime LatestTrueTime, DateTime LatestUtcTimeWhenTrueTimeWasUpdated) : ISingletonModel
{
    public readonly TimeSpan TimeSinceLastUpdate => Clock.UtcNow - LatestUtcTimeWhenTrueTimeWasUpdated;
    public readonly DateTime CurrentTrueTime => LatestTrueTime + TimeSinceLastUpdate;

    public readonly string Id => nameof(TimeModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
