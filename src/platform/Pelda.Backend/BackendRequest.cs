using Newtonsoft.Json;

namespace Pelda.Backend;

/// <summary>The arguments of one backend call.</summary>
public abstract class BackendRequest
{
    /// <summary>Whose credentials go with the call; the logged-in player's when not set.</summary>
    [JsonIgnore]
    public PlayerContext? AuthenticationContext { get; init; }
}

/// <summary>A request about one player. The server API needs the id; the client API knows it from the ticket.</summary>
public abstract class PlayerRequest : BackendRequest
{
    public string PlayFabId { get; init; } = "";
}
