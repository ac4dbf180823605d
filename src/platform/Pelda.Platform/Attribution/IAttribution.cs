namespace Pelda.Platform;

/// <summary>The service that knows which advertisement, if any, led to this install.</summary>
public interface IAttribution
{
    void Initialize(string developerKey, string appId, IAttributionListener listener);

    /// <summary>From here on the listener may be called, on the frame loop. It may also never be.</summary>
    void Start();

    /// <summary>Writes to the service's own log.</summary>
    void Log(string tag, string? text);
}

/// <summary>Receives the attribution service's answers: a JSON object on success, an error text otherwise.</summary>
public interface IAttributionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string? error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string? error);
}
