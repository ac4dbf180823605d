namespace Pelda.Platform;

/// <summary>Where the machine takes analytics. What is handed over before collection is enabled is dropped.</summary>
public interface IAnalyticsCollector
{
    /// <summary>Checks what the collector depends on, and mends what it can.</summary>
    Task<CollectorStatus> Prepare();

    void EnableCollection();

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string key, string value);
}

public enum CollectorStatus
{
    Available,
    StorageUnavailable,
}

/// <summary>A key with a text, a 64-bit floating-point number or a 64-bit integer.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string key, string value) => (Key, Value) = (key, value);

    public AnalyticsParameter(string key, double value) => (Key, Value) = (key, value);

    public AnalyticsParameter(string key, long value) => (Key, Value) = (key, value);

    public string Key { get; }

    public object Value { get; }
}
