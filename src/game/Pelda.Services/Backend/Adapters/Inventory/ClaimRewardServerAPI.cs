/*
 * Grants catalogue items to a player and describes the outcome as a reward. Items come from the
 * backend's reply, while currencies come from the product model the caller passes in, so that
 * model must match the request.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Grants a product to a player for free.</summary>
public static class ClaimRewardServerAPI
{
    public static Task<Result<RewardDTO>> ClaimRewardWithServerAPI(
        GrantItemsToUserRequest request, ProductModel grantedProduct, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GrantItemsToUser, ct, logger)
            .FromPlayFabToResultTask(ct, MapGrantedItemsToUserToReward, grantedProduct)
            .Safely(ct, logger);

    public static Task<BackendReply<GrantItemsToUserResult>> GrantItemsToUser(
        GrantItemsToUserRequest request, CancellationToken ct) =>
        ServerApi.GrantItemsToUser(request).WithCancel(ct);

    /// <summary>Grants that the backend marks as failed are left out.</summary>
    public static InventoryItemModel[] MapGrantedItemInstancesToInventoryItems(IEnumerable<GrantedItemInstance>? items) =>
        GetInventoryServerAPI.MapItemInstancesToInventoryItems(items?.Where(item => item.Result));

    public static bool IsBundle(GrantedItemInstance item) => GetInventoryServerAPI.IsBundle(item);

    public static bool IsConsumable(GrantedItemInstance item) => GetInventoryServerAPI.IsConsumable(item);

    private static RewardDTO MapGrantedItemsToUserToReward(GrantItemsToUserResult result, ProductModel grantedProduct)
    {
        // Has to come before the mapping, which silently drops failed grants. A failure of the
        // product itself fails the whole claim; a failure of another item merely leaves it out. A
        // reply without results passes this check and gives a reward without items.
        if (result.ItemGrantResults?.Any(item => item.ItemId == grantedProduct.ID && !item.Result) ?? false)
            throw new InvalidOperationException($"The backend failed to grant {grantedProduct.ID}.");

        var items = MapGrantedItemInstancesToInventoryItems(result.ItemGrantResults);
        // A product whose bundled resources are null yields an empty list.
        return new(nameof(ClaimRewardWithServerAPI), items, [.. grantedProduct.BundledResources ?? []]);
    }
}
