/*
 * Passes analytics events and player properties to a list of sinks. Events sent before
 * SynchronizeWithServers has finished its set-up wait in QueuedEvents; that method connects the
 * sinks, stores the analytics model, sets the player's properties and then replays the queue
 * through SendEvent. After that, SendEvent goes straight to SendToSinks as long as collecting is
 * allowed. Properties are not queued and reach the sinks at once.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;
using AnalyticsEvent = (string Name, System.Collections.Generic.Dictionary<string, object?> Parameters);

namespace Pelda.Services;

/// <summary>The one way out for analytics. It holds events back until the player is known, then hands each to every sink.</summary>
public sealed partial class AnalyticsAggregationService : IAnalyticsAggregationService
{
    private const int MaxRecentlySentEvents = 50;
    private const int MaxEventsPerTimeframe = 100;
    private const string UndefinedProperty = "d_undefined";
    private static readonly TimeSpan Timeframe = TimeSpan.FromMinutes(1);

    public AnalyticsAggregationService(
        IReadOnlyList<IAnalyticsService> analyticsServices,
        DeviceModel currentDevice,
        IPeldaLogger logger,
        ISynchronousDatabase database,
        ISavingService savingService,
        bool forceAlwaysCollectAnalytics)
    {
        ArgumentNullException.ThrowIfNull(analyticsServices);
        // Later loops call the sinks without a null check, so a null entry is refused here.
        if (analyticsServices.Any(sink => sink is null))
            throw new ArgumentException("One of the analytics services is null");

        AnalyticsServices = analyticsServices;
        CurrentDevice = currentDevice;
        Logger = logger;
        Database = database;
        SavingService = savingService;
        ForceAlwaysCollectAnalytics = forceAlwaysCollectAnalytics;
        // With forced collection the service counts as synchronized from the start, so events skip
        // the queue.
        HasSynchronizedWithServer = forceAlwaysCollectAnalytics;
    }

    private IReadOnlyList<IAnalyticsService> AnalyticsServices { get; }
    private DeviceModel CurrentDevice { get; }
    private IPeldaLogger Logger { get; }
    private ISynchronousDatabase Database { get; }
    private ISavingService SavingService { get; }
    private bool ForceAlwaysCollectAnalytics { get; }
    private bool HasSynchronizedWithServer { get; set; }
    private Queue<AnalyticsEvent> QueuedEvents { get; } = [];
    private Queue<AnalyticsEvent> RecentlySentEvents { get; } = [];
    private Dictionary<string, int> NumberOfEventsSentWithinTimeframe { get; } = [];
    private DateTime NumberOfEventsSentTrackingTimeStart { get; set; } = Clock.UtcNow;

    /// <summary>
    /// Without forcing, collecting depends on a stored AnalyticsModel that differs from the
    /// default. SynchronizeWithServers therefore has to upsert the model before it asks.
    /// </summary>
    private bool ShouldCollectAnalytics =>
        ForceAlwaysCollectAnalytics || !Database.GetSingletonOrDefault<AnalyticsModel>().Equals(default(AnalyticsModel));

    public async Task<bool> SynchronizeWithServers(AnalyticsModel analyticsModel, bool isNewAccount, CancellationToken ct)
    {
        var allConnected = await ConnectSinks(ct);
        await Database.Upsert(analyticsModel, ct).WithCancel(ct);
        SetAcquisitionPlayerProperties(analyticsModel);
        if (!ShouldCollectAnalytics) return false;

        // Set before the replay: otherwise SendEvent would put each event back in the queue and
        // the loop would never end. Replayed events pass the checks in SendEvent again and add to
        // the spam count again.
        HasSynchronizedWithServer = true;
        while (QueuedEvents.TryDequeue(out var queued))
            SendEvent(queued.Name, queued.Parameters);

        var minutesPlayed = isNewAccount ? await StartMinutesPlayed(ct) : await ResumeMinutesPlayed(ct);
        // Not awaited, because the tracking runs until cancellation and would hold back the
        // return. The returned value speaks of the connections only, not of the replayed events.
        TrackMinutesPlayed(minutesPlayed, ct).Forget();
        return allConnected;
    }

    /// <summary>
    /// False does not always mean that the event is lost: an event that was put in the queue also
    /// returns false. Suspected spam is only logged and is still sent.
    /// </summary>
    public bool SendEvent(string name, Dictionary<string, object?>? parameters = null)
    {
        if (string.IsNullOrEmpty(name)) return false;

        parameters ??= [];
        if (TrackIsAnalyticsEventSpamming(name))
            Logger.LogError($"Analytics event with name \"{name}\" is suspectedly spamming - please review and test the event");
        if (!ParametersAreValid(parameters)) return false;

        if (HasSynchronizedWithServer) return ShouldCollectAnalytics && SendToSinks(name, parameters);

        // The queue keeps the caller's dictionary, not a copy, so a change made to it before the
        // replay would be sent too.
        QueuedEvents.Enqueue((name, parameters));
        return false;
    }

    /// <summary>
    /// Returns the live queue, not a snapshot. Sending an event during enumeration changes the
    /// queue and makes the enumerator throw, so copy it first if events may be sent meanwhile.
    /// </summary>
    public IEnumerable<AnalyticsEvent> GetRecentlySentEvents() => RecentlySentEvents;

    /// <summary>
    /// Each call draws a new GUID and stores nothing, so two calls for one player give two
    /// different models.
    /// </summary>
    public Task<AnalyticsModel> CreateAnalyticsModel(AcquisitionSourceModel acquisitionSourceModel) =>
        Task.FromResult(new AnalyticsModel(Guid.NewGuid().ToString(), acquisitionSourceModel, [CurrentDevice]));

    public bool SetPlayerProperty<T>(string key, T value)
    {
        Logger.LogMessageBlue($"Setting player property {key} : {value}");
        foreach (var sink in AnalyticsServices)
            sink.SetUserProperty(key, value);
        return true;
    }

    private async Task<bool> ConnectSinks(CancellationToken ct)
    {
        const string caller = nameof(SynchronizeWithServers);
        if (AnalyticsServices.Count == 0)
        {
            Logger.LogMessage("Did not initialize any IAnalyticsService because none were defined", caller);
            return false;
        }

        // Awaited, so that a sink that throws at once fails its own task and not the start-up.
        Task<bool>[] connections = [.. AnalyticsServices.Select(async sink => await sink.Connect())];
        Task allEnded = TaskExtension.WhenAll(ct, connections);
        if (!await allEnded.WithExceptionCatching(Logger, caller))
            Logger.LogWarning("Unable to initialize some of the analytics services", caller);

        var allConnected = true;
        // The connections were built in the order of the sinks, so Zip pairs each sink with its
        // own task.
        foreach (var (sink, connection) in AnalyticsServices.Zip(connections))
        {
            var name = sink.GetType().Name;
            // The task's exception only wraps the one that the sink threw.
            if (connection.Exception?.InnerException is { } error)
                Logger.LogError($"{name} failed to initialize because of an exception {error}", caller);

            // One failure ends the wait for all, so a sink may still be connecting here.
            if (connection.IsCompletedSuccessfully && await connection) continue;

            Logger.LogWarning($"{name} failed to initialize - this can be intended behavior", caller);
            allConnected = false;
        }

        return allConnected;
    }

    private bool SendToSinks(string name, Dictionary<string, object?> parameters)
    {
        // Recorded before the sinks are asked, so the list also holds events that a sink then
        // refused. The oldest entry makes room, which keeps the list bounded.
        if (RecentlySentEvents.Count > MaxRecentlySentEvents) RecentlySentEvents.Dequeue();
        RecentlySentEvents.Enqueue((name, parameters));

        // A sink that refuses does not stop the others, but one refusal makes the result false.
        var allSent = true;
        foreach (var sink in AnalyticsServices)
        {
            if (sink.SendEvent(name, parameters)) continue;

            Logger.LogWarning($"{sink.GetType().FullName} Failed to send an event {name}", nameof(SendEvent));
            allSent = false;
        }

        return allSent;
    }

    /// <summary>
    /// One null or empty value, or an empty key, rejects the whole event. A value of 0 or false
    /// passes, and so does an event without parameters.
    /// </summary>
    private static bool ParametersAreValid(Dictionary<string, object?> parameters) =>
        parameters.All(parameter => parameter is { Key: not "", Value: not (null or "") });

    private bool TrackIsAnalyticsEventSpamming(string eventName)
    {
        // The count includes the current event: the 100th of one name within the timeframe passes,
        // and the 101st returns true.
        var count = NumberOfEventsSentWithinTimeframe.GetValueOrDefault(eventName) + 1;
        NumberOfEventsSentWithinTimeframe[eventName] = count;
        if (count > MaxEventsPerTimeframe) return true;

        // No timer runs; the age of the timeframe is checked when an event arrives. Clearing drops
        // the counts of all names, including the one just added.
        if (Clock.UtcNow - NumberOfEventsSentTrackingTimeStart > Timeframe)
        {
            NumberOfEventsSentTrackingTimeStart = Clock.UtcNow;
            NumberOfEventsSentWithinTimeframe.Clear();
        }

        return false;
    }

    private void SetAcquisitionPlayerProperties(AnalyticsModel analyticsModel)
    {
        Logger.LogMessageGreen($"Setting player properties: {analyticsModel.ToJson()}");
        var source = analyticsModel.AcquisitionSourceModel;
        Set("PlayerAnalyticsId", analyticsModel.PlayerAnalyticsId);
        Set("AcquisitionPlatform", source.AcquisitionPlatform);
        Set("CampaignId", source.CampaignId);
        Set("AdSetId", source.AdSetId);
        Set("AdId", source.AdId);
        Set("InstallVersion", source.InstallVersion);

        // A missing value is sent as a fixed text, so the sinks receive each property even when
        // the source lacks it.
        void Set(string key, string? value) => SetPlayerProperty(key, string.IsNullOrEmpty(value) ? UndefinedProperty : value);
    }
}
