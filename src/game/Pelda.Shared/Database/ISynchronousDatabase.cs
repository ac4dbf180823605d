using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>
/// A model store that answers reads at once and can be followed through subscriptions. Reads answer copies, though the
/// arrays and lists inside a copy are the store's own. Sequences are read as they are walked: list one before writing.
/// </summary>
public interface ISynchronousDatabase : IAsynchronousDatabase
{
    IEnumerable<IModel> GetAll([CallerMemberName] string caller = "");

    T GetOrDefault<T>(string id, [CallerMemberName] string caller = "") where T : struct, IModel;

    T GetSingletonOrDefault<T>([CallerMemberName] string caller = "") where T : struct, ISingletonModel;

    IModel? GetUnsafeSingleton(Type type, [CallerMemberName] string caller = "");

    IModel? GetUnsafeOrDefault(Type type, string id, [CallerMemberName] string caller = "");

    /// <summary>The first model with this id among all types that implement the interface; throws if there is none.</summary>
    TInterface GetInterfaceInstanceUnsafe<TInterface>(string id, [CallerMemberName] string caller = "")
        where TInterface : IIdentifiable;

    /// <summary>A store of its own with what of this one survives JSON, and no subscriptions.</summary>
    ISynchronousDatabase Clone();

    /// <summary>The whole content as one line of typed JSON.</summary>
    string GetStateJson();

    IEnumerable<TInterface> GetAllOfInterface<TInterface>([CallerMemberName] string caller = "");

    T GetSingleton<T>([CallerMemberName] string caller = "") where T : struct, ISingletonModel;

    T Get<T>(string id, [CallerMemberName] string caller = "") where T : struct, IModel;

    T Get<T>(T identifiable, [CallerMemberName] string caller = "") where T : struct, IModel;

    IEnumerable<T> GetAll<T>([CallerMemberName] string caller = "") where T : struct, IModel;

    bool Contains<T>(string id) where T : struct, IModel;

    bool Contains(DeletedModel deletedModel);

    bool Contains<T>(T model) where T : struct, IModel;

    bool Contains(IModel model);

    bool ContainsSingleton<T>() where T : struct, ISingletonModel;

    bool ContainsAll<T>(IEnumerable<T>? models) where T : struct, IModel;

    bool ContainsAll(IEnumerable<IModel> models);

    /// <summary>Calls the listener inside each change that the predicate accepts; the token is only handed on.</summary>
    ISubscription Subscribe<T>(
        Action<T, CancellationToken> listener, Func<IDatabaseAction<T>, bool> predicate, CancellationToken ct)
        where T : struct, IModel;

    /// <summary>Calls the listener inside each write of one model, but not when it is deleted.</summary>
    ISubscription Subscribe<T>(string id, Action<T, CancellationToken> listener, CancellationToken ct) where T : struct, IModel;
}
