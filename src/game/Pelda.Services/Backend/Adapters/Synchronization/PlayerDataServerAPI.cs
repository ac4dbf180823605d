/*
 * Sends player data requests through ServerApi and maps the replies to the game's own results. A
 * public operation gives a raw call to SendWithRetry and the reply to a mapper bound to
 * IPlayerDataModel or IPlayerReadOnlyDataModel. The raw call and that type argument must speak of
 * the same store; the compiler can't check this, since both stores use the same request and reply
 * types. PlayerDataClientAPI and the synchronisation adapters reuse the mappers, so a change to
 * them reaches those reads too.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Reads, writes and removes a player's models: one entry of typed JSON for each, keyed by its id.</summary>
public static class PlayerDataServerAPI
{
    public static Task<Result<ModelCollectionDTO<IPlayerDataModel>>> GetPlayerDataWithServerAPI(
        GetUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetUserData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataResultToData<IPlayerDataModel>, logger)
            .WithCancel(ct);

    public static Task<Result<ModelCollectionDTO<IPlayerReadOnlyDataModel>>> GetPlayerReadOnlyDataWithServerAPI(
        GetUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetUserReadOnlyData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataResultToData<IPlayerReadOnlyDataModel>, logger)
            .WithCancel(ct);

    /// <summary>
    /// The reply to a write carries no models, so the caller gets only the store's new data
    /// version, labelled with the kind's name.
    /// </summary>
    public static Task<Result<DataVersionModel>> UpsertPlayerDataServerAPI(
        UpdateUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(UpdateUserData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataUpsertResultToDataVersion<IPlayerDataModel>)
            .WithCancel(ct);

    public static Task<Result<DataVersionModel>> UpsertPlayerReadOnlyDataServerAPI(
        UpdateUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(UpdateUserReadOnlyData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataUpsertResultToDataVersion<IPlayerReadOnlyDataModel>)
            .WithCancel(ct);

    /// <summary>
    /// Removal is an ordinary update whose request fills KeysToRemove. The reply doesn't list what
    /// was removed, so the keys are taken from the request and handed to the mapper beside the
    /// reply.
    /// </summary>
    public static Task<Result<DeletedModelsDTO>> ResetCurrentPlayerDataWithServerAPI(
        UpdateUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(UpdateUserData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataResultToDeletedModels<IPlayerDataModel>, request.KeysToRemove)
            .WithCancel(ct);

    public static Task<Result<DeletedModelsDTO>> ResetCurrentPlayerReadOnlyDataWithServerAPI(
        UpdateUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(UpdateUserReadOnlyData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataResultToDeletedModels<IPlayerReadOnlyDataModel>, request.KeysToRemove)
            .WithCancel(ct);

    public static Task<BackendReply<GetUserDataResult>> GetUserData(GetUserDataRequest request, CancellationToken ct) =>
        ServerApi.GetUserData(request).WithCancel(ct);

    public static Task<BackendReply<GetUserDataResult>> GetUserReadOnlyData(GetUserDataRequest request, CancellationToken ct) =>
        ServerApi.GetUserReadOnlyData(request).WithCancel(ct);

    public static Task<BackendReply<UpdateUserDataResult>> UpdateUserData(UpdateUserDataRequest request, CancellationToken ct) =>
        ServerApi.UpdateUserData(request).WithCancel(ct);

    public static Task<BackendReply<UpdateUserDataResult>> UpdateUserReadOnlyData(
        UpdateUserDataRequest request, CancellationToken ct) =>
        ServerApi.UpdateUserReadOnlyData(request).WithCancel(ct);

    /// <summary>
    /// Drops the dictionary's keys, so a model's id has to come from its own JSON. A null
    /// dictionary gives an empty sequence.
    /// </summary>
    public static IEnumerable<string> SelectUserDataJson(IReadOnlyDictionary<string, UserDataRecord>? userData) =>
        userData?.Values.Select(record => record.Value) ?? [];

    /// <summary>A value that is not a model of this kind is logged and left out.</summary>
    public static ModelCollectionDTO<TModelType> MapUserDataToData<TModelType>(
        IReadOnlyDictionary<string, UserDataRecord>? userData, uint dataVersion, IPeldaLogger logger)
        where TModelType : IModel
    {
        // One unreadable entry doesn't cost the player the rest: with three entries of which one
        // fails to convert, the collection holds two models and the failure goes to the logger.
        var models = SelectUserDataJson(userData).TrySelect(json => json.FromJsonWithTypeCastTo<TModelType>(), logger.ToOption());
        // The kind's name serves twice, as the id of the version and as the id of the collection.
        // For IPlayerDataModel at version 7 both are "IPlayerDataModel", and the version model
        // holds 7.
        return new(VersionOf<TModelType>(dataVersion), [.. models], typeof(TModelType).Name);
    }

    internal static ModelCollectionDTO<TModelType> MapUserDataResultToData<TModelType>(
        GetUserDataResult result, IPeldaLogger logger)
        where TModelType : IModel =>
        MapUserDataToData<TModelType>(result.Data, result.DataVersion, logger);

    /// <summary>
    /// The version belongs to a whole store and not to one model, so the interface's name
    /// identifies it. Reads, writes and removals build it here and so agree on that id.
    /// </summary>
    internal static DataVersionModel VersionOf<TModelType>(uint dataVersion) => new(dataVersion, typeof(TModelType).Name);

    private static DataVersionModel MapUserDataUpsertResultToDataVersion<TModelType>(UpdateUserDataResult result) =>
        VersionOf<TModelType>(result.DataVersion);

    /// <summary>
    /// The deleted models describe the keys that were asked for, whether or not the store held
    /// them. A request without keys gives an empty list and still reports the version.
    /// </summary>
    private static DeletedModelsDTO MapUserDataResultToDeletedModels<TModelType>(
        UpdateUserDataResult result, IReadOnlyList<string>? keys)
        where TModelType : IModel =>
        new(VersionOf<TModelType>(result.DataVersion), DeleteItemsServerAPI.CreateDeletedModels<TModelType>(keys ?? []));
}
