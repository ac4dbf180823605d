/*
 * Answers reads from the tables in memory, by id, by type or by interface. Typed reads go straight
 * to the table of T, while reads by interface or run-time type walk all tables and filter. The
 * plain Get methods throw a DatabaseException for a missing model, and the OrDefault ones log the
 * miss and return a default. The overloads that return tasks call their synchronous twins and wrap
 * the finished answer.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class InMemoryDatabase
{
    /// <summary>
    /// The empty check comes before the lookup, since a dictionary throws its own exception for a
    /// null key and the caller's name would then be lost.
    /// </summary>
    public T Get<T>(string id, [CallerMemberName] string caller = "") where T : struct, IModel
    {
        // Screens read every frame, so this one does without the closure of a guard.
        if (!string.IsNullOrEmpty(id) && TableOf<T>().TryGetValue(id, out var model)) return model;

        throw new DatabaseException(nameof(Get), caller, string.IsNullOrEmpty(id)
            ? new ArgumentException("Cannot get from database with an empty key")
            : new KeyNotFoundException($"Unable to find {typeof(T).FullName} with id {id}"));
    }

    public T Get<T>(T identifiable, [CallerMemberName] string caller = "") where T : struct, IModel =>
        Get<T>(identifiable.Id, caller);

    /// <summary>
    /// Write stores a model under its Id, so a singleton is found here only if its Id equals the
    /// name of its type.
    /// </summary>
    public T GetSingleton<T>([CallerMemberName] string caller = "") where T : struct, ISingletonModel =>
        Get<T>(typeof(T).Name, caller);

    public T GetOrDefault<T>(string id, [CallerMemberName] string caller = "") where T : struct, IModel
    {
        // The nullable result keeps a missing model apart from a stored one whose fields all hold
        // defaults, so only a real miss is logged. A null id throws inside the guard, while an
        // unknown id is a plain miss.
        var model = Guarded(caller, () => TableOf<T>().TryGetValue(id, out var stored) ? stored : (T?)null);
        if (model is null) LogDefault(caller);
        return model.GetValueOrDefault();
    }

    public T GetSingletonOrDefault<T>([CallerMemberName] string caller = "") where T : struct, ISingletonModel =>
        GetOrDefault<T>(typeof(T).Name);

    public IModel? GetUnsafeOrDefault(Type type, string id, [CallerMemberName] string caller = "")
    {
        // The untyped dictionary indexer returns null for an unknown key, where the generic one
        // would throw.
        var model = Guarded(caller, () => (IModel?)TableOf(type)[id]);
        if (model is null) LogDefault(caller);
        return model;
    }

    public IModel? GetUnsafeSingleton(Type type, [CallerMemberName] string caller = "") =>
        Guarded(caller, () => (IModel?)TableOf(type)[type.Name]);

    /// <summary>
    /// Ids are unique only within one table. If models of two types share the id and the interface,
    /// the first one met is returned; if there is none, First throws and the guard wraps it.
    /// </summary>
    public TInterface GetInterfaceInstanceUnsafe<TInterface>(string id, [CallerMemberName] string caller = "")
        where TInterface : IIdentifiable =>
        Guarded(caller, () => GetAllOfInterface<TInterface>().First(model => model.Id == id));

    public IEnumerable<IModel> GetAll([CallerMemberName] string caller = "")
    {
        // Over a copy of the list of tables, since even a read made during the walk may add one.
        foreach (var table in StateDictionary.Values.Cast<IDictionary>().ToArray())
        {
            // Only the list of tables was copied. Inserting a new id into the table being walked
            // makes this enumerator throw, so callers that add models of that type should take a
            // copy first.
            foreach (IModel model in table.Values) yield return model;
        }
    }

    public IEnumerable<T> GetAll<T>([CallerMemberName] string caller = "") where T : struct, IModel
    {
        // The table is looked up again for each walk, since emptying the store drops it.
        TableOf<T>();
        // This outer method is no iterator, so the lookup above runs at the call, while Walk
        // starts only when the result is enumerated.
        return Walk();

        IEnumerable<T> Walk()
        {
            foreach (var model in TableOf<T>().Values) yield return model;
        }
    }

    public IEnumerable<TInterface> GetAllOfInterface<TInterface>([CallerMemberName] string caller = "") =>
        GetAll().OfType<TInterface>();

    /// <summary>
    /// Matches by assignability, so a base type or an interface also finds its models. The query is
    /// deferred, so each enumeration reads the tables as they are then.
    /// </summary>
    public IEnumerable<IModel> GetAllUnsafe(Type type, [CallerMemberName] string caller = "") =>
        Guarded(caller, () => GetAll().Where(type.IsInstanceOfType));

    public bool Contains<T>(string id) where T : struct, IModel => TableOf<T>().ContainsKey(id);

    public bool Contains<T>(T model) where T : struct, IModel => Contains<T>(model.Id);

    public bool Contains(IModel model) => TableOf(model.GetType()).Contains(model.Id);

    public bool Contains(DeletedModel deletedModel) => TableOf(deletedModel.Type).Contains(deletedModel.Id);

    public bool ContainsSingleton<T>() where T : struct, ISingletonModel => Contains<T>(typeof(T).Name);

    /// <summary>
    /// A null or empty sequence counts as contained.
    /// </summary>
    public bool ContainsAll<T>(IEnumerable<T>? models) where T : struct, IModel => models?.All(Contains) ?? true;

    public bool ContainsAll(IEnumerable<IModel> models) => models.All(Contains);

    /// <summary>
    /// The read runs before any task exists, so a missing model throws from the call itself instead
    /// of faulting the returned task.
    /// </summary>
    public Task<T> GetAsync<T>(string id, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel =>
        Task.FromResult(Get<T>(id, caller));

    public Task<T> GetOrDefault<T>(string id, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        Task.FromResult(GetOrDefault<T>(id, caller));

    public Task<IModel?> GetUnsafeOrDefault(Type type, string id, CancellationToken ct, [CallerMemberName] string caller = "") =>
        Task.FromResult(GetUnsafeOrDefault(type, id, caller));

    public Task<IEnumerable<T>> GetAll<T>(CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel =>
        Task.FromResult(GetAll<T>(caller));

    public Task<IEnumerable<IModel>> GetAllUnsafe(Type type, CancellationToken ct, [CallerMemberName] string caller = "") =>
        Task.FromResult(GetAllUnsafe(type, caller));

    T IModelCache.Get<T>(string id) => Get<T>(id);

    /// <summary>
    /// The operation is filled in by the compiler with the name of the reading method, so callers
    /// pass only their own caller.
    /// </summary>
    private void LogDefault(string caller, [CallerMemberName] string operation = "") =>
        logger.LogDebugYellow($"{operation} called by {caller} returned default");
}
