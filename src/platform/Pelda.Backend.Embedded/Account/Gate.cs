/*
 * Keeps the open sessions in one list and decides from it which calls may proceed. OpenSession
 * adds a record with two fresh secrets, Admit looks a call's credential up among the records, and
 * the End methods remove them, after which their secrets admit nothing. The secret key stands
 * apart: it lasts as long as this object, and ending sessions does not change it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pelda.Backend.Embedded;

/// <summary>Hands out the backend's credentials and checks them. They live in memory only.</summary>
internal sealed class Gate
{
    private const string PlayerEntityType = "player";

    private readonly List<PlayerContext> _sessions = [];

    public string SecretKey { get; } = NewSecret();

    /// <summary>
    /// Earlier sessions of the same player stay open, so two logins give two valid pairs of
    /// secrets.
    /// </summary>
    public PlayerContext OpenSession(string playerId)
    {
        _sessions.Add(new()
        {
            PlayFabId = playerId,
            Entity = new(playerId, PlayerEntityType),
            EntityToken = NewSecret(),
            ClientSessionTicket = NewSecret(),
        });
        return Copy(_sessions[^1]);
    }

    public void EndSession(string ticket) => _sessions.RemoveAll(session => session.ClientSessionTicket == ticket);

    public void EndSessionsOf(string playerId) => _sessions.RemoveAll(session => session.PlayFabId == playerId);

    public void EndAllSessions() => _sessions.Clear();

    /// <summary>
    /// Each API accepts only its own kind of credential: an entity token sent to the Client API is
    /// compared with session tickets, matches none and is refused.
    /// </summary>
    public AdmittedCall Admit(BackendCall call) => call.Api switch
    {
        BackendApi.Server when Matches(SecretKey, call.Credential) => new(call, sessionPlayerId: null),
        BackendApi.Client when Holder(session => session.ClientSessionTicket, call) is { } player => new(call, player),
        BackendApi.CloudScript when Holder(session => session.EntityToken, call) is { } player => new(call, player),
        _ => throw new CallRefusedException(BackendErrorCode.NotAuthenticated, $"The {call.Api} API needs a valid credential."),
    };

    private string? Holder(Func<PlayerContext, string> credential, BackendCall call) =>
        _sessions.Find(session => Matches(credential(session), call.Credential))?.PlayFabId;

    /// <summary>
    /// A missing credential is compared as empty bytes, which cannot equal a secret of 64
    /// characters. The comparison takes the same time wherever equally long values differ.
    /// </summary>
    private static bool Matches(string expected, string? given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given ?? ""));

    /// <summary>
    /// 64 is the length in hexadecimal characters, at 4 bits each: 256 random bits.
    /// </summary>
    private static string NewSecret() => RandomNumberGenerator.GetHexString(64);

    // A context is its holder's to change; the gate's own record must not change with it.
    private static PlayerContext Copy(PlayerContext session) => new()
    {
        PlayFabId = session.PlayFabId,
        Entity = session.Entity,
        EntityToken = session.EntityToken,
        ClientSessionTicket = session.ClientSessionTicket,
    };
}
