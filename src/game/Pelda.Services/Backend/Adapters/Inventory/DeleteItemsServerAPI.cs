/*
 * Revokes a batch of inventory items and returns deletion markers for those that went. The reply
 * is read for its errors, so the revoked ids are worked out as the requested ones minus the failed
 * ones.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Takes items away from a player. One that cannot be taken is logged and does not stop the others.</summary>
public static class DeleteItemsServerAPI
{
    /// <summary>
    /// The request's items are handed to the mapper because the result starts from them.
    /// </summary>
    public static Task<Result<DeletedModelsDTO>> DeleteItemsWithServerAPI(
        RevokeInventoryItemsRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(RevokeInventoryItems, ct, logger)
            .FromPlayFabToResultTask(ct, MapRevokeInventoryItemsToItemDeletion, request.Items, logger)
            .Safely(ct, logger);

    public static Task<BackendReply<RevokeInventoryItemsResult>> RevokeInventoryItems(
        RevokeInventoryItemsRequest request, CancellationToken ct) =>
        ServerApi.RevokeInventoryItems(request).WithCancel(ct);

    public static RevokeInventoryItem[] MapDeletedItemIdsToRevokeInventoryItems(
        IEnumerable<string> deletedItemIds, string playFabId) =>
        [.. deletedItemIds.Select(id => new RevokeInventoryItem(id, playFabId))];

    public static DeletedModel CreateDeletedModel<T>(string id)
        where T : IModel => id.ToDeletedModel<T>();

    public static DeletedModel[] CreateDeletedModels<T>(IEnumerable<string> ids)
        where T : IModel => [.. ids.Select(CreateDeletedModel<T>)];

    private static DeletedModelsDTO MapRevokeInventoryItemsToItemDeletion(
        RevokeInventoryItemsResult result, IReadOnlyList<RevokeInventoryItem> items, IPeldaLogger logger)
    {
        // With items a and b requested and an error for b, the result holds a deleted model for a,
        // and b is logged.
        var errors = CreateErrorLookup(result);
        // The filter is lazy and logs as it runs. CreateDeletedModels enumerates it once; a second
        // enumeration would log the failures again.
        var revokedIds = items.Select(item => item.ItemInstanceId).Where(id => FilterErrorRevokeInventoryItems(id, errors, logger));
        return new() { DeletedModels = CreateDeletedModels<InventoryItemModel>(revokedIds) };
    }

    /// <summary>
    /// A lookup accepts several errors for one item and gives an empty sequence for an id without
    /// any, so no key check is needed.
    /// </summary>
    private static ILookup<string, RevokeItemError> CreateErrorLookup(RevokeInventoryItemsResult result) =>
        (result.Errors ?? []).Where(error => error.Error is not null).ToLookup(error => error.Item.ItemInstanceId);

    /// <summary>
    /// True means the item was revoked. Only the first error of an item is logged.
    /// </summary>
    private static bool FilterErrorRevokeInventoryItems(string id, ILookup<string, RevokeItemError> errors, IPeldaLogger logger)
    {
        if (errors[id].FirstOrDefault() is not { } failure)
            return true;

        logger.LogError($"Error {failure.Error} while revoking item with id \"{id}\"");
        return false;
    }
}
