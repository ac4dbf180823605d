/*
 * Lets callers listen to the changes of one model type and delivers each change to them.
 * Subscribing finds or creates the EventWrapper of the type, which builds a subscription around
 * its own listener table. The writing half of the class calls Raise, or the wrapper itself for a
 * typed deletion, after the tables have changed, and the listeners run before that call returns.
 */
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class InMemoryDatabase
{
    /// <summary>
    /// The value under a type T is an EventWrapper of that same T. EventsOf alone adds entries and
    /// keeps this rule, on which its cast depends.
    /// </summary>
    private readonly Dictionary<Type, IEventWrapper> _eventDictionary = [];

    public ISubscription Subscribe<T>(
        Action<T, CancellationToken> listener, Func<IDatabaseAction<T>, bool> predicate, CancellationToken ct)
        where T : struct, IModel =>
        EventsOf<T>().CreateSubscription(listener, predicate, ct);

    public ISubscription Subscribe<T>(string id, Action<T, CancellationToken> listener, CancellationToken ct)
        where T : struct, IModel =>
        EventsOf<T>().CreateSubscription(id, listener, ct);

    ISubscription IModelCache.Subscribe<T>(Action<T> listener, Func<IDatabaseAction<T>, bool> predicate) =>
        Subscribe((model, _) => listener(model), predicate, CancellationToken.None);

    /// <summary>
    /// T is spelled out because neither a string nor a lambda without parameter types lets the
    /// compiler infer it; in the overload above the predicate does.
    /// </summary>
    ISubscription IModelCache.Subscribe<T>(string id, Action<T> listener) =>
        Subscribe<T>(id, (model, _) => listener(model), CancellationToken.None);

    private EventWrapper<T> EventsOf<T>() where T : struct, IModel
    {
        if (!_eventDictionary.TryGetValue(typeof(T), out var events))
            _eventDictionary[typeof(T)] = events = new EventWrapper<T>(logger);
        return (EventWrapper<T>)events;
    }

    /// <summary>
    /// A type without a wrapper has had no subscriber, so the change is dropped without creating
    /// one.
    /// </summary>
    private void Raise(Type type, IDatabaseAction action) => _eventDictionary.GetValueOrDefault(type)?.InvokeUnsafe(action);

    /// <summary>The subscriptions of a model type that is known only at run time.</summary>
    public interface IEventWrapper
    {
        void InvokeUnsafe(IDatabaseAction action);
    }

    /// <summary>The enabled subscriptions of one model type. None of their failures reaches the writer.</summary>
    public sealed class EventWrapper<T>(IPeldaLogger logger) : IEventWrapper, IDisposable where T : struct, IModel
    {
        private readonly Dictionary<ISubscription, Action<IDatabaseAction<T>>> _listeners = [];

        public ISubscription CreateSubscription(
            Action<T, CancellationToken> listener, Func<IDatabaseAction<T>, bool> predicate, CancellationToken ct) =>
            new DatabaseSubscription<T>(_listeners, listener, predicate, logger, ct);

        /// <summary>
        /// Deletions are left out because the listener receives only the model and could not tell a
        /// removal from a write. For id "a", an insert or update of "a" passes, while a deletion of
        /// "a" or a write of "b" does not.
        /// </summary>
        public ISubscription CreateSubscription(string id, Action<T, CancellationToken> listener, CancellationToken ct) =>
            CreateSubscription(listener, action => FilterIdAndExcludeDelete(action, id), ct);

        public void InvokeUnsafe(IDatabaseAction action) => Invoke(action.ToTypedAction<T>());

        public void Invoke(IDatabaseAction<T> action)
        {
            // Over a copy, since listeners may subscribe and unsubscribe.
            foreach (var deliver in _listeners.Values.ToArray())
            {
                // The try stands inside the loop, so one failing listener is logged and the
                // remaining ones are still called.
                try
                {
                    deliver(action);
                }
                catch (OperationCanceledException)
                {
                    logger.LogDebugYellow("Event wrapper invoke cancelled");
                }
                catch (Exception e)
                {
                    logger.LogError($"Event wrapper invoke failed with exception: {e}");
                }
            }
        }

        public void RemoveAllListeners() => _listeners.Clear();

        public void Dispose() => RemoveAllListeners();

        private static bool FilterIdAndExcludeDelete(IDatabaseAction action, string expectedId) =>
            action.ActionType != IDatabaseAction.Type.Delete && action.Id == expectedId;
    }
}
