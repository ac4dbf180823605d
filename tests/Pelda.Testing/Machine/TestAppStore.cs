/*
 * Implements the purchasing service and its controller in one object, which TestMachine installs,
 * and appends each call's data to lists that a test reads back in call order.
 */
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>An app store that only takes notes: the test gives its answers, by calling the listener.</summary>
public sealed class TestAppStore : IPurchasing, IStoreController
{
    public string? EnvironmentName { get; private set; }

    public List<StoreOffer> Offers { get; } = [];

    public List<string> StartedPurchases { get; } = [];

    public List<StoreProduct> ConfirmedPurchases { get; } = [];

    public Task StartOnlineServices(string environmentName)
    {
        EnvironmentName = environmentName;
        // Already completed, so awaiting it needs no frame step.
        return Task.CompletedTask;
    }

    /// <summary>
    /// The listener is not kept, so a test needs its own reference to answer; a second call adds to
    /// the earlier offers.
    /// </summary>
    public void Connect(IStoreListener listener, IReadOnlyList<StoreOffer> offers) => Offers.AddRange(offers);

    public void StartPurchase(string productId) => StartedPurchases.Add(productId);

    public void ConfirmPurchase(StoreProduct product) => ConfirmedPurchases.Add(product);
}
