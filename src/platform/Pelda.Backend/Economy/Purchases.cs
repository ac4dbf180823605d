namespace Pelda.Backend;

/// <summary>Buys an item at the price the player was shown; any other price in the catalogue refuses the purchase.</summary>
public sealed class PurchaseItemRequest : PlayerRequest
{
    public string ItemId { get; init; } = "";
    public string VirtualCurrency { get; init; } = "";
    public int Price { get; init; }
}

public sealed record PurchaseItemResult(IReadOnlyList<ItemInstance>? Items);

/// <summary>Asks the backend to check a store's receipt and grant what was paid for.</summary>
public sealed class ValidateReceiptRequest : BackendRequest
{
    public string? CurrencyCode { get; init; }

    /// <summary>In hundredths of the currency.</summary>
    public uint? PurchasePrice { get; init; }

    public string? ReceiptJson { get; init; }
    public string? Signature { get; init; }
}

public sealed record ValidateReceiptResult(IReadOnlyList<Fulfillment>? Fulfillments);

public sealed record Fulfillment(IReadOnlyList<ItemInstance>? FulfilledItems);
