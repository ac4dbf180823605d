/*
 * Manages the subscriptions an owner keeps by id or in a list, and creates new ones on the
 * database. The bulk operations pass through each handle's own Dispose or Toggle, and disposing
 * also drops the handle from its collection. The Subscribe helpers narrow the database's general
 * Subscribe by a key or a predicate on the change.
 */
namespace Pelda.Shared;

/// <summary>The usual ways to follow the database, and bulk operations on the subscriptions that an owner keeps.</summary>
public static class SubscriptionExtensions
{
    extension(IDictionary<string, ISubscription> subscriptions)
    {
        public void DisposeSubscription(string id)
        {
            // An unknown id is ignored. The entry is gone before Dispose runs.
            if (subscriptions.Remove(id, out var subscription)) subscription.Dispose();
        }

        public void DisposeSubscription<T>(T identifiable) where T : IIdentifiable =>
            subscriptions.DisposeSubscription(identifiable.Id);

        public void DisposeAllSubscriptions()
        {
            foreach (var subscription in subscriptions.Values) subscription.Dispose();
            // Reached only if no Dispose throws; otherwise all entries remain.
            subscriptions.Clear();
        }

        public void ToggleAllSubscriptions(bool enable)
        {
            // Enabling also turns on subscriptions that were disabled one by one. A
            // ListenerSubscription moves to the end of its event's listeners when enabled.
            foreach (var subscription in subscriptions.Values) subscription.Toggle(enable);
        }

        public void EnableAllSubscription() => subscriptions.ToggleAllSubscriptions(true);

        public void DisableAllSubscription() => subscriptions.ToggleAllSubscriptions(false);
    }

    /// <summary>
    /// Needs a list that can be cleared: an array would throw at Clear, after its subscriptions
    /// were disposed.
    /// </summary>
    public static void DisposeAll(this IList<ISubscription> subscriptions)
    {
        foreach (var subscription in subscriptions) subscription.Dispose();
        subscriptions.Clear();
    }

    extension(ISynchronousDatabase database)
    {
        // The key is the type's plain name, without its namespace.
        public ISubscription Subscribe<T>(Action<T, CancellationToken> listener, CancellationToken ct)
            where T : struct, ISingletonModel =>
            database.Subscribe(typeof(T).Name, listener, ct);

        // The listener gets neither the value nor the token.
        public ISubscription Subscribe<T>(Action listener, CancellationToken ct) where T : struct, ISingletonModel =>
            database.Subscribe<T>((_, _) => listener(), ct);

        /// <summary>Follows every change of a type for the life of the database.</summary>
        public void SubscribeAllOfType<T>(Action<T, CancellationToken> listener, CancellationToken ct) where T : struct, IModel =>
            database.Subscribe(listener, _ => true, ct);

        // Changes with another action type are dropped by the predicate. Keep the returned handle
        // to stop listening.
        public ISubscription SubscribeAllOfTypeInserts<T>(Action<T, CancellationToken> listener, CancellationToken ct)
            where T : struct, IModel =>
            database.Subscribe(listener, change => change.ActionType == IDatabaseAction.Type.Insert, ct);

        public ISubscription SubscribeAllOfTypeDeletions<T>(Action<T, CancellationToken> listener, CancellationToken ct)
            where T : struct, IModel =>
            database.Subscribe(listener, change => change.ActionType == IDatabaseAction.Type.Delete, ct);
    }
}
