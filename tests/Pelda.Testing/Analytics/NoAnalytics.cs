/*
 * Answers each call at once with a fixed success or an empty list and ignores the arguments, so a
 * caller that awaits or checks the result carries on as if the event had gone out.
 */
using Pelda.Models;
using Pelda.Services;

namespace Pelda.Testing;

/// <summary>The analytics of a service under test that sends none.</summary>
public sealed class NoAnalytics : IAnalyticsAggregationService
{
    public Task<bool> SynchronizeWithServers(AnalyticsModel model, bool isNew, CancellationToken ct) => Task.FromResult(true);
    public bool SendEvent(string name, Dictionary<string, object?>? parameters) => true;
    public IEnumerable<(string, Dictionary<string, object?>)> GetRecentlySentEvents() => [];
    public Task<AnalyticsModel> CreateAnalyticsModel(AcquisitionSourceModel source) => Task.FromResult(AnalyticsModel.Developer);
    public bool SetPlayerProperty<T>(string key, T value) => true;
}
