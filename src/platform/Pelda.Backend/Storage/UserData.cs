namespace Pelda.Backend;

public sealed class GetUserDataRequest : PlayerRequest
{
    /// <summary>No keys means all keys.</summary>
    public IReadOnlyList<string>? Keys { get; init; }
}

public sealed record GetUserDataResult(IReadOnlyDictionary<string, UserDataRecord>? Data, uint DataVersion);

public sealed record UserDataRecord(string Value);

public sealed class UpdateUserDataRequest : PlayerRequest
{
    public IReadOnlyDictionary<string, string>? Data { get; init; }
    public IReadOnlyList<string>? KeysToRemove { get; init; }
    public UserDataPermission? Permission { get; init; }
}

public sealed record UpdateUserDataResult(uint DataVersion);

/// <summary>Whether other players may read an entry. The embedded backend keeps every entry private.</summary>
public enum UserDataPermission
{
    Private,
    Public,
}
