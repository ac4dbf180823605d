using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A whole board, with each of its items as a model of its own.</summary>
public record struct MergeBoardDTO(MergeBoardModel MergeBoard) : IDataTransferObject<IPlayerReadOnlyDataModel>
{
    public readonly string Id => nameof(MergeBoardDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IModel> GetAllModels() =>
        MergeBoard.MergeItems.AsCombined(MergeBoard.MergeItemHolder).AppendIfNotDefault(MergeBoard);

    public readonly IEnumerable<IStackableModel> GetStackableModels() => [];
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
