using Pelda.Shared;

namespace Pelda.Models;

/// <summary>Everything the backend holds for the player. Applied on its own, it writes only what was migrated.</summary>
public record struct AllPlayerDataDTO(
    ModelCollectionDTO<IPlayerDataModel> PlayerData,
    ModelCollectionDTO<IPlayerReadOnlyDataModel> PlayerReadOnlyData,
    ModelCollectionDTO<IVersionedModel> MigratedData) : IDataTransferObject
{
    public readonly string Id => nameof(AllPlayerDataDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    /// <summary>Moves the models that a migration changes into <see cref="MigratedData"/>, and drops the data versions.</summary>
    public void PerformMigrations()
    {
        List<IModel> playerData = [.. PlayerData.GetAllModels()];
        List<IModel> readOnlyData = [.. PlayerReadOnlyData.GetAllModels()];
        List<IVersionedModel> migrated = [];
        playerData.HandleMigrations(migrated);
        readOnlyData.HandleMigrations(migrated);

        MigratedData = migrated.ToModelCollectionDTO();
        PlayerData = playerData.OfType<IPlayerDataModel>().ToModelCollectionDTO();
        PlayerReadOnlyData = readOnlyData.OfType<IPlayerReadOnlyDataModel>().ToModelCollectionDTO();
    }

    public readonly IEnumerable<IModel> GetAllModels() =>
        PlayerData.GetAllModels().AsCombined(PlayerReadOnlyData.GetAllModels(), MigratedData.GetAllModels());

    public readonly IEnumerable<IStackableModel> GetStackableModels() => [];
    public readonly IEnumerable<IModel> GetNonStackableModels() => MigratedData.GetAllModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
