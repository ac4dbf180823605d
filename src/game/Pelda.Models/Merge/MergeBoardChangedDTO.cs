/*
 * Bundles a changed board with the items it gained and lost, sorting them into models to store and
 * models to delete. Nothing is stackable, so the board is handed over whole.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A board after an operation that made or ended items, and the item types that it revealed.</summary>
public record struct MergeBoardChangedDTO(
    MergeItemModel[] AddedMergeItems,
    DeletedModel[] DeletedMergeItems,
    MergeBoardModel MergeBoard,
    DiscoveredMergeItemsModel DiscoveredMergeItems,
    string[] NewlyDiscoveredMergeItemTypeIds) : IDataTransferObject<IPlayerReadOnlyDataModel>
{
    public readonly string Id => nameof(MergeBoardChangedDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    /// <summary>
    /// A default board or discovery record is left out. The newly discovered type ids are not
    /// models and appear in none of these lists.
    /// </summary>
    public readonly IEnumerable<IModel> GetAllModels() =>
        AddedMergeItems.AsModels().AppendIfNotDefault(MergeBoard).AppendIfNotDefault(DiscoveredMergeItems);

    public readonly IEnumerable<IStackableModel> GetStackableModels() => [];
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => DeletedMergeItems ?? [];
}
