/*
 * Follows a real-money purchase through the service that sits between the app store and the
 * backend. The constructor starts the connection, which the tests then finish or fail by calling
 * the service as the store would. A purchase stays open until the store hands over a payment
 * through ProcessPurchase and the backend has judged its receipt, or until the store reports a
 * failure. The store's lists of started and confirmed purchases show what the service asked of it.
 */
using Pelda.Backend;
using Pelda.Game.Tests.Backend;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.Purchasing;

public sealed class PurchaseTests : ConnectedTest
{
    private const string Validation = nameof(ClientApi.ValidateGooglePlayPurchase);
    private const string Order = """{"orderId":"A-1","productId":"Gems","purchaseTime":1740830400000}""";

    /// <summary>
    /// The receipt is nested text: Order is a JSON string inside the payload, and the payload is a
    /// JSON string inside the receipt. Reading the order back means parsing each layer in turn.
    /// </summary>
    private static readonly StoreProduct Gems = new("Gems", "EUR", 4.99m,
        new { Store = "Test", Payload = new { json = Order, signature = "signed" }.ToJson() }.ToJson());

    private readonly EngineIAPService _service;
    /// <summary>
    /// Ends with true after OnInitialized and with false after OnInitializeFailed, so each test
    /// decides how the connection goes.
    /// </summary>
    private readonly Task<bool> _connecting;

    public PurchaseTests()
    {
        _service = new(Dependencies, default);
        _connecting = _service.SynchronizeWithServers([new ProductModel { ID = "Gems" }]);
    }

    private TestAppStore Store => Loop.Machine.Purchasing;

    [Fact]
    public void A_purchase_is_confirmed_once_the_backend_accepts_its_receipt()
    {
        var purchase = ConnectAndBuy();
        AcceptNextReceipt();

        // The answer to the store comes at once, before the backend has been heard, so it can only
        // be Pending. The confirmation follows when the loop runs the validation.
        Assert.Equal(PurchaseProgress.Pending, _service.ProcessPurchase(new(Gems)));
        Assert.Empty(Store.ConfirmedPurchases);

        Assert.Empty(Succeeds(purchase).GetAllModels());
        Assert.Equal(("production", new("Gems", OfferKind.Consumable)), (Store.EnvironmentName, Store.Offers.Single()));
        Assert.Equal([Gems], Store.ConfirmedPurchases);
        var request = Transport.Requests<ValidateReceiptRequest>(Validation).Single();
        // The price travels as a whole number of hundredths: 4.99 becomes 499.
        Assert.Equal(("EUR", 499u), (request.CurrencyCode, request.PurchasePrice));
        Assert.Equal((Order, "signed"), (request.ReceiptJson, request.Signature));
        Assert.Equal(1740830400000, GooglePurchase.FromJson(Gems.Receipt).PayloadData.JsonData.purchaseTime);
    }

    /// <summary>
    /// A payment that carries some receipt text is left Pending, even if the text cannot be read;
    /// one with an empty receipt or no product is Complete at once. The first row has a good
    /// receipt, but the test queues no acceptance for it. In each row the buyer's purchase ends in
    /// an error and nothing is confirmed.
    /// </summary>
    public static TheoryData<PurchaseEvent, PurchaseProgress> BadPayments => new()
    {
        { new(Gems), PurchaseProgress.Pending },
        { new(Gems with { Receipt = "not a receipt" }), PurchaseProgress.Pending },
        { new(Gems with { Receipt = "{}" }), PurchaseProgress.Pending },
        { new(Gems with { Receipt = "" }), PurchaseProgress.Complete },
        { new(Product: null), PurchaseProgress.Complete },
    };

    [Theory]
    [MemberData(nameof(BadPayments), DisableDiscoveryEnumeration = true)]
    public void A_refused_unreadable_or_missing_receipt_fails_the_purchase(PurchaseEvent payment, PurchaseProgress progress)
    {
        var purchase = ConnectAndBuy();

        Assert.Equal(progress, _service.ProcessPurchase(payment));

        Assert.True(Loop.Run(purchase).IsError);
        Assert.Empty(Store.ConfirmedPurchases);
    }

    [Fact]
    public void A_second_purchase_is_refused_until_the_first_has_ended()
    {
        var first = ConnectAndBuy();
        Assert.True(Loop.Run(Buy()).IsError);
        Assert.Single(Store.StartedPurchases);

        // Ending the first purchase frees the service for another; the refused attempt in between
        // did not reach the store.
        _service.OnPurchaseFailed(Gems, PurchaseFailure.Declined);
        Assert.EndsWith("Product: 'Gems', PurchaseFailureReason: Declined", Loop.Run(first).DeveloperErrorMessage);

        Assert.False(Buy().IsCompleted);
        Assert.Equal(2, Store.StartedPurchases.Count);
    }

    [Fact]
    public void A_receipt_that_comes_before_the_connection_stays_with_the_store()
    {
        // Nothing is sent to the backend, and the Pending answer leaves the receipt unfinished.
        Assert.Equal(PurchaseProgress.Pending, _service.ProcessPurchase(new(Gems)));
        Assert.Empty(Transport.Calls);
    }

    [Fact]
    public void A_receipt_from_an_earlier_run_does_not_end_a_new_purchase()
    {
        _service.OnInitialized(Store);
        AcceptNextReceipt();
        _service.ProcessPurchase(new(Gems));

        // The new purchase opens before the loop has moved on, so the earlier receipt is still
        // being validated. Both are for Gems, so the product id alone must not be enough to tie
        // that receipt to this purchase.
        var purchase = Buy();
        Loop.Advance(seconds: 1);

        Assert.Equal([Gems], Store.ConfirmedPurchases);
        Assert.False(purchase.IsCompleted);
    }

    [Fact]
    public void A_failed_connection_stays_failed_and_sells_nothing()
    {
        _service.OnInitializeFailed(StoreConnectionFailure.NoStore, "closed");

        Assert.False(Loop.Run(_connecting));
        // Asking again does not retry the connection, even with an empty product list.
        Assert.False(Loop.Run(_service.SynchronizeWithServers([])));
        Assert.Equal("IAP Service is not initialized.", Assert.Throws<InvalidOperationException>(() => Loop.Run(Buy())).Message);
    }

    private Task<Result<PurchaseRewardDTO>> ConnectAndBuy()
    {
        _service.OnInitialized(Store);
        Assert.True(Loop.Run(_connecting));
        return Buy();
    }

    private Task<Result<PurchaseRewardDTO>> Buy() => _service.PurchaseProductWithRealMoney("Gems", None);

    /// <summary>
    /// Queues one acceptance, so it has to be called before the loop runs the validation.
    /// </summary>
    private void AcceptNextReceipt() => Transport.AnswerNext(Validation, new ValidateReceiptResult([new([new("1", "Gems")])]));
}
