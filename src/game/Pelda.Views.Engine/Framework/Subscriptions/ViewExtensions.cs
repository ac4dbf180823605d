/*
 * Subscribes a view to listener collections and database changes, and files each subscription in
 * the view's dictionary under a string key. The subscribing methods build a key and a delegate
 * that does the subscribing, and pass both to Bind, some of them through BindToChange or a
 * sibling. Bind runs the delegate only while the key is free; otherwise it logs an error and
 * returns an EmptySubscription. The per-type toggles find subscriptions by the same keys, so a
 * change to the key format must go through TypeKey and CreateSubscriptionId.
 */
using System.Runtime.CompilerServices;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using ActionType = Pelda.Shared.IDatabaseAction.Type;

namespace Pelda.Views.Engine;

/// <summary>
/// Binds subscriptions to a view, so that they end with it. Each kind has a key in the view, and a second subscription
/// under one key is refused rather than doubling a listener.
/// </summary>
public static partial class ViewExtensions
{
    private static readonly IPeldaLogger Logger = new PeldaLogger();

    /// <summary>A view holds at most one listener for each collection.</summary>
    public static ISubscription AddSubscriptionToView<T>(
        this IView view, IListenerCollection<T> collection, Func<T, CancellationToken, Task<bool>> listener) =>
        Bind(view, $"{RuntimeHelpers.GetHashCode(collection)}", () => collection.Add(listener));

    /// <summary>Follows the inserts and updates of one model, but not its deletion.</summary>
    public static ISubscription SubscribeToUpdateWithId<TModel>(
        this IView view, ISynchronousDatabase database, string id, Action<TModel, CancellationToken> listener,
        CancellationToken ct)
        where TModel : struct, IModel =>
        Bind(view, id, () => database.Subscribe(id, listener, ct));

    /// <inheritdoc cref="SubscribeToUpdateWithId"/>
    public static ISubscription SubscribeToUpdateWithModelId<TModel>(
        this IView view, ISynchronousDatabase database, TModel model, Action<TModel, CancellationToken> listener,
        CancellationToken ct)
        where TModel : struct, IModel =>
        view.SubscribeToUpdateWithId(database, model.Id, listener, ct);

    public static ISubscription SubscribeToInsertionWithId<TModel>(
        this IView view, ISynchronousDatabase database, string id, Action<TModel, CancellationToken> listener,
        CancellationToken ct)
        where TModel : struct, IModel =>
        BindToChange(view, database, id, ActionType.Insert, listener, ct);

    public static ISubscription SubscribeToDeletionWithId<TModel>(
        this IView view, ISynchronousDatabase database, string id, Action<TModel, CancellationToken> listener,
        CancellationToken ct)
        where TModel : struct, IModel =>
        BindToChange(view, database, id, ActionType.Delete, listener, ct);

    /// <summary>
    /// The key holds the model type and the action but not the listener, so a view gets one such
    /// subscription for each type, even if a second listener differs.
    /// </summary>
    public static ISubscription SubscribeToAllOfTypeInserts<T>(
        this IView view, ISynchronousDatabase database, Action<T, CancellationToken> listener, CancellationToken ct)
        where T : struct, IModel =>
        Bind(view, TypeKey<T>(ActionType.Insert), () => database.SubscribeAllOfTypeInserts(listener, ct));

    public static ISubscription SubscribeToAllOfTypeDeletions<T>(
        this IView view, ISynchronousDatabase database, Action<T, CancellationToken> listener, CancellationToken ct)
        where T : struct, IModel =>
        Bind(view, TypeKey<T>(ActionType.Delete), () => database.SubscribeAllOfTypeDeletions(listener, ct));

    public static string CreateSubscriptionId(string key, ActionType actionType) => $"{key}-{actionType}";

    /// <summary>
    /// Only the type's short name goes into the key, so the model types that one view follows need
    /// distinct names.
    /// </summary>
    private static string TypeKey<T>(ActionType actionType) => CreateSubscriptionId(typeof(T).Name, actionType);

    /// <summary>
    /// The filter lets through a change only if both its action and its id match. For id "42" the
    /// keys are "42-Insert" and "42-Delete", which can stand beside the plain "42" of
    /// SubscribeToUpdateWithId. The caller's name is passed on so that a logged refusal names the
    /// public method and not this one.
    /// </summary>
    private static ISubscription BindToChange<TModel>(
        IView view, ISynchronousDatabase database, string id, ActionType actionType, Action<TModel, CancellationToken> listener,
        CancellationToken ct, [CallerMemberName] string caller = "")
        where TModel : struct, IModel =>
        Bind(
            view,
            CreateSubscriptionId(id, actionType),
            () => database.Subscribe(listener, change => change.ActionType == actionType && change.Id == id, ct),
            caller);

    private static ISubscription Bind(
        IView view, string key, Func<ISubscription> subscribe, [CallerMemberName] string caller = "")
    {
        // The delegate runs after the check, so a refused duplicate never subscribes at all. If it
        // throws, nothing is stored and the key stays free. A subscription that is merely switched
        // off still occupies its key.
        if (!view.Subscriptions.ContainsKey(key)) return view.Subscriptions[key] = subscribe();

        Logger.LogError(
            $"Trying to resubscribe with key {key} to view with id {view.Id} and name {view.GameObject.Name}", caller);
        // The caller gets an object rather than null, but it is not filed in the view, so toggling
        // by key still reaches the first subscription.
        return new EmptySubscription(Logger);
    }
}
