/*
 * Switches subscriptions that a view already holds on or off, without adding or removing any. The
 * container form hands its views to the sequence form, which calls the single-view form for each,
 * and that toggles the view's own dictionary; the disable and enable forms only fix the flag. The
 * per-type forms rebuild the key under which the subscription was bound and look it up through
 * Toggle, so binding and switching must both keep to TypeKey.
 */
using System.Runtime.CompilerServices;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public static partial class ViewExtensions
{
    extension<T>(T view) where T : IView
    {
        public void ToggleAllSubscriptions(bool enable) => view.Subscriptions.ToggleAllSubscriptions(enable);

        public void DisableAllSubscriptions() => view.ToggleAllSubscriptions(false);

        public void EnableAllSubscriptions() => view.ToggleAllSubscriptions(true);
    }

    extension<T>(IEnumerable<T> views) where T : IView
    {
        public void ToggleAllSubscriptions(bool enable)
        {
            foreach (var view in views) view.ToggleAllSubscriptions(enable);
        }

        public void DisableAllSubscriptions() => views.ToggleAllSubscriptions(false);

        public void EnableAllSubscriptions() => views.ToggleAllSubscriptions(true);
    }

    extension<T>(IViewContainer<T> container) where T : class, IView
    {
        // GetAll is read as it is walked, so nothing that a toggle sets off may add or remove
        // views of this container.
        public void ToggleAllSubscriptions(bool enable) => container.GetAll().ToggleAllSubscriptions(enable);

        public void DisableAllSubscriptions() => container.ToggleAllSubscriptions(false);

        public void EnableAllSubscriptions() => container.ToggleAllSubscriptions(true);
    }

    extension(IView view)
    {
        // For a model type named Foo the key is "Foo-Delete", the one that
        // SubscribeToAllOfTypeDeletions binds under. Deletion subscriptions for single ids have
        // keys of their own and are left as they are.
        public void ToggleAllOfTypeDeletionSubscription<T>(bool enable) where T : struct, IModel =>
            Toggle(view, TypeKey<T>(IDatabaseAction.Type.Delete), enable);

        public void DisableAllOfTypeDeletionSubscription<T>() where T : struct, IModel =>
            view.ToggleAllOfTypeDeletionSubscription<T>(false);

        public void EnableAllOfTypeDeletionsSubscription<T>() where T : struct, IModel =>
            view.ToggleAllOfTypeDeletionSubscription<T>(true);

        public void ToggleAllOfTypeInsertSubscription<T>(bool enable) where T : struct, IModel =>
            Toggle(view, TypeKey<T>(IDatabaseAction.Type.Insert), enable);

        public void DisableAllOfTypeInsertSubscription<T>() where T : struct, IModel =>
            view.ToggleAllOfTypeInsertSubscription<T>(false);

        public void EnableAllOfTypeInsertSubscription<T>() where T : struct, IModel =>
            view.ToggleAllOfTypeInsertSubscription<T>(true);

        /// <summary>Keeps a local write from echoing back. Afterwards every subscription is on, even one that was off.</summary>
        public IDisposable DisableSubscriptionsInScope() => new ScopedSubscriptionDisable(view.Subscriptions.Values);
    }

    /// <summary>
    /// A missing key only logs a warning, and nothing is remembered for a subscription that is
    /// bound under it later.
    /// </summary>
    private static void Toggle(IView view, string key, bool enable, [CallerMemberName] string caller = "")
    {
        if (view.Subscriptions.TryGetValue(key, out var subscription))
            subscription.Toggle(enable);
        else
            Logger.LogWarning($"Unable to toggle subscription to {enable} with id {key} because it does not exist.", caller);
    }
}
