/*
 * Carries out what the player asks of the merge board: moving an item, merging two, or taking one
 * from the holder. Each handler holds a SubscriptionPause until it ends and tries the change on
 * the current board first; a refusal returns false, after a fail animation for moves and merges.
 * An accepted change goes to Play, which starts the saving and then runs the animation, so the
 * board is ahead of the screen while the frames catch up.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public sealed partial class MergeBoardController
{
    /// <summary>
    /// Counts the actions whose frames are still being shown. Play lowers it in a finally block,
    /// since a count left too high would keep the forced validation from ever running.
    /// </summary>
    private int _playingActions;

    private async Task<bool> MoveMergeItem(IMergeItemFrame movedMergeItem, IMergeBoardTileFrame targetTile, CancellationToken ct)
    {
        using var pause = new SubscriptionPause(this);
        if (!_currentMergeBoard.TryMoveMergeItem(movedMergeItem.Id, targetTile.BoardPosition, out var moved))
        {
            // The refused move left the item's model alone, so its position is the place to return
            // to.
            await movedMergeItem.AnimateMoveFail(PositionOf(movedMergeItem.Model), ct).WithCancel(ct);
            return false;
        }

        // Must come before the animation, because setting the model stops a move that is under
        // way.
        movedMergeItem.Model = moved;
        await Play(
            MergeBoardAction.Create(nameof(IMergeService.MoveMergeItem), Id, moved.ID, targetTile.BoardPosition),
            () => movedMergeItem.AnimateMoveSuccess(targetTile.MergeItemPosition, ct),
            ct);
        return true;
    }

    private async Task<bool> MergeItems(IMergeItemFrame mergedItem, IMergeItemFrame mergeTargetItem, CancellationToken ct)
    {
        using var pause = new SubscriptionPause(this);
        if (!TryMerge(mergedItem.Model, mergeTargetItem.Model, out var result))
        {
            await mergedItem.AnimateMergeFail(PositionOf(mergedItem.Model), ct).WithCancel(ct);
            return false;
        }

        await Play(
            MergeBoardAction.Create(nameof(IMergeService.MergeItems), Id, mergedItem.Id, mergeTargetItem.Id),
            () => ShowMerge(mergedItem, mergeTargetItem, result, ct),
            ct);
        return true;
    }

    private async Task<bool> MoveMergeItemFromHolder(IMergeItemFrame mergeItem, CancellationToken ct)
    {
        using var pause = new SubscriptionPause(this);
        if (!TryTakeFromHolder(mergeItem.Id, out var moved)) return false;

        // The action carries no item id: the holder decides which item comes out, and
        // TryTakeFromHolder has already checked that it is the pressed one.
        await Play(
            MergeBoardAction.Create(nameof(IMergeService.MoveMergeItemFromHolder), Id),
            () => ShowMoveFromHolder(mergeItem, moved, ct),
            ct);
        return true;
    }

    /// <summary>Records an action that was just applied, before a quicker one can overtake it, and then shows it.</summary>
    private async Task Play(MergeBoardAction action, Func<Task> updateFrames, CancellationToken ct)
    {
        // Started here but awaited only after the frames, so the animation does not wait for the
        // saving.
        var saving = AddActionToQueue(_currentMergeBoard, action, ct);
        _playingActions++;
        try
        {
            await updateFrames();
        }
        finally
        {
            _playingActions--;
        }

        // The count is read after this wait, so an action that began in the meantime and is still
        // playing takes over the validation.
        await saving;

        // Of actions that overlap, the last to finish validates for them all.
        if (_playingActions == 0 && MergeActionQueue.ShouldForceValidate()) await ValidateMergeActions(ct);
    }

    private bool TryMerge(MergeItemModel merged, MergeItemModel target, out MergeItemModel result)
    {
        const string caller = nameof(MergeItems);
        result = default;
        // A null or empty child type marks the top tier, which has nothing to merge into.
        if (merged.Configuration.ChildTypeId is not { Length: > 0 } childTypeId)
        {
            Logger.LogDebugRed($"Tried to merge max tier item {merged.ID}", caller);
            return false;
        }

        // The type of the result comes from the merged item alone; whether the target fits is left
        // to TryMergeItems.
        var resultType = Database.GetOrDefault<MergeItemConfigurationModel>(childTypeId, caller);
        if (resultType.IsDefault())
        {
            Logger.LogError(
                $"Unable to find merge item configuration with id {childTypeId}. Have you configured it correctly to game data?",
                caller);
            return false;
        }

        if (_currentMergeBoard.TryMergeItems(merged.ID, target.ID, resultType, out result)) return true;

        Logger.LogDebugRed(
            $"Unable to merge {merged.Configuration.TYPEID} ({merged.ID}) with {target.Configuration.TYPEID} ({target.ID}) ", caller);
        return false;
    }

    private bool TryTakeFromHolder(string itemId, out MergeItemModel moved)
    {
        const string caller = nameof(MoveMergeItemFromHolder);
        var board = _currentMergeBoard;
        if (!board.TryMoveFromHolder(out moved))
        {
            Logger.LogDebugRed($"Unable to move item {itemId} from holder", caller);
            return false;
        }

        // The board hands out an item of its own choosing, so its id is compared with that of the
        // pressed frame. On a mismatch the method returns before the board is assigned back to the
        // field.
        if (moved.ID != itemId)
        {
            Logger.LogError(
                $"Tried to move {itemId} from holder but {moved.ID} was moved instead - Most likely there's bug in the code", caller);
            return false;
        }

        _currentMergeBoard = board;
        return true;
    }

    private async Task ShowMerge(IMergeItemFrame merged, IMergeItemFrame target, MergeItemModel result, CancellationToken ct)
    {
        // Out of the container at once, so that a roll-back in the meantime makes whole frames rather than reusing these.
        Items.Remove(merged);
        Items.Remove(target);
        try
        {
            // The slide towards the result's place is not awaited; only the two merge animations
            // decide when the frames go.
            merged.AnimateMoveSuccess(PositionOf(result), ct).Forget();
            await merged.AnimateMergeSuccess(ct).And(target.AnimateMergeTargetSuccess(ct)).WithCancel(ct);
        }
        finally
        {
            // Both frames have left the container, so they are disposed here even when the
            // animation fails or is cancelled.
            merged.Dispose();
            target.Dispose();
        }

        // Much can change during the animation, so the result gets a frame only if the view still
        // stands, the board still has the item, and no frame was made for it meanwhile.
        if (IsInstantiated && _currentMergeBoard.GetMergeItemOrDefault(result.ID).HasValue && !DoesMergeItemExist(result.ID))
            CreateMergeBoardMergeItem(result)?.AnimateMergeResult(ct).Forget();
    }

    private async Task ShowMoveFromHolder(IMergeItemFrame item, MergeItemModel moved, CancellationToken ct)
    {
        // The new model goes in before the animation starts, since setting it later would stop the
        // flight.
        item.Model = moved;
        SetAsBoardItem(item);
        ShowNextHolderItem(_currentMergeBoard);

        // Picked up in flight, it would take a spot in mid-air for the place to return to.
        item.Draggable.ToggleDragging(false);
        await item.AnimateMoveSuccess(PositionOf(moved), ct);
        // Reads the model again after the flight rather than using moved, as it may have been
        // replaced; an item in a stack stays undraggable.
        item.Draggable.ToggleDragging(!item.Model.InStack);
    }
}
