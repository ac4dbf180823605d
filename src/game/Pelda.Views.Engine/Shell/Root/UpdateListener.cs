/*
 * Calls the held listeners on each frame, in the order they were added, with a token from its own
 * source. NeedsFrames follows whether a listener is held.
 */
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <inheritdoc cref="IUpdateListener"/>
public sealed class UpdateListener : Component, IUpdateListener
{
    private readonly ViewBoundSource _cancellation = new();

    private event Action<CancellationToken>? UpdateEvent;

    /// <summary>Appends the listener, or moves it to the end if it is already held.</summary>
    public void AddListener(Action<CancellationToken> listener)
    {
        UpdateEvent -= listener;
        UpdateEvent += listener;
        NeedsFrames = true;
    }

    public void RemoveListener(Action<CancellationToken> listener)
    {
        UpdateEvent -= listener;
        NeedsFrames = UpdateEvent is not null;
    }

    protected override void OnWake()
    {
        _cancellation.Link();
        // Worked out again here because listeners may have been added before the component woke.
        NeedsFrames = UpdateEvent is not null;
    }

    protected override void OnFrame() => UpdateEvent?.Invoke(_cancellation.Token);
}
