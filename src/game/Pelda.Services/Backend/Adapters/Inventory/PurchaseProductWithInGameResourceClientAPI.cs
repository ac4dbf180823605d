/*
 * Purchases a product for virtual currency and returns what was gained together with what it cost.
 * The reply supplies the items; the currencies and the cost come from the product model passed in,
 * which must therefore be the one the request buys.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Buys a product with an in-game currency. The backend checks the price and the balance.</summary>
public static class PurchaseProductWithInGameResourceClientAPI
{
    public static Task<Result<PurchaseRewardDTO>> PurchaseProductWithInGameResourceWithClientAPI(
        PurchaseItemRequest request, ProductModel purchaseProduct, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(PurchaseItemWithClientAPI, ct, logger)
            .FromPlayFabToResultTask(ct, MapClientPurchaseItemToPurchaseReward, purchaseProduct)
            .Safely(ct, logger);

    public static Task<BackendReply<PurchaseItemResult>> PurchaseItemWithClientAPI(
        PurchaseItemRequest request, CancellationToken ct) =>
        ClientApi.PurchaseItem(request).WithCancel(ct);

    private static PurchaseRewardDTO MapClientPurchaseItemToPurchaseReward(PurchaseItemResult result, ProductModel purchasedProduct)
    {
        // Drops bundle containers and keeps the other items.
        var items = GetInventoryServerAPI.MapItemInstancesToInventoryItems(result.Items);
        var rewards = new RewardDTO(purchasedProduct.ID, items, [.. purchasedProduct.BundledResources ?? []]);
        // The cost is passed on unchanged, so a product from the catalogue conversion carries it
        // as a negative amount.
        return new(purchasedProduct.ID, rewards, purchasedProduct.Cost);
    }
}
