using Pelda.Models;

namespace Pelda.Services;

/// <summary>The player's merge boards. Any request for a board that does not exist yet creates it.</summary>
public interface IMergeService
{
    Task<Result<MergeBoardChangedDTO>> AddMergeItems(string mergeBoardId, string[] addedMergeItemIdTypeIds, CancellationToken ct);

    Task<Result<MergeBoardDTO>> GetMergeBoard(string mergeBoardId, CancellationToken ct);

    Task<Result<DeletedModelsDTO>> DeleteMergeBoard(string mergeBoardId, CancellationToken ct);

    Task<Result<MergeBoardDTO>> MoveMergeItem(
        string mergeBoardId, string mergeItemId, BoardPosition position, CancellationToken ct);

    Task<Result<MergeBoardChangedDTO>> MergeItems(
        string mergeBoardId, string mergedItemId, string mergeTargetItemId, CancellationToken ct);

    Task<Result<MergeBoardDTO>> MoveMergeItemFromHolder(string mergeBoardId, CancellationToken ct);

    /// <summary>Replaces the board with an empty, newly seeded one. What was discovered stays discovered.</summary>
    Task<Result<MergeBoardChangedDTO>> ResetMergeBoard(string mergeBoardId, CancellationToken ct);

    /// <summary>Replays the actions on the stored board, and stores the outcome only if every one of them is legal.</summary>
    Task<Result<MergeBoardDTO>> ValidateMergeActions(
        string mergeBoardId, MergeBoardAction[] mergeBoardActions, CancellationToken ct);
}
