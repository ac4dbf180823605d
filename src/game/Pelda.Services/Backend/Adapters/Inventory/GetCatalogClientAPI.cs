/*
 * Fetches the catalogue through the client API and maps it with the conversion of
 * GetCatalogServerAPI, so both routes give the same products.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;
using static Pelda.Services.GetCatalogServerAPI;

namespace Pelda.Services;

/// <summary>Reads the catalogue as products, with the player's session.</summary>
public static class GetCatalogClientAPI
{
    /// <summary>
    /// GetCatalogItems here is this class's own method, which takes precedence over the statically
    /// imported one.
    /// </summary>
    public static Task<Result<CatalogDTO>> GetCatalogWithClientAPI(
        GetCatalogItemsRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetCatalogItems, ct, logger)
            .FromPlayFabToResultTask(ct, MapCatalogItemsToCatalog)
            .Safely(ct, logger);

    public static Task<BackendReply<GetCatalogItemsResult>> GetCatalogItems(
        GetCatalogItemsRequest request, CancellationToken ct) =>
        ClientApi.GetCatalogItems(request).WithCancel(ct);
}
