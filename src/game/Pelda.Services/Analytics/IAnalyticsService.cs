namespace Pelda.Services;

/// <summary>One analytics back end: a sink for events and player properties.</summary>
public interface IAnalyticsService
{
    Task<bool> Connect();

    bool SendEvent(string name, Dictionary<string, object?> parameters);

    bool SetUserProperty<T>(string key, T value);
}
