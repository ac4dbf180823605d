/*
 * Links the attribution service to the game through one component. The first to wake becomes
 * Instance, and on its first frame it starts the service with itself as the listener. Conversion
 * answers go through Conclude, which completes the task that others wait for, while app-open
 * answers are only stored. StartTimeout sets a delay against those callbacks, and whichever comes
 * first settles the task.
 */
using Pelda.Models.AppsFlyer;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>The install's conversion data, as something to wait for.</summary>
public interface IAppsFlyerGameObject
{
    /// <summary>Makes sure that the conversion data has an outcome within the time-out.</summary>
    void StartTimeout();

    /// <summary>The first outcome stands for the rest of the process: the data, a failure or the time-out.</summary>
    TaskCompletionSource<Result<AppsFlyerData>> ConversionDataReceivedTaskCompletionSource { get; }
}

/// <summary>Starts the attribution service and receives its answers. It lives on an object of its own in the start scene.</summary>
public sealed class AppsFlyerGameObject : Component, IAppsFlyerGameObject, IAttributionListener
{
    public const float ConversionDataTimeout = 10;

    public static IAppsFlyerGameObject? Instance { get; private set; }

    public string DevKey { get; init; } = "";
    public string AppID { get; init; } = "";

    /// <summary>
    /// Both results begin as failures, so a reader who comes before the callback gets a failure and
    /// not null.
    /// </summary>
    public Result<AppsFlyerData> ConversionDataResult { get; private set; } = Failure("ConversionData callback not received");
    public Result<AppsFlyerData> AttributionDataResult { get; private set; } = Failure("AttributionData callback not received");

    public TaskCompletionSource<Result<AppsFlyerData>> ConversionDataReceivedTaskCompletionSource { get; } = new();

    private static IAttribution Attribution => Machine.Current.Attribution;
    private static IConsole Console => Machine.Current.Console;

    private IPeldaLogger Logger { get; } = new PeldaLogger();

    /// <summary>
    /// The caller does not wait for the delay. Repeated calls each run a delay of their own, but
    /// only the first outcome settles the task.
    /// </summary>
    public void StartTimeout() => RunTimeout().Forget();

    public void onConversionDataSuccess(string conversionData)
    {
        Console.Log($"Conversion Data received: {conversionData}");
        Attribution.Log(nameof(onConversionDataSuccess), conversionData);
        Conclude(Read(conversionData));
    }

    public void onConversionDataFail(string? error)
    {
        Console.Warning(error ?? "");
        Attribution.Log(nameof(onConversionDataFail), error);
        Conclude(Failure(error));
    }

    public void onAppOpenAttribution(string attributionData)
    {
        Console.Log($"Attribution Data received: {attributionData}");
        Attribution.Log(nameof(onAppOpenAttribution), attributionData);
        // No task waits for this one, so each new answer simply replaces the last.
        AttributionDataResult = Read(attributionData);
    }

    public void onAppOpenAttributionFailure(string? error)
    {
        Console.Warning(error ?? "");
        Attribution.Log(nameof(onAppOpenAttributionFailure), error);
        AttributionDataResult = Failure(error);
    }

    protected override void OnWake()
    {
        // The first instance keeps its place. A later one destroys itself and returns before it
        // could take over Instance.
        if (Instance is not null)
        {
            Logger.LogWarning("Apssflyer instance already exists, destroying this");
            Destroy();
            return;
        }

        Instance = this;
        Logger.LogDebugYellow("Apssflyer instance is set");
    }

    protected override void OnFirstFrame()
    {
        // Keeps a duplicate that still reaches its first frame from starting the service again
        // with itself as the listener.
        if (Instance != this) return;
        Attribution.Initialize(DevKey, AppID, this);
        Attribution.Start();
    }

    protected override void OnDestroyed()
    {
        // The check keeps a duplicate's end from clearing the reference to the instance in use.
        if (Instance == this) Instance = null;
    }

    private static Result<AppsFlyerData> Failure(string? message) =>
        Result<AppsFlyerData>.Failure(message, ResultMessageKeys.ConnectionFailed);

    /// <summary>
    /// An answer that cannot be read becomes a failure, so it still reaches Conclude and ends the
    /// wait.
    /// </summary>
    private Result<AppsFlyerData> Read(string json) => json.FromJsonOrDefault<Dictionary<string, object>>(Logger) is { } data
        ? new(new AppsFlyerData(data))
        : Failure("The attribution service's answer is not a JSON object.");

    private void Conclude(Result<AppsFlyerData> result)
    {
        // Set before the task completes, so whoever resumes finds it up to date. Each callback
        // overwrites it, whereas TrySetResult keeps the first outcome: an answer after the
        // time-out shows only in this property.
        ConversionDataResult = result;
        ConversionDataReceivedTaskCompletionSource.TrySetResult(result);
    }

    private async Task RunTimeout()
    {
        const string TimedOut = "Timeout while waiting for AppsFlyer conversion data.";

        Console.Log($"Start AppsFlyer conversion data timeout: {ConversionDataTimeout} seconds");
        await FrameLoop.Delay(TimeSpan.FromSeconds(ConversionDataTimeout));

        var hasOutcome = ConversionDataReceivedTaskCompletionSource.Task.IsCompleted;
        Console.Log($"AppsFlyer conversion data timeout {hasOutcome}");
        if (hasOutcome) return;

        Console.Error(TimedOut);
        // Bypasses Conclude, so ConversionDataResult keeps its initial failure. An answer that
        // came in since the check wins, because TrySetResult then does nothing.
        ConversionDataReceivedTaskCompletionSource.TrySetResult(Failure(TimedOut));
    }
}
