using Pelda.Backend;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Three variants of one backend method, which show how <see cref="BackendUtility"/> picks by game version.</summary>
public sealed class Inventory
{
    [MinimumGameVersion(0, 0, 1)]
    public Task<int> GetTestValue_V1(CancellationToken ct) => Task.FromResult(1).WithCancel(ct);

    [MinimumGameVersion(0, 2, 0)]
    public Task<int> GetTestValue_V2(int value, CancellationToken ct) => Task.FromResult(value).WithCancel(ct);

    /// <summary>The number of entries in the logged-in player's user data.</summary>
    [MinimumGameVersion(0, 3, 0)]
    public async Task<object> GetTestValue_V3(CancellationToken ct)
    {
        var player = BackendClient.Player;
        var request = new GetUserDataRequest { AuthenticationContext = player, PlayFabId = player.PlayFabId };
        var reply = await ServerApi.GetUserData(request).WithCancel(ct);
        return reply.Failed
            ? throw new InvalidOperationException($"Could not fetch user data: ${reply.Error}")
            : reply.Result.Data?.Count ?? 0;
    }
}
