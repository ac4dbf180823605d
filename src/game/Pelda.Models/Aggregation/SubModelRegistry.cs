namespace Pelda.Models;

/// <summary>The children that an aggregation model has created on demand, by id.</summary>
internal sealed class SubModelRegistry
{
    private readonly Dictionary<string, object> _subModels = [];

    /// <summary>Tells whether the id is taken; <paramref name="subModel"/> is null when another kind of child holds it.</summary>
    public bool TryGet<T>(string id, out T? subModel) where T : class
    {
        var isRegistered = _subModels.TryGetValue(id, out var entry);
        subModel = entry as T;
        return isRegistered;
    }

    public T Add<T>(string id, T subModel) where T : class
    {
        _subModels.Add(id, subModel);
        return subModel;
    }
}
