/*
 * Routes writes and deletions by model type and keeps the backend ahead of the device: a player
 * model goes to its PlayerDataStore first and into Local only once the backend has accepted it.
 * Game data and unknown types are logged and written to Local alone. A refused upsert surfaces as
 * an exception, while the public deletions report a refusal as false. UpsertDTO joins both paths,
 * upserting first and then deleting.
 */
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

// A write that the backend refuses fails with a BackendWriteException and does not reach the device's store.
public sealed partial class BackendDatabase
{
    private const string GameDataIsLocal =
        "Upserting game data models to backend is not supported, upserting only to local database";

    public ITransaction BeginTransaction() => new DefaultTransaction(this);

    public Task Upsert<T>(T model, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel =>
        UpsertUnsafe(model, ct, caller);

    public Task Upsert<T>(IEnumerable<T>? models, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel
    {
        var type = typeof(T);
        // The static type T decides for the whole sequence, so it goes to one store, unlike the
        // mixed batch of UpsertUnsafe.
        if (_readOnlyData.Holds(type)) return UpsertPlayerReadOnlyDataModels(models, ct, caller);
        if (_playerData.Holds(type)) return UpsertPlayerDataModels(models, ct, caller);

        Logger.LogMessageYellow(IsGameData(type)
            ? $"Unable to upsert models of type {type.Name} to backend database. {GameDataIsLocal}"
            : UnknownKind(type.Name));
        return Local.Upsert(models, ct, caller);
    }

    public Task UpsertUnsafe(IModel model, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        // The runtime type is needed here, because the parameter's static type is only IModel.
        var type = model.GetType();
        if (_readOnlyData.Holds(type)) return UpsertPlayerReadOnlyDataModelUnsafe(model, ct, caller);
        if (_playerData.Holds(type)) return UpsertPlayerDataModelUnsafe(model, ct, caller);

        Logger.LogMessageYellow(IsGameData(type)
            ? $"Unable to upsert to backend database with type {type.Name}. {GameDataIsLocal}"
            : UnknownKind(type.FullName));
        return Local.UpsertUnsafe(model, ct, caller);
    }

    public async Task UpsertUnsafe(IEnumerable<IModel>? models, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        // Copied to an array because the batch is read three times, by both stores and by Local.
        // Null becomes an empty batch, for which neither store sends a request.
        IModel[] batch = [.. models ?? []];
        // Both writes are started before either is awaited, so they can overlap. They are separate
        // requests: one may be accepted although the other is refused.
        var readOnlyWrite = UpsertPlayerReadOnlyDataModelsUnsafe(batch, ct, caller);
        var playerDataWrite = UpsertPlayerDataModelsUnsafe(batch, ct, caller);
        await readOnlyWrite;
        await playerDataWrite;
        // The stores have mirrored only their own models. This line brings in the rest, such as
        // game data, and is reached only when neither write has failed.
        await Local.UpsertUnsafe(batch, ct);
    }

    public async Task UpsertDTO<T>(T dto, CancellationToken ct, [CallerMemberName] string caller = "") where T : IDataTransferObject
    {
        // A read-only DTO is stored on the device and causes no backend write.
        if (dto is IReadOnlyDataTransferObject)
        {
            await Local.UpsertDTO(dto, ct, caller);
            return;
        }

        // Not a transaction's commit, which would delete beside a refused write and take a refused deletion for a success.
        await UpsertUnsafe([.. dto.GetNonStackableModels(), .. Local.StackOrAddBatch(dto.GetStackableModels())], ct);
        // Runs only after the upsert has succeeded. DeletePlayFabModel is called directly because
        // its Result carries the reason for a refusal, which the bool of DeleteUnsafe would lose.
        if (await DeletePlayFabModel(dto.GetDeletedModels(), ct, nameof(UpsertDTO)) is { IsError: true } refusal)
            throw new BackendWriteException(refusal);
    }

    public async Task<bool> DeleteUnsafe(
        IEnumerable<DeletedModel> deletedModels, CancellationToken ct, [CallerMemberName] string caller = "") =>
        (await DeletePlayFabModel(deletedModels, ct, caller)).IsSuccess;

    public Task<bool> DeleteUnsafe(DeletedModel deletedModel, CancellationToken ct, [CallerMemberName] string caller = "") =>
        DeleteUnsafe([deletedModel], ct, caller);

    /// <summary>Empties the device's store; the backend keeps everything.</summary>
    public Task<bool> DeleteAll(CancellationToken ct, [CallerMemberName] string caller = "") => Local.DeleteAll(ct, caller);

    public Task<bool> Delete<T>(string id, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel
    {
        // The warning doesn't end the call. The overload taking ids checks the kind again and
        // returns false without touching the backend or Local.
        if (!IsPlayerKind(typeof(T)))
        {
            Logger.LogWarning(
                $"Unable to delete model of type {typeof(T).Name} with id {id} "
                + "because it is not player data or player data read only model");
        }

        return Delete<T>(modelIds: [id], ct, caller);
    }

    public Task<bool> Delete<T>(T identifiable, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        Delete<T>(identifiable.Id, ct, caller);

    public Task<bool> Delete<T>(IEnumerable<T> models, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        Delete<T>(models.Select(model => model.Id), ct, caller);

    /// <summary>
    /// For a type that is not player data the right side is never evaluated, so the answer is false
    /// and the ids are not enumerated.
    /// </summary>
    public async Task<bool> Delete<T>(IEnumerable<string> modelIds, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        IsPlayerKind(typeof(T)) && await DeleteUnsafe(modelIds.ToDeletedModels<T>(), ct, caller);

    /// <summary>
    /// Returns the first refusal, looking at the read-only store before the player data store.
    /// Local is touched only when both removals succeed, so after a refusal the device still holds
    /// the whole batch.
    /// </summary>
    private async Task<Result> DeletePlayFabModel(IEnumerable<DeletedModel> deletedModels, CancellationToken ct, string caller)
    {
        DeletedModel[] batch = [.. deletedModels];
        // Both stores get the whole batch and pick their own. A batch with neither kind counts as
        // success in both and is then deleted from Local only.
        Task<Result>[] removals = [_readOnlyData.Remove(batch, ct), _playerData.Remove(batch, ct)];
        foreach (var removal in removals)
        {
            if (await removal is { IsError: true } refusal)
                return refusal;
        }

        await Local.DeleteUnsafe(batch, ct, caller);
        return Result.Success;
    }
}
