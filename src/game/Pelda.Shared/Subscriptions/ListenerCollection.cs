using Pelda.Platform;

namespace Pelda.Shared;

/// <summary>The subscribing side of an event.</summary>
public interface IListenerCollection<T>
{
    /// <summary>Appends the listener, or moves it to the end if it is already held.</summary>
    ListenerSubscription<T> Add(Func<T, CancellationToken, Task<bool>> listener);

    void Remove(Func<T, CancellationToken, Task<bool>> listener);
}

/// <summary>An event with asynchronous listeners, which it starts in order and does not wait for.</summary>
public sealed class ListenerCollection<T> : IListenerCollection<T>
{
    // Copied on each change and never changed in place, so that a listener may add or remove listeners while the event is being
    // raised.
    private Func<T, CancellationToken, Task<bool>>[] _listeners = [];

    public ListenerSubscription<T> Add(Func<T, CancellationToken, Task<bool>> listener)
    {
        _listeners = [.. Without(listener), listener];
        return new(listener, this);
    }

    public void Remove(Func<T, CancellationToken, Task<bool>> listener) => _listeners = Without(listener);

    public void Invoke(T value, CancellationToken ct)
    {
        foreach (var listener in _listeners) listener(value, ct).WithCancel(ct).Forget();
    }

    private Func<T, CancellationToken, Task<bool>>[] Without(Func<T, CancellationToken, Task<bool>> listener) =>
        Array.IndexOf(_listeners, listener) is var index and >= 0 ? [.. _listeners[..index], .. _listeners[(index + 1)..]] : _listeners;
}

/// <summary>The handle of one listener of a <see cref="ListenerCollection{T}"/>.</summary>
public sealed class ListenerSubscription<T>(Func<T, CancellationToken, Task<bool>> listener, ListenerCollection<T> collection)
    : ISubscription
{
    public void Enable() => collection.Add(listener);

    public void Disable() => collection.Remove(listener);

    public void Toggle(bool enable)
    {
        if (enable) Enable();
        else Disable();
    }

    public void Dispose() => Disable();
}
