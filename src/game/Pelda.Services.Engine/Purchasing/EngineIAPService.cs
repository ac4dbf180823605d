/*
 * Runs purchases through the store's callbacks and turns them into tasks that callers can await.
 * SynchronizeWithServers connects, and OnInitialized or OnInitializeFailed completes the task it
 * waits for; only after a success can PurchaseProductWithRealMoney start a purchase. The store
 * then answers through ProcessPurchase, which has the receipt validated in the background, or
 * through OnPurchaseFailed. Each outcome reaches the waiting caller through EndPurchase, which
 * also frees the single purchase slot.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services.Services;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Buys consumables from the app store, one at a time, confirming each whose receipt the backend accepts.</summary>
public sealed class EngineIAPService(ServiceDependencies dependencies, NetworkConfig networkConfig)
    : LegacyPlayFabClientNetworkedService(dependencies, networkConfig, forceLocalRequests: false), IStoreListener, IIAPService
{
    /// <summary>Whether connecting to the store has ended, be it well or badly.</summary>
    public bool IsInitialized => InitializedSource.Task.IsCompleted;

    private TaskCompletionSource<bool> InitializedSource { get; } = new();
    private IStoreController? EngineStoreController { get; set; }

    /// <summary>Set from the start of a purchase until its outcome, even if its caller has stopped waiting.</summary>
    private TaskCompletionSource<Result<PurchaseRewardDTO>>? PurchaseCompleted { get; set; }

    /// <summary>
    /// Belongs to the open purchase and is None otherwise, so a receipt that the store delivers
    /// unasked is validated without cancellation.
    /// </summary>
    private CancellationToken PurchaseCancellationToken { get; set; }

    public async Task<bool> SynchronizeWithServers(List<ProductModel> iapProducts)
    {
        // A failed connection counts as ended too, so a later call does not connect again but
        // returns the same false.
        if (IsInitialized)
        {
            Logger.LogWarning("EngineIAPService is already initialized");
        }
        else
        {
            var purchasing = Machine.Current.Purchasing;
            await purchasing.StartOnlineServices("production");
            purchasing.Connect(this, [.. iapProducts.Select(product => new StoreOffer(product.ID, OfferKind.Consumable))]);
        }

        return await InitializedSource.Task;
    }

    public async Task<Result<PurchaseRewardDTO>> PurchaseProductWithRealMoney(string productId, CancellationToken ct)
    {
        // Stays null until OnInitialized, so buying too early throws, whereas a second purchase at
        // the same time is an ordinary failure result.
        if (EngineStoreController is not { } store) throw new InvalidOperationException("IAP Service is not initialized.");
        if (PurchaseCompleted is not null) return Failure($"Cannot purchase {productId} while another purchase is open.");

        // The slot is filled before the store is called, so that an outcome reported from within
        // StartPurchase already finds it.
        var purchase = new TaskCompletionSource<Result<PurchaseRewardDTO>>();
        (PurchaseCompleted, PurchaseCancellationToken) = (purchase, ct);
        store.StartPurchase(productId);
        // Cancelling ends this wait but does not empty the slot. Further purchases are refused
        // until an outcome arrives and EndPurchase runs.
        return await purchase.Task.WithCancel(ct);
    }

    public void OnInitialized(IStoreController controller)
    {
        // Set before the task completes, because code waiting on it may continue inside
        // TrySetResult and buy at once.
        EngineStoreController = controller;
        InitializedSource.TrySetResult(true);
    }

    public void OnInitializeFailed(StoreConnectionFailure reason) =>
        FailInitialization($"OnInitializeFailed InitializationFailureReason:{reason}");

    public void OnInitializeFailed(StoreConnectionFailure reason, string? message) =>
        FailInitialization($"OnInitializeFailed message:\"{message}\", InitializationFailureReason:{reason}");

    /// <summary>
    /// Pending tells the store to keep the purchase open, and Complete that it is finished. With a
    /// receipt the answer is Pending, since validation outlasts this call; ConfirmPurchase closes
    /// the purchase later, and only if the backend accepted it. A null product, a null receipt and
    /// an empty one all miss the pattern and end as failures.
    /// </summary>
    public PurchaseProgress ProcessPurchase(PurchaseEvent purchaseEvent)
    {
        // The player has paid: the store must keep the purchase until there is a connection to confirm it through.
        if (EngineStoreController is not { } store) return PurchaseProgress.Pending;

        if (purchaseEvent.Product is { Receipt.Length: > 0 } product)
        {
            ValidatePurchase(store, product, PurchaseCancellationToken).Forget();
            return PurchaseProgress.Pending;
        }

        Logger.LogWarning(purchaseEvent.Product is null
            ? "Attempted to process purchase with unknown product."
            : "Purchase returned without a receipt, canceling purchase.");
        EndPurchase(Failure());
        return PurchaseProgress.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        var message = $"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}";
        Logger.LogWarning(message);
        EndPurchase(Failure(message));
    }

    private static Result<PurchaseRewardDTO> Failure(string message = "") => Result<PurchaseRewardDTO>.Failure(message, "");

    private void FailInitialization(string message)
    {
        Logger.LogError(message, nameof(OnInitializeFailed));
        InitializedSource.TrySetResult(false);
    }

    private async Task ValidatePurchase(IStoreController store, StoreProduct product, CancellationToken ct)
    {
        // Remembered before the first await, to tell afterwards whether the slot still holds the
        // same purchase. If it was empty and still is, both sides are null and EndPurchase has
        // nobody to notify.
        var purchase = PurchaseCompleted;
        var result = await ValidateAndConfirm();

        // A receipt left over from an earlier run says nothing of a purchase that began while it was being validated.
        if (purchase == PurchaseCompleted) EndPurchase(result);

        async Task<Result<PurchaseRewardDTO>> ValidateAndConfirm()
        {
            // ValidatePurchase is started without being awaited, so an exception would never reach
            // the buyer. Here a broken receipt, a cancellation or a failing confirmation becomes a
            // failure result, which releases the waiting caller.
            try
            {
                var validation = await ValidateGooglePlayPurchase(product, ct);
                if (!validation.IsError) store.ConfirmPurchase(product);
                return validation;
            }
            catch (Exception error)
            {
                Logger.LogPrettifiedException(this.GetCallerFullName(), error);
                return Failure(error.GetBaseException().Message);
            }
        }
    }

    private async Task<Result<PurchaseRewardDTO>> ValidateGooglePlayPurchase(StoreProduct product, CancellationToken ct)
    {
        // Throws when a layer of the receipt is missing, before anything is sent to the backend.
        var payload = GooglePurchase.FromJson(product.Receipt).PayloadData;
        // The price goes out multiplied by a hundred as a whole number, so 2.50 becomes 250; the
        // cast drops any remaining fraction.
        var reply = await ClientApi.ValidateGooglePlayPurchase(new()
        {
            CurrencyCode = product.IsoCurrencyCode,
            PurchasePrice = (uint)(product.LocalizedPrice * 100),
            ReceiptJson = payload.json,
            Signature = payload.signature,
        }).WithCancel(ct);

        if (reply.Failed)
        {
            Logger.LogError(reply.Error.ErrorMessage);
            // The backend's message goes to the log only, and the caller gets a failure with an
            // empty message.
            return Failure();
        }

        // The backend has granted these itself, so they reach the player with the next inventory and not as a reward.
        var fulfilledItems = (reply.Result.Fulfillments ?? []).SelectMany(fulfillment => fulfillment.FulfilledItems ?? []);
        Logger.LogDebug($"Fulfilled items: {fulfilledItems.Select(item => item.ItemId).ToJson()}");
        return new(new PurchaseRewardDTO(product.StoreSpecificId, new(product.StoreSpecificId, [], []), Cost: default));
    }

    private void EndPurchase(Result<PurchaseRewardDTO> result)
    {
        // The slot is emptied before the result is set, because the buyer's code may continue
        // inside SetResult and start the next purchase, which a full slot would refuse and a later
        // reset would wipe out. With no open purchase the result is dropped.
        var purchase = PurchaseCompleted;
        (PurchaseCompleted, PurchaseCancellationToken) = (null, CancellationToken.None);
        purchase?.SetResult(result);
    }
}
