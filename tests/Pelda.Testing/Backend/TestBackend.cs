using Pelda.Backend;
using Pelda.Backend.Embedded;

namespace Pelda.Testing;

/// <summary>
/// The real embedded backend in a folder of its own, installed as the process's backend behind a <see cref="TestTransport"/>.
/// </summary>
public sealed class TestBackend : IDisposable
{
    private readonly TitleContent _content;
    private readonly IFunctionHost? _functionHost;
    private EmbeddedBackend _backend;

    public TestBackend(TitleContent content, IFunctionHost? functionHost = null)
    {
        (_content, _functionHost) = (content, functionHost);
        Transport = new(Forward);
        _backend = Start();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("gullwick-").FullName;

    public TestTransport Transport { get; }

    /// <summary>Changes with every restart.</summary>
    public string SecretKey => _backend.SecretKey;

    /// <summary>Logs in without the game's services, creating the player if need be.</summary>
    public static Task<BackendReply<LoginResult>> LogIn(string customId = "device") =>
        ClientApi.LoginWithCustomID(new() { CustomId = customId, CreateAccount = true });

    public void ExpireTickets() => _backend.ExpireTickets();

    /// <summary>Plays the end of the process and the start of another: only the folder remains.</summary>
    public void Restart()
    {
        _backend.Dispose();
        _backend = Start();
    }

    public void Dispose()
    {
        BackendClient.Reset();
        _backend.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private Task<string> Forward(BackendCall call) => _backend.Send(call);

    private EmbeddedBackend Start()
    {
        var backend = new EmbeddedBackend(Folder, _content, _functionHost);
        BackendClient.Reset();
        BackendClient.EmbeddedTransport = Transport;
        BackendClient.Settings.SecretKey = backend.SecretKey;
        return backend;
    }
}
