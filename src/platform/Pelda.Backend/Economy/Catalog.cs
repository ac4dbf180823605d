namespace Pelda.Backend;

public sealed class GetCatalogItemsRequest : BackendRequest;

public sealed record GetCatalogItemsResult(IReadOnlyList<CatalogItem> Catalog);

/// <summary>Something a player can buy or be granted. Prices are keyed by currency code.</summary>
public sealed record CatalogItem(string ItemId)
{
    public string? DisplayName { get; init; }
    public string? Description { get; init; }
    public IReadOnlyDictionary<string, int>? VirtualCurrencyPrices { get; init; }
    public IReadOnlyDictionary<string, int>? RealCurrencyPrices { get; init; }
    public CatalogBundle? Bundle { get; init; }
    public CatalogConsumable? Consumable { get; init; }

    /// <summary>A player holds one at most: a grant or a purchase that would give them a second is refused.</summary>
    public bool OncePerPlayer { get; init; }
}

/// <summary>What comes with an item when it is granted.</summary>
public sealed record CatalogBundle(IReadOnlyList<string>? BundledItems, IReadOnlyDictionary<string, int>? BundledVirtualCurrencies);

public sealed record CatalogConsumable(int? UsageCount);
