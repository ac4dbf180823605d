/*
 * Fills the analytics place among the services of an Invocation: reporting calls answer at once
 * with false, sent events are an empty list, and nothing is stored.
 */
using Pelda.Models;
using Pelda.Services;

namespace Pelda.CloudFunctions;

/// <summary>The analytics of a cloud function, which reports nothing: events are the device's to send.</summary>
internal sealed class NoAnalytics : IAnalyticsAggregationService
{
    public Task<bool> SynchronizeWithServers(AnalyticsModel analyticsModel, bool isNewAccount, CancellationToken ct) =>
        Task.FromResult(false);

    public bool SendEvent(string name, Dictionary<string, object?>? parameters = null) => false;

    public IEnumerable<(string Name, Dictionary<string, object?> Parameters)> GetRecentlySentEvents() => [];

    /// <summary>
    /// The exception leaves the call itself, not a returned task, so a caller meets it even before
    /// awaiting.
    /// </summary>
    public Task<AnalyticsModel> CreateAnalyticsModel(AcquisitionSourceModel acquisitionSourceModel) =>
        throw new NotSupportedException("An analytics model describes a device, so only a device can create one.");

    public bool SetPlayerProperty<T>(string key, T value) => false;
}
