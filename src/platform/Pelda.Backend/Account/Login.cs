namespace Pelda.Backend;

// The types that hold a credential are classes, not records, so that no generated ToString prints it.

public sealed class LoginWithCustomIDRequest : BackendRequest
{
    public string TitleId { get; init; } = "";
    public string CustomId { get; init; } = "";
    public bool CreateAccount { get; init; }
    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}

public sealed class LoginResult
{
    public string PlayFabId { get; init; } = "";
    public string SessionTicket { get; init; } = "";
    public EntityCredential EntityToken { get; init; } = new();
    public GetPlayerCombinedInfoResultPayload InfoResultPayload { get; init; } = new();
}

/// <summary>The token with which a player calls cloud functions.</summary>
public sealed class EntityCredential
{
    public EntityKey Entity { get; init; } = EntityKey.None;
    public string EntityToken { get; init; } = "";
}

/// <summary>Names the caller of a cloud function.</summary>
public sealed record EntityKey(string Id, string Type)
{
    public static readonly EntityKey None = new("", "");
}
