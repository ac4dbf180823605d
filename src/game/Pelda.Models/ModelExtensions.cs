using Pelda.Shared;

namespace Pelda.Models;

/// <summary>Turns models into the records that name, delete and carry them.</summary>
public static class ModelExtensions
{
    /// <summary>The id of a nested record: its parent's id, then its own.</summary>
    public static string CreateCompositeId(this string id, string parentId) => IGameDataModel.CreateCompositeKey(parentId, id);

    public static DeletedModel ToDeletedModel<T>(this T model) where T : IModel => new(model.GetType(), model.Id);

    public static DeletedModel ToDeletedModel<T>(this string id) where T : IModel => new(typeof(T), id);

    public static DeletedModel[] ToDeletedModels<T>(this IEnumerable<T> models) where T : IModel =>
        [.. models.Select(model => model.ToDeletedModel())];

    public static DeletedModel[] ToDeletedModels<T>(this IEnumerable<string> ids) where T : IModel =>
        [.. ids.Select(id => id.ToDeletedModel<T>())];

    /// <summary>Whether this version is older than its type's layout number <paramref name="runningNumber"/>.</summary>
    public static bool RequiresUpdateToVersion(this SemanticVersion semanticVersion, int runningNumber) =>
        semanticVersion.IsLowerThan(IVersionedModel.CalculateModelVersion(runningNumber, 0));

    public static ModelCollectionDTO<IModel> ToModelCollectionDTO(this IEnumerable<IModel> collection) =>
        collection.ToModelCollectionDTO<IModel>();

    public static ModelCollectionDTO<T> ToModelCollectionDTO<T>(this IEnumerable<T> collection) where T : IModel =>
        new(new DataVersionModel(0, nameof(IModel)), [.. collection], nameof(IModel));
}
