/*
 * Filters database actions for one listener and passes on their models. The constructor enters
 * OnEvent into a listener table it was given, and Toggle adds or removes that entry. Actions
 * arrive through the table, so removing the entry is what silences the listener.
 */
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>One listener of a model type. It is enabled exactly while it has an entry in that type's listener table.</summary>
public sealed class DatabaseSubscription<T> : ISubscription where T : struct, IModel
{
    /// <summary>
    /// Held by reference and keyed by the subscription itself, so Toggle touches no other
    /// listener's entry.
    /// </summary>
    private readonly Dictionary<ISubscription, Action<IDatabaseAction<T>>> _listeners;
    private readonly Action<T, CancellationToken> _listener;
    private readonly Func<IDatabaseAction<T>, bool> _predicate;
    private readonly IPeldaLogger _logger;
    private readonly CancellationToken _ct;

    public DatabaseSubscription(
        Dictionary<ISubscription, Action<IDatabaseAction<T>>> listeners,
        Action<T, CancellationToken> listener,
        Func<IDatabaseAction<T>, bool> predicate,
        IPeldaLogger logger,
        CancellationToken ct)
    {
        _listeners = listeners;
        _listener = listener;
        _predicate = predicate;
        _logger = logger;
        _ct = ct;
        Enable();
    }

    public void Enable() => Toggle(true);

    public void Disable() => Toggle(false);

    public void Toggle(bool enable)
    {
        // Setting by key makes a repeated Enable harmless, where Add would throw.
        if (enable) _listeners[this] = OnEvent;
        else _listeners.Remove(this);
    }

    public void Dispose() => Disable();

    private void OnEvent(IDatabaseAction<T> action)
    {
        if (!_predicate(action)) return;

        // A listener's exception is logged and ends here, so it does not reach whoever raised the
        // action.
        try
        {
            _listener(action.Model, _ct);
        }
        catch (OperationCanceledException)
        {
            _logger.LogDebugYellow("Subscription invoke cancelled");
        }
        catch (Exception e)
        {
            _logger.LogError($"Subscription invoke failed with exception: {e}");
        }
    }
}
