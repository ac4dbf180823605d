namespace Pelda.Platform;

/// <summary>A product that the game wants to sell.</summary>
public sealed record StoreOffer(string ProductId, OfferKind Kind);

/// <summary>A product as the store knows it. It has a receipt once it is paid for.</summary>
public sealed record StoreProduct(string StoreSpecificId, string IsoCurrencyCode, decimal LocalizedPrice, string? Receipt = null);

/// <summary>A payment that the store hands over. It has no product when the game never offered what was bought.</summary>
public sealed record PurchaseEvent(StoreProduct? Product);

public enum OfferKind
{
    Consumable,
}

public enum PurchaseProgress
{
    /// <summary>The store forgets the purchase.</summary>
    Complete,

    /// <summary>The store keeps the purchase, and hands it over again, until it is confirmed.</summary>
    Pending,
}

public enum StoreConnectionFailure
{
    NoStore,
    NothingOnSale,
}

public enum PurchaseFailure
{
    Abandoned,
    Declined,
    NotOnSale,
}
