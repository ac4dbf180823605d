/*
 * Builds the tiles of a merge board and keeps its item frames in step with a board model.
 * CreateMergeBoardTiles has to come first, because items take their size and position from the
 * view data that it returns. InitializeBoard then fills an emptied container, while
 * ResyncMergeItems fits the existing frames to a later board by item id. Both end in
 * ShowNextHolderItem, which picks the one holder item on show. SetAsBoardItem and SetAsHolderItem
 * decide a frame's parent and which requests it can make.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public sealed partial class MergeBoardController
{
    /// <summary>
    /// Has to be set before an item frame is made or placed; the default value has a tile size of
    /// zero.
    /// </summary>
    private MergeBoardViewData BoardViewData { get; set; }

    private IViewContainer<IMergeItemFrame> Items => View.MergeItemContainer;

    public IMergeItemFrame GetMergeItem(string id) => Items.Get(id);

    public bool TryGetMergeItem(string id, [NotNullWhen(true)] out IMergeItemFrame? mergeItem) => Items.TryGet(id, out mergeItem);

    public bool DoesMergeItemExist(string id) => Items.Contains(id);

    public IEnumerable<IMergeItemFrame> GetAllMergeItems() => Items.GetAll();

    public IMergeHolderFrame GetMergeItemHolder() => View.MergeItemHolder;

    /// <summary>
    /// When a tile cannot be copied, the result is default view data with a tile size of zero, and
    /// the tiles made before it stay in the container.
    /// </summary>
    private MergeBoardViewData CreateMergeBoardTiles(MergeBoardConfigurationModel configuration)
    {
        var viewData = new MergeBoardViewData(View.MergeBoardParent, configuration);
        foreach (var position in configuration.GetAllTilePositions())
        {
            if (!View.MergeBoardTileFactory.TryCreateCopyWithErrorHandling(
                nameof(IMergeBoardTileFrame), View.MergeBoardParent, out var tile))
                return default;

            tile.GameObject.SetActive(true);
            // Board positions count from 1. In a parent of 500 by 400, a board of 4 by 4 gets
            // tiles of min(125, 100) = 100 and offsets of 50 and 0, so position (2, 3) lands at
            // (50 + 100, 0 + 200) = (150, 200).
            tile.RectTransform.AnchoredPosition = viewData.CalculateTilePosition(position);
            tile.RectTransform.SizeDelta = viewData.DeltaSize;
            (tile.BoardPosition, tile.MergeItemPosition) = (position, viewData.CalculateMergeItemPosition(position));
            // The name is extended first and the result becomes the id, so copies of the one
            // template get different ids.
            tile.Id = tile.GameObject.Name += $"-{position}";
            View.MergeBoardTileContainer.Add(tile);
        }

        return viewData;
    }

    private void InitializeBoard(MergeBoardModel board)
    {
        Logger.LogDebugYellow($"Initializing merge board {board.ID}");
        // A frame left here under the same id would make its item be skipped as a duplicate.
        Items.RemoveAllWithDispose();
        InitializeAllMergeItemsInMergeBoard(board);
        InitializeAllMergeItemsInHolder(board);
    }

    private void InitializeAllMergeItemsInMergeBoard(MergeBoardModel mergeBoard)
    {
        foreach (var item in mergeBoard.MergeItems)
        {
            if (DoesMergeItemExist(item.ID))
                Logger.LogError($"Merge item {item.ID} already exists on merge board {mergeBoard.ID} - skipping");
            else
                CreateMergeBoardMergeItem(item);
        }
    }

    private void InitializeAllMergeItemsInHolder(MergeBoardModel mergeBoard)
    {
        foreach (var item in mergeBoard.MergeItemHolder)
            CreateHolderMergeItem(item);
        // The loop leaves its new frames hidden; this call brings up the next one.
        ShowNextHolderItem(mergeBoard);
    }

    /// <summary>Makes the frames match a board, keeping those whose items are still there.</summary>
    private void ResyncMergeItems(MergeBoardModel mergeBoard)
    {
        // Emptied without disposing: a frame belongs to leftOver until TryReuse puts it back, and
        // whatever stays behind is disposed at the end.
        var leftOver = Items.RemoveAllAndReturn().ToDictionary(frame => frame.Id);
        foreach (var item in mergeBoard.MergeItems)
        {
            // A reused frame is placed anew too, since its item may have moved or come out of the
            // holder.
            if (TryReuse(item, out var frame)) AssignToMergeBoardPosition(frame);
            else CreateMergeBoardMergeItem(item);
        }

        foreach (var item in mergeBoard.MergeItemHolder)
        {
            // Index 0 exists, because the loop body runs only when the holder has an item.
            if (TryReuse(item, out var frame)) SetAsHolderItem(frame, asActive: item.ID == mergeBoard.MergeItemHolder[0].ID);
            else CreateHolderMergeItem(item);
        }

        // Renews the holder's reference before the leftover frames are disposed, so that it does
        // not keep one of them.
        ShowNextHolderItem(mergeBoard);
        Logger.LogDebugYellow($"Removing remaining {leftOver.Count} merge items which are no longer on the board");
        foreach (var frame in leftOver.Values)
            frame.Dispose();

        bool TryReuse(MergeItemModel item, [NotNullWhen(true)] out IMergeItemFrame? frame)
        {
            // Removal claims the frame, so a second item with the same id finds nothing here and
            // is then rejected as a duplicate by CreateMergeItem.
            if (!leftOver.Remove(item.ID, out frame)) return false;

            // Also cancels a move animation under way, before the caller sets the new position.
            frame.Model = item;
            Items.Add(frame);
            return true;
        }
    }

    private void ShowNextHolderItem(MergeBoardModel board)
    {
        // Cleared first, so an empty holder or an item without a frame leaves nothing on show.
        View.MergeItemHolder.MergeItem = Option<IMergeItemFrame>.None;
        if (!board.PeekNextHolderItem().TryGetValue(out var next)) return;

        if (TryGetMergeItem(next.ID, out var frame))
            Logger.LogDebugYellow($"Existing merge item {next.ID} is in the holder - showing it");
        else
            frame = CreateHolderMergeItem(next);

        if (frame is not null) SetAsHolderItem(frame, asActive: true);
    }

    private IMergeItemFrame? CreateMergeBoardMergeItem(MergeItemModel model)
    {
        var frame = CreateMergeItem(model, View.MergeItemParent, duplicateAdvice: "");
        if (frame is not null) AssignToMergeBoardPosition(frame);
        return frame;
    }

    private IMergeItemFrame? CreateHolderMergeItem(MergeItemModel model)
    {
        var frame = CreateMergeItem(
            model, View.MergeItemHolder.HolderParent, " - You probably called this method more times than should be called");
        if (frame is not null) SetAsHolderItem(frame, asActive: false);
        return frame;
    }

    /// <summary>Adds a frame to the container. An item that has one already, or has no template, is logged and gets none.</summary>
    private IMergeItemFrame? CreateMergeItem(
        MergeItemModel model, IRectTransform parent, string duplicateAdvice, [CallerMemberName] string caller = "")
    {
        if (DoesMergeItemExist(model.ID))
        {
            // Passing the caller on logs the error under the method that asked for the frame.
            Logger.LogError($"Merge item {model.ID} already exists on the merge board {Id}{duplicateAdvice}", caller);
            return null;
        }

        if (!View.MergeItemFactory.TryCreateCopyWithErrorHandling(model.Configuration.TYPEID, parent, out var frame)) return null;

        (frame.Id, frame.Model) = (model.ID, model);
        frame.GameObject.Name += $"-{model.Configuration.TYPEID}-{model.ID}";
        frame.RectTransform.SizeDelta = BoardViewData.DeltaSize;
        // The id has to be set by now, because frames are looked up by it.
        Items.Add(frame);
        return frame;
    }

    private void AssignToMergeBoardPosition(IMergeItemFrame mergeItem)
    {
        SetAsBoardItem(mergeItem);
        mergeItem.RectTransform.AnchoredPosition = PositionOf(mergeItem.Model);
    }

    private void SetAsBoardItem(IMergeItemFrame mergeItem)
    {
        // Keeping the place on screen changes the anchored position, so AssignToMergeBoardPosition
        // sets that afterwards.
        mergeItem.RectTransform.SetParent(View.MergeItemParent, worldPositionStays: true);
        mergeItem.Draggable.ToggleDragging(true);
        (mergeItem.TryMerge, mergeItem.TryMove, mergeItem.TryMoveFromHolder) = (MergeItems, MoveMergeItem, MergeItemFrame.Refuse);
        mergeItem.GameObject.SetActive(true);
    }

    private void SetAsHolderItem(IMergeItemFrame mergeItem, bool asActive)
    {
        var holder = View.MergeItemHolder;
        mergeItem.RectTransform.SetParent(holder.HolderParent, worldPositionStays: true);
        // Leaves equal margins on opposite sides: a holder of 200 by 120 and an item of 100 give
        // (50, 10).
        mergeItem.RectTransform.AnchoredPosition = (holder.HolderParent.Rect.Size - BoardViewData.DeltaSize) / 2;
        mergeItem.Draggable.ToggleDragging(false);
        (mergeItem.TryMerge, mergeItem.TryMove) = (MergeItemFrame.Refuse, MergeItemFrame.Refuse);
        mergeItem.TryMoveFromHolder = MoveMergeItemFromHolder;
        mergeItem.GameObject.SetActive(asActive);
        // An inactive frame leaves the holder's current item as it is.
        if (asActive) holder.MergeItem = mergeItem.ToOption();
    }

    private Vector2 PositionOf(MergeItemModel item) => BoardViewData.CalculateMergeItemPosition(item.BoardPosition);
}
