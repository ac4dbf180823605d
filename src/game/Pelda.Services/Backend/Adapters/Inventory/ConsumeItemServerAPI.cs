/*
 * Consumes uses of an item through the server API and returns the item as it stands afterwards.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Spends uses of a player's item.</summary>
public static class ConsumeItemServerAPI
{
    public static Task<Result<InventoryItemModel>> ConsumeItemWithServerAPI(
        ConsumeItemRequest request, InventoryItemModel consumedItem, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(ConsumeItem, ct, logger)
            .FromPlayFabToResultTask(ct, MapConsumeItemToInventoryItem, consumedItem)
            .Safely(ct, logger);

    public static Task<BackendReply<ConsumeItemResult>> ConsumeItem(ConsumeItemRequest request, CancellationToken ct) =>
        ServerApi.ConsumeItem(request).WithCancel(ct);

    /// <summary>
    /// The reply supplies the remaining uses and the passed model the ids, so consumedItem must be
    /// the item the request names. Consuming 1 of 3 uses returns the same item with 2.
    /// </summary>
    internal static InventoryItemModel MapConsumeItemToInventoryItem(ConsumeItemResult result, InventoryItemModel consumedItem) =>
        new(consumedItem.ID, consumedItem.TypeId, result.RemainingUses, canStack: true);
}
