using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The player's whole inventory. The backend's counts are the truth, so they replace the stored ones.</summary>
public record struct InventoryDTO(InventoryItemModel[] Items, ResourceModel[] Resources) : IDataTransferObject<IPlayerDataModel>
{
    public readonly string Id => nameof(InventoryDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public static InventoryDTO Empty() => new([], []);

    public readonly IEnumerable<IModel> GetAllModels() => Resources.AsCombined(Items);
    public readonly IEnumerable<IStackableModel> GetStackableModels() => [];
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
