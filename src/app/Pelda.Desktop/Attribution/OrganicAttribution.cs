using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>No advertisement leads to a desktop install. Saying so at once spares every start the wait for an answer.</summary>
internal sealed class OrganicAttribution : IAttribution
{
    private IAttributionListener? _listener;

    public void Initialize(string developerKey, string appId, IAttributionListener listener) => _listener = listener;

    public void Start() => _listener?.onConversionDataSuccess("""{"is_first_launch":true,"af_status":"Organic"}""");

    public void Log(string tag, string? text)
    {
    }
}
