/*
 * Sends a call as a POST with the request's JSON as body and the credential in a header chosen by
 * API. Send checks the address and then chains PostAfter onto the previous call's task, which
 * keeps the order. The reply's text is returned whatever its HTTP status, since the envelope
 * inside tells success from failure. An exception that shows the request never left passes through
 * to BackendClient, which reports it as ConnectionError.
 */
using System.Text;

namespace Pelda.Backend;

/// <summary>Posts calls to a hosted backend, one after another so that they are applied in order.</summary>
internal sealed class HttpTransport(string host) : IBackendTransport
{
    // A redirect would take the credential's header along to wherever it points.
    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    private Task _previous = Task.CompletedTask;

    public string Host => host;

    public Task<string> Send(BackendCall call)
    {
        if (!Uri.TryCreate($"{host.TrimEnd('/')}/{call.Path}", UriKind.Absolute, out var address) || !IsPrivate(address))
            return Task.FromResult(Envelope.Failure(BackendErrorCode.NotAllowed, "The backend's host must be an https address."));

        var sending = PostAfter(_previous, address, call);
        _previous = sending;
        return sending;
    }

    private static bool IsPrivate(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    private static async Task<string> PostAfter(Task previous, Uri address, BackendCall call)
    {
        // Waits only for the earlier call to end. Its exception belongs to its own caller, and
        // without the suppression it would fail the calls queued behind it too.
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        // Headers.Add throws on a line break, and BackendClient would report that as a connection
        // error, which invites a pointless repeat.
        if (call.Credential.Any(char.IsControl))
            return Envelope.Failure(BackendErrorCode.NotAuthenticated, "The credential is malformed.");

        using var request = new HttpRequestMessage(HttpMethod.Post, address);
        request.Content = new StringContent(call.Body, Encoding.UTF8, "application/json");
        if (call.Credential != "")
            request.Headers.Add(CredentialHeader(call.Api), call.Credential);

        try
        {
            using var response = await Http.SendAsync(request).ConfigureAwait(false);
            return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (Exception exception) when (!WasNeverSent(exception))
        {
            // Not a connection error, which is retried: a purchase that did arrive would be paid twice.
            return Envelope.Failure(BackendErrorCode.ReplyLost, exception.Message);
        }
    }

    /// <summary>
    /// These errors arise before the request goes out, so the call may be repeated. A timeout
    /// surfaces as a cancellation, does not match, and becomes ReplyLost.
    /// </summary>
    private static bool WasNeverSent(Exception exception) => exception is HttpRequestException
    {
        HttpRequestError: HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError
            or HttpRequestError.SecureConnectionError or HttpRequestError.ProxyTunnelError,
    };

    private static string CredentialHeader(BackendApi api) => api switch
    {
        BackendApi.Server => "X-SecretKey",
        BackendApi.CloudScript => "X-EntityToken",
        _ => "X-Authorization",
    };
}
