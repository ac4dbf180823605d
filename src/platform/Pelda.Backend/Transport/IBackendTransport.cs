namespace Pelda.Backend;

/// <summary>Carries calls to a backend, in order, and brings back each reply as the JSON of an <see cref="Envelope"/>.</summary>
public interface IBackendTransport
{
    /// <summary>A task that fails counts as a connection error.</summary>
    Task<string> Send(BackendCall call);
}

/// <summary>A call on its way: its address, its request as JSON, and the ticket, key or token that its API asks for.</summary>
public sealed record BackendCall(BackendApi Api, string Operation, string Body, string Credential)
{
    public string Path => $"{Api}/{Operation}";

    // The body of a login is as secret as the credential.
    public override string ToString() => Path;
}

/// <summary>The groups of operations, each with its own kind of credential.</summary>
public enum BackendApi
{
    Client,
    Server,
    CloudScript,
}
