/*
 * Reads and writes one kind of player data through the two functions it is given, and keeps the
 * device's store in step. Reads and upserts touch the device only after the backend has answered
 * with success. Remove leaves the device alone, because BackendDatabase deletes there once both
 * stores have agreed. Reads report a failure as nothing found, Upsert throws, and Remove returns
 * the Result.
 */
using System.Runtime.CompilerServices;
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>One of the two stores that the backend keeps for the logged-in player, and the kind of model it holds.</summary>
/// <param name="description">As in the log's texts.</param>
internal sealed class PlayerDataStore<TKind>(
    string description,
    Func<GetUserDataRequest, CancellationToken, IPeldaLogger, Task<Result<ModelCollectionDTO<TKind>>>> read,
    Func<UpdateUserDataRequest, CancellationToken, IPeldaLogger, Task<Result<DataVersionModel>>> update,
    ISynchronousDatabase local,
    IPeldaLogger logger)
    where TKind : IModel
{
    /// <summary>
    /// Looked up at every request and not kept in a field, so the id is that of the player logged
    /// in at that time.
    /// </summary>
    private static string PlayFabId => BackendClient.Player.PlayFabId;

    /// <summary>
    /// Also true for TKind itself and for interfaces derived from it, not just for model structs.
    /// </summary>
    public bool Holds(Type type) => typeof(TKind).IsAssignableFrom(type);

    public async Task<IModel?> Get(Type type, string id, CancellationToken ct, [CallerMemberName] string tag = "")
    {
        var result = await read(new() { PlayFabId = PlayFabId, Keys = [id] }, ct, logger);
        if (result.TryHandleErrorResult(logger, out _, tag))
            return null;

        // The null case must stand first: IsInstanceOfType gives false for null, so a missing
        // model would otherwise be logged as one of the wrong type. An entry that the mapper could
        // not read also arrives here as null.
        switch (result.Model.Models.AsModels().FirstOrDefault())
        {
            case null:
                logger.LogMessageYellow($"Model {id} of type {type.Name} was not found.", tag);
                return null;
            case var model when !type.IsInstanceOfType(model):
                logger.LogError($"Model {model.ToJson()} was not of type {type.Name}", tag);
                return null;
            case var model:
                // Mirrored only after the type check, so a model stored under this id with another
                // type never reaches the device through this read.
                await local.UpsertUnsafe(model, ct, tag);
                return model;
        }
    }

    public async Task<IEnumerable<IModel>> GetAll(Type type, CancellationToken ct, [CallerMemberName] string tag = "")
    {
        // No keys are given, so the whole store is read and then filtered on the device.
        var result = await read(new() { PlayFabId = PlayFabId }, ct, logger);
        if (result.TryHandleErrorResult(logger, out _, tag))
            return [];

        // The match is on the exact runtime type, stricter than in Get. Asking for an interface
        // such as IPlayerDataModel finds nothing, since no object has an interface as its runtime
        // type.
        IModel[] models = [.. result.Model.Models.AsModels().Where(model => model.GetType() == type)];
        if (models is [])
            logger.LogWarning($"Unable to find any {description} with type {type.Name}", tag);
        else
            await local.UpsertUnsafe(models, ct, tag);

        return models;
    }

    /// <summary>Writes those of the models that belong here to the backend and, once it has them, to the device.</summary>
    /// <exception cref="BackendWriteException">Nothing was written on the device.</exception>
    public async Task Upsert(IEnumerable<IModel> models, CancellationToken ct, string caller, [CallerMemberName] string tag = "")
    {
        // A mixed batch is allowed; models of other kinds are skipped silently. When none is left,
        // no request is sent.
        IModel[] own = [.. models.Where(model => model is TKind)];
        if (own is [])
            return;

        // Ids must be unique within the batch: with two models of the same id ToDictionary throws
        // an ArgumentException before anything is sent. The JSON carries the type because the
        // reading side needs it to rebuild the model.
        var data = own.ToDictionary(model => model.Id, model => model.ToJsonWithType());
        var result = await update(new() { PlayFabId = PlayFabId, Data = data }, ct, logger);
        if (result.TryHandleErrorResult(logger, out var error, tag))
            throw new BackendWriteException(error.ConvertFailureResult());

        // Must stay behind the error check, as the promise that a refused write leaves the device
        // unchanged rests on this order.
        await local.UpsertUnsafe(own, ct, caller);
    }

    /// <summary>Removes those of the models that belong here from the backend alone.</summary>
    public async Task<Result> Remove(
        IEnumerable<DeletedModel> deletedModels, CancellationToken ct, [CallerMemberName] string tag = "")
    {
        // A deleted model carries its type, so the kind can be judged without loading the model
        // itself.
        string[] keys = [.. deletedModels.Where(deleted => Holds(deleted.Type)).Select(deleted => deleted.Id)];
        // Having nothing to remove counts as success. BackendDatabase relies on this, since it
        // gives both stores the same batch and takes any error as a refusal of the whole.
        if (keys is [])
            return Result.Success;

        var result = await update(new() { PlayFabId = PlayFabId, KeysToRemove = keys }, ct, logger);
        return result.TryHandleErrorResult(logger, out var error, tag) ? error.ConvertFailureResult() : Result.Success;
    }
}
