/*
 * Stands in for the device's collector and keeps events and user properties in memory. Until
 * EnableCollection is called, both are dropped rather than queued, and nothing here turns
 * collection off again.
 */
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>Keeps the analytics that would have left the device.</summary>
public sealed class RecordingAnalytics : IAnalyticsCollector
{
    public CollectorStatus Status { get; set; }

    public bool IsCollecting { get; private set; }

    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

    public IEnumerable<string> EventNames => Events.Select(sent => sent.Name);

    public Dictionary<string, string> UserProperties { get; } = [];

    public Task<CollectorStatus> Prepare() => Task.FromResult(Status);

    public void EnableCollection() => IsCollecting = true;

    /// <summary>
    /// The parameter list is stored as passed, not copied, so a caller that reuses it would alter
    /// the recorded event.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (IsCollecting) Events.Add((name, parameters));
    }

    public void SetUserProperty(string key, string value)
    {
        if (IsCollecting) UserProperties[key] = value;
    }
}
