using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>An attribution service that answers what a test tells it to.</summary>
public sealed class TestAttribution : IAttribution
{
    private IAttributionListener? _listener;

    /// <summary>The answer given at the start. Without one the service is silent until the test calls the listener.</summary>
    public string? ConversionData { get; set; } = """{"is_first_launch":true,"af_status":"Organic"}""";

    public IAttributionListener Listener => _listener ?? throw new InvalidOperationException("Nobody listens for attribution.");

    public void Initialize(string developerKey, string appId, IAttributionListener listener) => _listener = listener;

    public void Start()
    {
        if (ConversionData is not null) Listener.onConversionDataSuccess(ConversionData);
    }

    public void Log(string tag, string? text)
    {
    }
}
