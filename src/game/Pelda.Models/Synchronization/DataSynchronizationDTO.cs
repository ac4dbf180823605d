/*
 * Merges the parts of a synchronisation into one list and reports all of it as non-stackable,
 * inventory balances included.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A full synchronisation with the backend. Every record it carries replaces the stored one.</summary>
public record struct DataSynchronizationDTO(
    TimeModel Time, CatalogDTO CatalogDto, AllPlayerDataDTO AllPlayerDataDto, OtherGameDataDTO OtherGameDataDto)
    : IReadOnlyDataTransferObject
{
    public readonly string Id => nameof(DataSynchronizationDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    /// <summary>
    /// Takes the player data through GetAllModels, since its GetNonStackableModels would give the
    /// migrated records alone. A default Time is left out.
    /// </summary>
    public readonly IEnumerable<IModel> GetAllModels() => OtherGameDataDto.GetAllModels()
        .AsCombined(AllPlayerDataDto.GetAllModels(), CatalogDto.GetAllModels())
        .AppendIfNotDefault(Time);

    public readonly IEnumerable<IStackableModel> GetStackableModels() => [];
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
