/*
 * Shows one merge item and turns clicks and drops into requests to whoever set its Try delegates.
 * The frame only works out what it was dropped on; the delegates decide whether the action
 * happens, and they refuse until they are replaced. A drag notes its starting position, and its
 * end goes through OnDraggingEnded to DropOn, which asks for a merge or a move or glides the item
 * back. OnWake has to run first, since it connects these handlers and reads the duration of the
 * glide.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <inheritdoc cref="IMergeItemFrame"/>
public sealed class MergeItemFrame : Frame<IMergeItemFrame>, IMergeItemFrame
{
    private const float MoveSuccessSeconds = 0.1f;

    /// <summary>
    /// Gives drops their token, since the end of a drag brings none of its own.
    /// </summary>
    private readonly ViewBoundSource _cancellation = new();

    // Kept aside, since every play leaves its own duration in the animation.
    private float _moveFailSeconds;

    public required Draggable DraggableField { get; init; }
    public required ButtonElement InteractButtonField { get; init; }
    public required Image ItemImage { get; init; }
    public required RectTransformAnimator MoveAnimation { get; init; }
    public required AnimationSequence MergeSuccessAnimation { get; init; }
    public required AnimationSequence MergeTargetSuccessAnimation { get; init; }
    public required AnimationSequence MergeResultAnimation { get; init; }

    public Sprite? Sprite
    {
        get => ItemImage.Sprite;
        set => ItemImage.Sprite = value;
    }

    public IButtonElement InteractButton => InteractButtonField;
    public IDraggable Draggable => DraggableField;

    /// <summary>
    /// Replaced as the item changes between board and holder: a board item can merge and move, a
    /// holder item can only come out.
    /// </summary>
    public Func<IMergeItemFrame, IMergeItemFrame, CancellationToken, Task<bool>> TryMerge { get; set; } = Refuse;
    public Func<IMergeItemFrame, IMergeBoardTileFrame, CancellationToken, Task<bool>> TryMove { get; set; } = Refuse;
    public Func<IMergeItemFrame, CancellationToken, Task<bool>> TryMoveFromHolder { get; set; } = Refuse;

    public MergeItemModel Model
    {
        get;
        set
        {
            field = value;
            // Otherwise a glide still running could carry the frame on to a target that belongs to
            // the former model. The cancellation is not awaited.
            MoveAnimation.CancelAnimation().Forget();
        }
    }

    private CancellationToken CT => _cancellation.Token;

    /// <summary>
    /// Where the item lay when the drag began, and where DropOn sends it back to.
    /// </summary>
    private Vector2 OriginalAnchoredPosition { get; set; }

    public Task<bool> AnimateMoveSuccess(Vector2 position, CancellationToken ct) => Glide(position, MoveSuccessSeconds, ct);

    public Task<bool> AnimateMoveFail(Vector2 position, CancellationToken ct) => Glide(position, _moveFailSeconds, ct);

    public Task<bool> AnimateMergeFail(Vector2 position, CancellationToken ct) => AnimateMoveFail(position, ct);

    public Task<bool> AnimateMergeSuccess(CancellationToken ct) => Vanish(MergeSuccessAnimation, ct);

    public Task<bool> AnimateMergeTargetSuccess(CancellationToken ct) => Vanish(MergeTargetSuccessAnimation, ct);

    public Task<bool> AnimateMergeResult(CancellationToken ct) => MergeResultAnimation.Animate(ct);

    /// <summary>The answer to a request that an item cannot make where it is.</summary>
    internal static Task<bool> Refuse(IMergeItemFrame item, CancellationToken ct) => Task.FromResult(false);

    /// <inheritdoc cref="Refuse(IMergeItemFrame, CancellationToken)"/>
    internal static Task<bool> Refuse(IMergeItemFrame item, IFrame target, CancellationToken ct) => Task.FromResult(false);

    protected override void OnWake()
    {
        base.OnWake();
        _cancellation.Link();
        // Read before the first glide: after AnimateMoveSuccess the animation would hold 0.1
        // seconds instead.
        _moveFailSeconds = MoveAnimation.AnimationData.Duration;
        InteractButton.AddListener(OnInteract);
        DraggableField.OnDraggingStarted = new(OnDraggingStarted);
        DraggableField.OnDraggingEnded = new((hitObjects, completionSource) => OnDraggingEnded(hitObjects, completionSource).Forget());
    }

    /// <summary>
    /// On a board item the delegate is Refuse, so a click there changes nothing.
    /// </summary>
    private Task<bool> OnInteract(string id, CancellationToken ct) => TryMoveFromHolder(this, ct);

    private void OnDraggingStarted(PointerEvent eventData) => OriginalAnchoredPosition = RectTransform.AnchoredPosition;

    private async Task OnDraggingEnded(IReadOnlyList<SceneObject> hitObjects, TaskCompletionSource<bool> completionSource)
    {
        // Stays false when the drop throws or is cancelled.
        var outcome = false;
        try
        {
            outcome = await DropOn(hitObjects, CT).WithCancel(CT);
        }
        finally
        {
            // Completes the source on every path, so that code awaiting it is not left hanging.
            // SetResult throws on a second completion, so nothing else may complete it.
            completionSource.SetResult(outcome);
        }
    }

    private async Task<bool> DropOn(IReadOnlyList<SceneObject> hitObjects, CancellationToken ct)
    {
        // Items are tried before tiles, because a drop on an occupied tile can hit both and should
        // then count as a merge.
        if (TryGetTargetComponent(hitObjects, out IMergeItemFrame? item)) return await TryMerge(this, item, ct);

        // A drop on no tile, or on the item's own tile, asks for nothing and falls through to the
        // glide back.
        if (!TryGetTargetComponent(hitObjects, out IMergeBoardTileFrame? tile))
            Logger.LogDebugRed("Unable to find find a tile to move on", nameof(OnDraggingEnded));
        else if (tile.BoardPosition != Model.BoardPosition)
            return await TryMove(this, tile, ct);

        await AnimateMoveFail(OriginalAnchoredPosition, ct);
        return false;
    }

    /// <summary>
    /// The frame's own object is left out, as it can be among the hits under the pointer. Of the
    /// rest, the first hit with the component wins, so the order of the list matters.
    /// </summary>
    private bool TryGetTargetComponent<T>(IReadOnlyList<SceneObject> hitObjects, [NotNullWhen(true)] out T? target) where T : class =>
        (target = hitObjects.Where(hit => hit != Owner).Select(hit => hit.Get<T>()).OfType<T>().FirstOrDefault()) is not null;

    /// <summary>
    /// Successful and failed moves share one animation, so each play sets both target and duration.
    /// </summary>
    private Task<bool> Glide(Vector2 position, float seconds, CancellationToken ct) =>
        MoveAnimation.WithParameters().SetTargetValue(position).SetDuration(seconds).Animate(ct);

    // The item has already left the board, so the pointer must find what lies beneath it.
    private Task<bool> Vanish(AnimationSequence animation, CancellationToken ct)
    {
        Draggable.ToggleDragging(false);
        DraggableField.CanvasGroup.BlocksPointer = false;
        return animation.Animate(ct).WithCancel(ct);
    }
}
