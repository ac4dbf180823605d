/*
 * Adds virtual currency to a player and reports the addition as a reward with one resource and no
 * items, using the shared steps for retries, mapping and failures.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Credits a player with an amount of one currency.</summary>
public static class AddResourcesServerAPI
{
    public static Task<Result<RewardDTO>> AddResourcesWithServerAPI(
        AddUserVirtualCurrencyRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(AddUserVirtualCurrency, ct, logger)
            .FromPlayFabToResultTask(ct, MapModifyUserVirtualCurrencyToRewards)
            .Safely(ct, logger);

    public static Task<BackendReply<ModifyUserVirtualCurrencyResult>> AddUserVirtualCurrency(
        AddUserVirtualCurrencyRequest request, CancellationToken ct) =>
        ServerApi.AddUserVirtualCurrency(request).WithCancel(ct);

    private static RewardDTO MapModifyUserVirtualCurrencyToRewards(ModifyUserVirtualCurrencyResult result)
    {
        // Uses the change and not the new balance: adding 50 to a balance of 100 gives a reward of
        // 50. The reward's id is the operation's name, as no product is involved.
        var added = GetInventoryServerAPI.ToResource(result.VirtualCurrency, result.BalanceChange);
        return new(nameof(AddResourcesWithServerAPI), [], [added]);
    }
}
