namespace Pelda.Backend.Embedded;

/// <summary>A call whose credential was good: a player's own, or the secret key, which belongs to no player.</summary>
internal sealed class AdmittedCall(BackendCall call, string? sessionPlayerId)
{
    public BackendApi Api => call.Api;
    public string Operation => call.Operation;

    public TRequest Read<TRequest>() => BackendJson.Read<TRequest>(call.Body);

    /// <summary>The player the call may act on: any that the server names, but only its own for a session.</summary>
    public string PlayerFor(string? namedId) => (sessionPlayerId, namedId) switch
    {
        (null, _) => namedId ?? "",
        (_, null or "") => sessionPlayerId,
        _ when namedId == sessionPlayerId => sessionPlayerId,
        _ => throw new CallRefusedException(BackendErrorCode.NotAllowed, "A session reaches only its own player."),
    };
}
