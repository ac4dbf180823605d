using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The records that a request removed, and the backend's data version afterwards, if it gave one.</summary>
public record struct DeletedModelsDTO(DataVersionModel DataVersion, DeletedModel[] DeletedModels) : IDataTransferObject
{
    public readonly string Id => nameof(DeletedModelsDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IModel> GetAllModels() => DataVersion.IsDefault() ? [] : [DataVersion];
    public readonly IEnumerable<IStackableModel> GetStackableModels() => [];
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => DeletedModels ?? [];
}
