namespace Pelda.Shared;

/// <summary>The database without tasks, tokens and caller names, for models that keep themselves in it.</summary>
public interface IModelCache
{
    void Upsert<T>(T model) where T : struct, IModel;

    T Get<T>(string id) where T : struct, IModel;

    void UpsertUnsafe(IEnumerable<IModel>? models);

    void UpsertUnsafe(IModel model);

    ISubscription Subscribe<T>(Action<T> listener, Func<IDatabaseAction<T>, bool> predicate) where T : struct, IModel;

    ISubscription Subscribe<T>(string id, Action<T> listener) where T : struct, IModel;
}
