using Pelda.Shared;

namespace Pelda.Services;

/// <summary>What every service of a game run is given.</summary>
public sealed record ServiceDependencies(
    string GameVersion,
    ISynchronousDatabase Database,
    ICache Cache,
    IPeldaLogger Logger,
    IAnalyticsAggregationService AnalyticsService);
