namespace Pelda.Platform;

/// <summary>The way to the machine's app store, for products that cost real money.</summary>
public interface IPurchasing
{
    Task StartOnlineServices(string environmentName);

    /// <summary>Opens the connection to the store. The listener hears how that went, and of every purchase afterwards.</summary>
    void Connect(IStoreListener listener, IReadOnlyList<StoreOffer> offers);
}

/// <summary>An open connection to the store.</summary>
public interface IStoreController
{
    void StartPurchase(string productId);

    /// <summary>Closes a purchase that was left <see cref="PurchaseProgress.Pending"/>.</summary>
    void ConfirmPurchase(StoreProduct product);
}

/// <summary>Receives the store's answers, on the frame loop.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(StoreConnectionFailure reason);

    void OnInitializeFailed(StoreConnectionFailure reason, string? message);

    PurchaseProgress ProcessPurchase(PurchaseEvent purchaseEvent);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}
