/*
 * Passes the synchronous half of the database contract straight to the device's store and holds
 * the helpers that the asynchronous half shares. The cancellation token tells the halves apart:
 * GetOrDefault with an id alone looks in Local, while the overload with a token may ask the
 * backend. A synchronous call therefore finds a backend model only after an asynchronous read or
 * write has mirrored it. The members here add no checks or conversions of their own, so results
 * for missing models are decided by Local.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>
/// The database of a device that runs server-only operations itself. Player data and game data are read from the backend and
/// player data is written to it; all of it is mirrored into the device's store, which alone answers the synchronous calls.
/// </summary>
public sealed partial class BackendDatabase(IPeldaLogger logger, ISynchronousDatabase synchronousDatabase, ICache cache)
    : ISynchronousDatabase
{
    /// <summary>
    /// The same object is given to both PlayerDataStore fields, so what they mirror is what the
    /// synchronous reads return.
    /// </summary>
    private ISynchronousDatabase Local { get; } = synchronousDatabase;
    private IPeldaLogger Logger { get; } = logger;

    /// <summary>
    /// Lists what the device holds at this moment, which may be less than the backend has for the
    /// player.
    /// </summary>
    public IEnumerable<IModel> GetAll([CallerMemberName] string caller = "") => Local.GetAll(caller);

    public T GetOrDefault<T>(string id, [CallerMemberName] string caller = "") where T : struct, IModel =>
        Local.GetOrDefault<T>(id, caller);

    public T GetSingletonOrDefault<T>([CallerMemberName] string caller = "") where T : struct, ISingletonModel =>
        Local.GetSingletonOrDefault<T>(caller);

    public IModel? GetUnsafeSingleton(Type type, [CallerMemberName] string caller = "") =>
        Local.GetUnsafeSingleton(type, caller);

    public IModel? GetUnsafeOrDefault(Type type, string id, [CallerMemberName] string caller = "") =>
        Local.GetUnsafeOrDefault(type, id, caller);

    public TInterface GetInterfaceInstanceUnsafe<TInterface>(string id, [CallerMemberName] string caller = "")
        where TInterface : IIdentifiable =>
        Local.GetInterfaceInstanceUnsafe<TInterface>(id, caller);

    /// <summary>
    /// Gives a clone of the device's store and not another BackendDatabase, so writes made to the
    /// clone don't pass through the backend routing of this class.
    /// </summary>
    public ISynchronousDatabase Clone() => Local.Clone();

    public string GetStateJson() => Local.GetStateJson();

    public IEnumerable<TInterface> GetAllOfInterface<TInterface>([CallerMemberName] string caller = "") =>
        Local.GetAllOfInterface<TInterface>();

    public T GetSingleton<T>([CallerMemberName] string caller = "") where T : struct, ISingletonModel =>
        Local.GetSingleton<T>(caller);

    public T Get<T>(string id, [CallerMemberName] string caller = "") where T : struct, IModel =>
        Local.Get<T>(id, caller);

    public T Get<T>(T identifiable, [CallerMemberName] string caller = "") where T : struct, IModel =>
        Local.Get(identifiable, caller);

    public IEnumerable<T> GetAll<T>([CallerMemberName] string caller = "") where T : struct, IModel =>
        Local.GetAll<T>(caller);

    /// <summary>
    /// False means only that the device's store lacks the model; the backend is not asked.
    /// </summary>
    public bool Contains<T>(string id) where T : struct, IModel => Local.Contains<T>(id);

    public bool Contains(DeletedModel deletedModel) => Local.Contains(deletedModel);

    public bool Contains<T>(T model) where T : struct, IModel => Local.Contains(model);

    public bool Contains(IModel model) => Local.Contains(model);

    public bool ContainsSingleton<T>() where T : struct, ISingletonModel => Local.ContainsSingleton<T>();

    public bool ContainsAll<T>(IEnumerable<T>? models) where T : struct, IModel => Local.ContainsAll(models);

    public bool ContainsAll(IEnumerable<IModel> models) => Local.ContainsAll(models);

    /// <summary>
    /// Listeners are registered with Local and not with the backend calls. A player data write has
    /// to be accepted and mirrored before they can learn of it, and a refused write gives them
    /// nothing to hear.
    /// </summary>
    public ISubscription Subscribe<T>(
        Action<T, CancellationToken> listener, Func<IDatabaseAction<T>, bool> predicate, CancellationToken ct)
        where T : struct, IModel =>
        Local.Subscribe(listener, predicate, ct);

    public ISubscription Subscribe<T>(string id, Action<T, CancellationToken> listener, CancellationToken ct)
        where T : struct, IModel =>
        Local.Subscribe(id, listener, ct);

    /// <summary>
    /// Accepts the interface itself as well as types that implement it, just as Holds does for
    /// player data.
    /// </summary>
    private static bool IsGameData(Type type) => type.IsAssignableTo(typeof(IGameDataModel));

    /// <summary>
    /// The name may be null because Type.FullName can be; the message then simply starts with a
    /// space.
    /// </summary>
    private static string UnknownKind(string? typeName) => $"{typeName} is not assignable from any known model type";
}
