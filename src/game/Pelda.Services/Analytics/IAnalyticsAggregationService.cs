using Pelda.Models;

namespace Pelda.Services;

/// <summary>The one way into analytics, whichever services stand behind it.</summary>
public interface IAnalyticsAggregationService
{
    Task<bool> SynchronizeWithServers(AnalyticsModel analyticsModel, bool isNewAccount, CancellationToken ct);

    bool SendEvent(string name, Dictionary<string, object?>? parameters = null);

    /// <summary>Oldest first.</summary>
    IEnumerable<(string Name, Dictionary<string, object?> Parameters)> GetRecentlySentEvents();

    Task<AnalyticsModel> CreateAnalyticsModel(AcquisitionSourceModel acquisitionSourceModel);

    bool SetPlayerProperty<T>(string key, T value);
}
