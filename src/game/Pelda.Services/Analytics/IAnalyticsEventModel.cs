namespace Pelda.Services;

/// <summary>An event as a record: its type gives the event's name, its public fields the parameters.</summary>
public interface IAnalyticsEventModel;
