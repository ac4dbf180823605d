namespace Pelda.Shared;

/// <summary>Keeps a change from echoing back to its maker. Afterwards every subscription is on, even one that was off.</summary>
public sealed class ScopedSubscriptionDisable : IDisposable
{
    private readonly ISubscription[] _subscriptions;

    public ScopedSubscriptionDisable(IEnumerable<ISubscription> subscriptions)
    {
        _subscriptions = [.. subscriptions];
        foreach (var subscription in _subscriptions) subscription.Disable();
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions) subscription.Enable();
    }
}
