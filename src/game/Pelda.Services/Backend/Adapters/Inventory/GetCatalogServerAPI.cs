/*
 * Fetches the catalogue through the server API and converts its items to product models. The
 * conversion also serves the client variant, so a change to it reaches both.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Reads the catalogue as products. Its names and descriptions are localization keys.</summary>
public static class GetCatalogServerAPI
{
    /// <summary>
    /// Stands in the usage count of products that have none.
    /// </summary>
    private const int NotConsumable = -1;

    public static Task<Result<CatalogDTO>> GetCatalogWithServerAPI(
        GetCatalogItemsRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetCatalogItems, ct, logger)
            .FromPlayFabToResultTask(ct, MapCatalogItemsToCatalog)
            .Safely(ct, logger);

    public static Task<BackendReply<GetCatalogItemsResult>> GetCatalogItems(
        GetCatalogItemsRequest request, CancellationToken ct) =>
        ServerApi.GetCatalogItems(request).WithCancel(ct);

    /// <summary>
    /// A real currency price wins over a virtual one, and a product with neither gets the default
    /// cost.
    /// </summary>
    public static ProductModel ConvertToProductModel(CatalogItem item) => new(
        item.ItemId,
        FirstPrice(item.RealCurrencyPrices) ?? FirstPrice(item.VirtualCurrencyPrices) ?? default,
        item.Bundle?.BundledItems?.ToArray(),
        BundledResources(item),
        item.Consumable?.UsageCount ?? NotConsumable,
        item.Description ?? "",
        item.DisplayName ?? "");

    /// <summary>
    /// The bundle's presence decides, even if it is empty; for owned items GetInventoryServerAPI
    /// looks at the contents instead.
    /// </summary>
    public static bool IsBundle(CatalogItem item) => item.Bundle is not null;

    public static bool IsConsumable(CatalogItem item) => item.Consumable?.UsageCount is not null;

    internal static CatalogDTO MapCatalogItemsToCatalog(GetCatalogItemsResult result) =>
        new([.. result.Catalog.Select(ConvertToProductModel)]);

    // Only a bundle can leave its currencies out; an item that is no bundle grants none.
    private static ResourceModel[]? BundledResources(CatalogItem item) => item.Bundle switch
    {
        null => [],
        { BundledVirtualCurrencies: { } currencies } => GetInventoryServerAPI.MapVirtualCurrenciesToResources(currencies),
        _ => null,
    };

    /// <summary>
    /// Costs are negative amounts: a price of 50 becomes -50. An empty dictionary yields a default
    /// pair with a null key, which fails the pattern and gives null, as a null dictionary does.
    /// </summary>
    private static ResourceModel? FirstPrice(IReadOnlyDictionary<string, int>? prices) =>
        prices?.FirstOrDefault() is ({ } code, var price) ? GetInventoryServerAPI.ToResource(code, -price) : null;
}
