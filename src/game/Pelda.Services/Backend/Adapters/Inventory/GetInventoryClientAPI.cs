/*
 * Fetches the inventory through the client API and maps it with the conversion of
 * GetInventoryServerAPI.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;
using static Pelda.Services.GetInventoryServerAPI;

namespace Pelda.Services;

/// <summary>Reads the logged-in player's items and balances.</summary>
public static class GetInventoryClientAPI
{
    /// <summary>
    /// GetUserInventory resolves to this class's own method, ahead of the statically imported one
    /// of the same name.
    /// </summary>
    public static Task<Result<InventoryDTO>> GetInventoryWithClientAPI(
        GetUserInventoryRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetUserInventory, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserInventoryToInventory)
            .Safely(ct, logger);

    public static Task<BackendReply<GetUserInventoryResult>> GetUserInventory(
        GetUserInventoryRequest request, CancellationToken ct) =>
        ClientApi.GetUserInventory(request).WithCancel(ct);
}
