using Pelda.Shared;

namespace Pelda.Models;

/// <summary>
/// The inventory and the game data of a synchronisation. Applied on its own it would add its balances to the stored
/// ones, so it belongs inside a <see cref="DataSynchronizationDTO"/>.
/// </summary>
public record struct OtherGameDataDTO(InventoryDTO InventoryDto, ModelCollectionDTO<IGameDataModel> GameData)
    : IReadOnlyDataTransferObject
{
    public readonly string Id => nameof(OtherGameDataDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IModel> GetAllModels() => InventoryDto.GetAllModels().AsCombined(GameData.GetAllModels());
    public readonly IEnumerable<IStackableModel> GetStackableModels() => GetAllModels().FilterStackables();
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels().FilterNonStackables();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
