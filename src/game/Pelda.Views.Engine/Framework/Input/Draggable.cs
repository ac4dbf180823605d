using System.Numerics;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Something that the player can drag, one drag at a time.</summary>
public interface IDraggable
{
    /// <summary>Drops it on a point of the world, without moving it there. False when the drag is refused or fails.</summary>
    Task<bool> DragTo(Vector2 targetWorldPosition, CancellationToken ct);

    void ToggleDragging(bool dragEnabled);
}

/// <summary>Lets a rect follow the pointer, and hands what it is dropped on to its owner, who completes the drag.</summary>
public sealed class Draggable : Component, IDragHandler, IDropHandler, IDraggable
{
    private PointerEvent? _pointer;
    private (Vector3 Start, Vector3 Latest) _trail;

    public Draggable() => DraggingCompletedSource.SetResult(true);

    /// <summary>Lets the pointer through during a drag, so that the drop finds what lies beneath.</summary>
    public required CanvasGroup CanvasGroup { get; set; }

    public required SceneRect DraggedRectTransform { get; set; }

    public bool DraggingDisabled { get; set; }

    /// <summary>Gets the objects under the pointer. No other drag starts until it has completed the source.</summary>
    [Transient]
    public Option<Action<IReadOnlyList<SceneObject>, TaskCompletionSource<bool>>> OnDraggingEnded { get; set; }

    [Transient]
    public Option<Action<PointerEvent>> OnDraggingStarted { get; set; }

    /// <summary>Whether the rect is following a pointer.</summary>
    public bool IsHeld => _pointer is not null;

    private IPeldaLogger Logger { get; } = new PeldaLogger();

    private TaskCompletionSource<bool> DraggingCompletedSource { get; set; } = new();

    public void ToggleDragging(bool dragEnabled) => DraggingDisabled = !dragEnabled;

    public Task<bool> WaitUntilDraggingEnded() => DraggingCompletedSource.Task;

    public async Task<bool> DragTo(Vector2 targetWorldPosition, CancellationToken ct)
    {
        var camera = GameView.ActiveUIRoot?.MainCamera ?? throw new InvalidOperationException("There is no UI root to drag in.");
        var pointer = new PointerEvent { Position = camera.WorldToScreenPoint(DraggedRectTransform.GetWorldRectCenter()) };
        OnBeginDrag(pointer);
        if (pointer != _pointer) return false;

        pointer.Position = camera.WorldToScreenPoint(new Vector3(targetWorldPosition, 0));
        OnEndDrag(pointer);
        return await WaitUntilDraggingEnded().WithCancel(ct);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (DraggingDisabled || !DraggingCompletedSource.Task.IsCompleted)
        {
            if (!DraggingDisabled) Logger.LogDebugRed("Unable to drag because previous drag is not completed yet");
            pointer.TerminateDragging();
            return;
        }

        (_pointer, DraggingCompletedSource) = (pointer, new TaskCompletionSource<bool>());
        _trail = (DraggedRectTransform.LocalPosition, DraggedRectTransform.LocalPosition);
        CanvasGroup.BlocksPointer = false;
        DraggedRectTransform.Owner.SetAsLastSibling();
        OnDraggingStarted.Match(started => started(pointer));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != _pointer) return;

        if (DraggingDisabled)
        {
            Abandon();
        }
        else if (!new Rect(Vector2.Zero, Stage.ScreenSize).Contains(pointer.Position))
        {
            Logger.LogDebugRed($"Stopping dragging {Owner.Name} because out of bounds");
            pointer.TerminateDragging();
            OnEndDrag(pointer);
        }
        else if (DraggedRectTransform.Parent is { } parent && parent.TryToLocal(pointer.WorldPosition, out var point))
        {
            DraggedRectTransform.LocalPosition = new Vector3(point - DraggedRectTransform.Rect.Center, 0);
            _trail.Latest = DraggedRectTransform.LocalPosition;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer != _pointer) return;
        if (pointer.WasInterrupted)
        {
            Abandon();
            return;
        }

        var hits = pointer.RaycastGameObjects();
        LetGo();
        OnDraggingEnded.Match(ended => ended(hits, DraggingCompletedSource), () => DraggingCompletedSource.SetResult(true));
    }

    public void OnDrop(PointerEvent pointer)
    {
    }

    protected override void OnDisabled() => Abandon();

    /// <summary>Ends a drag that has no drop. The owner is not told, so the rect goes back unless it was moved since.</summary>
    private void Abandon()
    {
        if (_pointer is null) return;

        _pointer.TerminateDragging();
        LetGo();
        if (DraggedRectTransform.LocalPosition == _trail.Latest) DraggedRectTransform.LocalPosition = _trail.Start;
        DraggingCompletedSource.SetResult(false);
    }

    private void LetGo() => (_pointer, CanvasGroup.BlocksPointer) = (null, true);
}
