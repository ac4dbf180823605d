using Newtonsoft.Json;
using Pelda.Platform;

namespace Pelda.Backend;

/// <summary>The process's connection to the backend: its settings, the logged-in player and the road every call takes.</summary>
public static class BackendClient
{
    private static readonly AsyncLocal<Identity?> Acting = new();
    private static PlayerContext _devicePlayer = new();
    private static HttpTransport? _http;

    public static BackendSettings Settings { get; private set; } = new();

    /// <summary>The player that calls are made for. It outlives a reset of the game.</summary>
    public static PlayerContext Player => Acting.Value?.Player ?? _devicePlayer;

    /// <summary>Carries the calls while <see cref="BackendSettings.Host"/> is empty.</summary>
    public static IBackendTransport? EmbeddedTransport { get; set; }

    /// <summary>Returns to the state of a process that has just started.</summary>
    public static void Reset()
    {
        Settings = new();
        EmbeddedTransport = null;
        _devicePlayer = new();
        _http = null;
    }

    /// <summary>
    /// Runs <paramref name="work"/>, and all it awaits, with other credentials. Code running meanwhile keeps its own.
    /// </summary>
    public static async Task<T> RunAs<T>(PlayerContext player, string secretKey, Func<Task<T>> work)
    {
        Acting.Value = new(player, secretKey);
        return await work();
    }

    internal static async Task<BackendReply<TResult>> Call<TResult>(BackendApi api, string operation, BackendRequest request)
        where TResult : class
    {
        var sending = Send(api, operation, request);
        do
        {
            await FrameLoop.NextFrame();
        }
        while (!sending.IsCompleted);

        try
        {
            return Envelope.Read<TResult>(await sending);
        }
        catch (JsonException)
        {
            return new BackendError(BackendErrorCode.UnreadableReply, $"The reply to {operation} is unreadable.");
        }
    }

    private static async Task<string> Send(BackendApi api, string operation, BackendRequest request)
    {
        try
        {
            var call = new BackendCall(api, operation, BackendJson.Write(request), CredentialFor(api, request));
            return await Transport().Send(call);
        }
        catch (JsonException exception)
        {
            return Envelope.Failure(BackendErrorCode.InvalidParameters, exception.Message);
        }
        catch (Exception exception)
        {
            return Envelope.Failure(BackendErrorCode.ConnectionError, exception.Message);
        }
    }

    private static string CredentialFor(BackendApi api, BackendRequest request) => api switch
    {
        BackendApi.Server => Acting.Value?.SecretKey ?? Settings.SecretKey,
        BackendApi.CloudScript => (request.AuthenticationContext ?? Player).EntityToken,
        _ => request is LoginWithCustomIDRequest ? "" : (request.AuthenticationContext ?? Player).ClientSessionTicket,
    };

    private static IBackendTransport Transport()
    {
        if (string.IsNullOrEmpty(Settings.Host))
            return EmbeddedTransport ?? throw new InvalidOperationException("No host is set and no embedded backend is running.");

        return _http?.Host == Settings.Host ? _http : _http = new(Settings.Host);
    }

    private sealed record Identity(PlayerContext Player, string SecretKey);
}
