/*
 * Binds the two player data stores to their backend calls and gives the reads and writes of this
 * class a named operation for each. Both stores run the same PlayerDataStore code and differ in
 * the model interface, the read and update functions and the text used in logs. Callers route by
 * type with Holds, or pass a mixed batch to both stores and let each pick out its own models.
 */
using Pelda.Shared;
using static Pelda.Services.PlayerDataServerAPI;

namespace Pelda.Services;

// The two kinds of player data take the same road. Each operation here lends its name to the log lines of that road.
public sealed partial class BackendDatabase
{
    /// <summary>
    /// The read function, the update function and the type argument must all name the read-only
    /// store. The constructor's parameters are used because a field initializer can't reach the
    /// Local and Logger properties.
    /// </summary>
    private readonly PlayerDataStore<IPlayerReadOnlyDataModel> _readOnlyData = new(
        "player read only data", GetPlayerReadOnlyDataWithServerAPI, UpsertPlayerReadOnlyDataServerAPI,
        synchronousDatabase, logger);

    private readonly PlayerDataStore<IPlayerDataModel> _playerData = new(
        "player data", GetPlayerDataWithServerAPI, UpsertPlayerDataServerAPI, synchronousDatabase, logger);

    /// <summary>
    /// True for types that the backend can store per player; game data and unknown types give
    /// false.
    /// </summary>
    private bool IsPlayerKind(Type type) => _readOnlyData.Holds(type) || _playerData.Holds(type);

    private Task<IModel?> GetPlayerReadOnlyDataUnsafe(Type type, string id, CancellationToken ct) =>
        _readOnlyData.Get(type, id, ct);

    private Task<IEnumerable<IModel>> GetAllPlayerReadOnlyDataUnsafe(Type type, CancellationToken ct) =>
        _readOnlyData.GetAll(type, ct);

    /// <summary>
    /// Here caller travels on to the device's store, while the tag for the log is left out and so
    /// becomes this method's name.
    /// </summary>
    private Task UpsertPlayerReadOnlyDataModelUnsafe(IModel model, CancellationToken ct, string caller) =>
        _readOnlyData.Upsert([model], ct, caller);

    private Task UpsertPlayerReadOnlyDataModelsUnsafe(IEnumerable<IModel> models, CancellationToken ct, string caller) =>
        _readOnlyData.Upsert(models, ct, caller);

    /// <summary>
    /// Boxes the structs as IModel, because the store sorts models by interface at run time.
    /// </summary>
    private Task UpsertPlayerReadOnlyDataModels<T>(IEnumerable<T>? models, CancellationToken ct, string caller)
        where T : struct, IModel =>
        UpsertPlayerReadOnlyDataModelsUnsafe(models.AsModels(), ct, caller);

    private Task<IModel?> GetPlayerDataUnsafe(Type type, string id, CancellationToken ct) =>
        _playerData.Get(type, id, ct);

    private Task<IEnumerable<IModel>> GetAllPlayerDataUnsafe(Type type, CancellationToken ct) =>
        _playerData.GetAll(type, ct);

    private Task UpsertPlayerDataModelUnsafe(IModel model, CancellationToken ct, string caller) =>
        _playerData.Upsert([model], ct, caller);

    private Task UpsertPlayerDataModelsUnsafe(IEnumerable<IModel> models, CancellationToken ct, string caller) =>
        _playerData.Upsert(models, ct, caller);

    private Task UpsertPlayerDataModels<T>(IEnumerable<T>? models, CancellationToken ct, string caller)
        where T : struct, IModel =>
        UpsertPlayerDataModelsUnsafe(models.AsModels(), ct, caller);
}
