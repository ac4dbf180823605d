/*
 * Consumes an item through the client API and shares the reply's mapping with
 * ConsumeItemServerAPI.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;
using static Pelda.Services.ConsumeItemServerAPI;

namespace Pelda.Services;

/// <summary>Spends uses of the logged-in player's item.</summary>
public static class ConsumeItemClientAPI
{
    /// <summary>
    /// ConsumeItem exists in the statically imported class too, but this class's own member wins,
    /// so the call goes to the client API.
    /// </summary>
    public static Task<Result<InventoryItemModel>> ConsumeItemWithClientAPI(
        ConsumeItemRequest request, InventoryItemModel consumedItem, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(ConsumeItem, ct, logger)
            .FromPlayFabToResultTask(ct, MapConsumeItemToInventoryItem, consumedItem)
            .Safely(ct, logger);

    public static Task<BackendReply<ConsumeItemResult>> ConsumeItem(ConsumeItemRequest request, CancellationToken ct) =>
        ClientApi.ConsumeItem(request).WithCancel(ct);
}
