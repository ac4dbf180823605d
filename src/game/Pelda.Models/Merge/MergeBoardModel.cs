using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>
/// A merge board and its rules. Every id and every random tile is drawn from the board's own seed, so the same actions give the
/// same board on the screen and in a replay; the number and order of the draws must never change.
/// </summary>
/// <remarks>A rule changes the variable it is called on, and replaces its arrays, so earlier copies stay as they were.</remarks>
public record struct MergeBoardModel : IPlayerReadOnlyDataModel
{
    public const string MetaMergeBoard = "MetaMergeBoard";

    private int _seed;

    public MergeBoardModel(string id, MergeBoardConfigurationModel configuration, int initialRandomSeed) =>
        (Configuration, _seed, MergeItems, MergeItemHolder, ID) = (configuration, initialRandomSeed, [], [], id);

    public MergeBoardConfigurationModel Configuration { get; set; }
    public int RandomSeed { readonly get => _seed; set => _seed = value; }

    /// <summary>The items on tiles, in the order they arrived.</summary>
    public MergeItemModel[] MergeItems { get; set; }

    /// <summary>The items that wait for a free tile, oldest first.</summary>
    public MergeItemModel[] MergeItemHolder { get; set; }

    public string ID { get; set; }
    public string Id { readonly get => ID; set => ID = value; }
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];

    public readonly int GetCurrentMergeItemCount() => MergeItems.Length;
    public readonly int GetNumberOfEmptyPositions() => Configuration.MaxMergeItemCount - MergeItems.Length;
    public readonly bool IsFull() => GetNumberOfEmptyPositions() <= 0;
    public readonly bool IsHolderEmpty() => MergeItemHolder is [];
    public readonly bool CanMoveFromHolder() => !IsFull() && !IsHolderEmpty();
    public readonly bool IsPositionFree(BoardPosition position) => MergeItems.All(item => item.BoardPosition != position);
    public readonly Option<MergeItemModel> PeekNextHolderItem() => MergeItemHolder.MaybeFirst();

    /// <summary>Looks on the tiles only, not in the holder.</summary>
    public readonly Option<MergeItemModel> GetMergeItemOrDefault(string id) => MergeItems.MaybeFirst(item => item.ID == id);

    public readonly IEnumerable<BoardPosition> GetAllEmptyPositions() => GetAllEmptyPositions(MergeItems);

    public readonly IEnumerable<BoardPosition> GetAllEmptyPositions(IEnumerable<MergeItemModel> items) =>
        Configuration.GetAllTilePositions().Except(items.Select(item => item.BoardPosition));

    public Option<BoardPosition> GetRandomEmptyPositionOrDefault() => GetRandomEmptyPositionOrDefault(GetAllEmptyPositions());

    /// <summary>Draws once, even when there is no tile to pick.</summary>
    public Option<BoardPosition> GetRandomEmptyPositionOrDefault(IEnumerable<BoardPosition> emptyPositions)
    {
        BoardPosition[] tiles = [.. emptyPositions];
        return tiles.ElementAtOrDefault(PeldaRandomizer.GetNext(ref _seed, 0, tiles.Length)).ToOption();
    }

    /// <summary>Draws the id of a new item, which is not yet on the board.</summary>
    public MergeItemModel CreateMergeItem(MergeItemConfigurationModel configuration, BoardPosition position) =>
        new(GuidUtility.CreateSeededAsString(ref _seed), configuration, position);

    /// <summary>Puts the item on a random empty tile, or in the holder when there is none.</summary>
    public MergeItemModel AddMergeItem(MergeItemModel item)
    {
        var placed = item with { BoardPosition = GetRandomEmptyPositionOrDefault().GetValueOrDefault() };
        if (item.IsDefault()) return placed;

        if (placed.InStack)
            MergeItemHolder = [.. MergeItemHolder, placed];
        else
            MergeItems = [.. MergeItems, placed];

        return placed;
    }

    /// <returns>Every item on a tile, old and new.</returns>
    public MergeItemModel[] AddMergeItems(IEnumerable<MergeItemModel> items)
    {
        foreach (var item in items)
            AddMergeItem(item);

        return MergeItems;
    }

    public bool TryMoveMergeItem(string mergeItemId, BoardPosition position, out MergeItemModel movedMergeItem)
    {
        movedMergeItem = default;
        var index = Array.FindIndex(MergeItems, item => item.ID == mergeItemId);
        if (index < 0 || !Configuration.HasTile(position) || !IsPositionFree(position)) return false;

        movedMergeItem = MergeItems[index] with { BoardPosition = position };
        MergeItems = [.. MergeItems[..index], movedMergeItem, .. MergeItems[(index + 1)..]];
        return true;
    }

    /// <summary>Replaces the dropped item and its target with one new item on the target's tile.</summary>
    public bool TryMergeItems(
        string mergedItemId, string mergeTargetItemId, MergeItemConfigurationModel mergeResultConfiguration,
        out MergeItemModel mergeResult)
    {
        mergeResult = default;
        var merged = MergeItems.LastOrDefault(item => item.ID == mergedItemId);
        var target = MergeItems.LastOrDefault(item => item.ID == mergeTargetItemId);
        if (merged.IsDefault() || target.IsDefault() || !merged.CanMerge(target)) return false;

        mergeResult = CreateMergeItem(mergeResultConfiguration, target.BoardPosition);
        MergeItems = [.. MergeItems.Where(item => item.ID != mergedItemId && item.ID != mergeTargetItemId), mergeResult];
        return true;
    }

    /// <summary>Puts the holder's oldest item on a random empty tile.</summary>
    public bool TryMoveFromHolder(out MergeItemModel mergeItem)
    {
        mergeItem = default;
        if (!CanMoveFromHolder()) return false;

        var oldest = MergeItemHolder[0];
        MergeItemHolder = MergeItemHolder[1..];
        mergeItem = AddMergeItem(oldest);
        return true;
    }
}
