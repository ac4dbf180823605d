/*
 * Presents an array of records and their data version as one list, then splits that list by
 * whether a model is stackable.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>All records of one model kind, with the backend's version of that kind.</summary>
public record struct ModelCollectionDTO<T>(DataVersionModel DataVersion, T[] Models, string Id) : IDataTransferObject<T>
    where T : IModel
{
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    /// <summary>
    /// A version equal to default is left out; otherwise it goes through both filters like any
    /// record.
    /// </summary>
    public readonly IEnumerable<IModel> GetAllModels() => Models.AsModels().AppendIfNotDefault(DataVersion);
    public readonly IEnumerable<IStackableModel> GetStackableModels() => GetAllModels().FilterStackables();
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels().FilterNonStackables();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
