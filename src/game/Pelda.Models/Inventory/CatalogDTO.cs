/*
 * Presents the products as one batch of models, all of them non-stackable, so none is offered for
 * adding to a stored amount, and the batch itself names no deletions.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The backend's catalogue of products.</summary>
public record struct CatalogDTO(ProductModel[] Products) : IDataTransferObject<IGameDataModel>
{
    public readonly string Id => nameof(CatalogDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IModel> GetAllModels() => Products.AsModels();
    public readonly IEnumerable<IStackableModel> GetStackableModels() => [];
    public readonly IEnumerable<IModel> GetNonStackableModels() => GetAllModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
