namespace Pelda.Backend;

public sealed class GetTitleDataRequest : BackendRequest
{
    /// <summary>No keys means all keys.</summary>
    public IReadOnlyList<string>? Keys { get; init; }
}

public sealed record GetTitleDataResult(IReadOnlyDictionary<string, string>? Data);
