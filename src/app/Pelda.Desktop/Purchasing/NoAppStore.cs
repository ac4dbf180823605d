using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>The desktop has no app store, so every connection to one fails.</summary>
internal sealed class NoAppStore : IPurchasing
{
    public Task StartOnlineServices(string environmentName) => Task.CompletedTask;

    public void Connect(IStoreListener listener, IReadOnlyList<StoreOffer> offers) =>
        listener.OnInitializeFailed(StoreConnectionFailure.NoStore, "This computer has no app store.");
}
