/*
 * Reads, creates, resets and deletes the data that the backend keeps for players. The public
 * methods hand a private Request method to SendRequest or SendRequestWithDTO, and that method
 * calls the client or server API. SynchronizeAllData joins four reads into one DTO, one of them
 * being the public SynchronizeAllPlayerData. Except in DeleteAccounts, which is given its ids, the
 * player is the one in the static PlayFabId, so a login has to come first.
 */
using System.Globalization;
using Pelda.Backend;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class AccountService
{
    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<DataSynchronizationDTO>> SynchronizeAllData(CancellationToken ct) =>
        SendRequestWithDTO(RequestSynchronizeAllData, ct).WithCancel(ct);

    /// <summary>Reads the player's data and migrates it. Only the models that a migration changed are stored.</summary>
    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<AllPlayerDataDTO>> SynchronizeAllPlayerData(CancellationToken ct) =>
        SendRequestWithDTO(RequestAllPlayerData, ct).WithCancel(ct);

    /// <summary>
    /// Login creates players through this method, while CreateNewAccount calls
    /// RequestCreateNewPlayerData directly. A change to the stored records belongs in the private
    /// method, where both paths meet.
    /// </summary>
    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<DataVersionModel>> CreateNewPlayerData(
        AccountModel account, AnalyticsModel analytics, CancellationToken ct) =>
        SendRequest(RequestCreateNewPlayerData, account, analytics, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public async Task<Result<DeletedModelsDTO>> ResetCurrentPlayer(CancellationToken ct)
    {
        // Both removals are started before either is awaited. If the first fails, its error is
        // returned while the second may still be running, so a failed result does not mean that
        // nothing was removed.
        var playerData = SendRequestWithDTO(RequestResetCurrentPlayerData, ct).WithCancel(ct);
        var readOnlyData = SendRequestWithDTO(RequestResetCurrentPlayerReadOnlyData, ct).WithCancel(ct);

        List<DeletedModel> deleted = [];
        foreach (var reset in new[] { playerData, readOnlyData })
        {
            var result = await reset;
            if (result.TryHandleErrorResult(Logger, out var error)) return error;

            deleted.AddRange(result.Model.GetDeletedModels());
        }

        return new DeletedModelsDTO(default, [.. deleted]).ToResult();
    }

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result> DeleteCurrentAccount(CancellationToken ct) => SendRequest(RequestDeleteCurrentAccount, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result> DeleteAccounts(string[] accountIds, TimeSpan waitTimeBetweenDeletes, CancellationToken ct) =>
        SendRequest(RequestDeleteAccounts, accountIds, waitTimeBetweenDeletes, ct).WithCancel(ct);

    private async Task<Result<DataSynchronizationDTO>> RequestSynchronizeAllData(CancellationToken ct)
    {
        // The four requests are started before the first await, so they overlap and the wait is
        // about that of the slowest, not the sum.
        var catalogRequest = RequestGetCatalog(ct).WithCancel(ct);
        var timeRequest = RequestGetTime(ct).WithCancel(ct);
        var playerDataRequest = SynchronizeAllPlayerData(ct).WithCancel(ct);
        var otherDataRequest = RequestOtherData(ct).WithCancel(ct);

        // The out value is the result itself, failed or not, which is why its Model can be read
        // further down. Errors are reported in the order of these lines, not of arrival: if time
        // and player data both fail, the caller gets the time error.
        if ((await catalogRequest).TryHandleErrorResult(Logger, out var catalog)) return Failed(catalog);
        if ((await timeRequest).TryHandleErrorResult(Logger, out var time)) return Failed(time);
        if ((await otherDataRequest).TryHandleErrorResult(Logger, out var otherData)) return Failed(otherData);
        if ((await playerDataRequest).TryHandleErrorResult(Logger, out var playerData)) return Failed(playerData);

        return new DataSynchronizationDTO(time.Model, catalog.Model, playerData.Model, otherData.Model).ToResult();

        static Result<DataSynchronizationDTO> Failed<T>(Result<T> error) where T : struct, IIdentifiable =>
            error.ConvertFailureResult<T, DataSynchronizationDTO>();
    }

    /// <summary>
    /// Of the four reads, only the catalog goes through UseDTOCaching, which is given the API
    /// method and its request instead of a started call.
    /// </summary>
    private Task<Result<CatalogDTO>> RequestGetCatalog(CancellationToken ct) =>
        UseDTOCaching(GetCatalogClientAPI.GetCatalogWithClientAPI, new GetCatalogItemsRequest(), ct, Logger).WithCancel(ct);

    private async Task<Result<AllPlayerDataDTO>> RequestAllPlayerData(CancellationToken ct)
    {
        var result = await SynchronizeDataServerAPI.SynchronizeAllPlayerDataWithServerAPI(CombinedInfo(), ct, Logger)
            .WithCancel(ct);
        if (result.TryHandleErrorResult(Logger, out var error)) return error;

        // The DTO is a struct, so it is copied to a local before migrating. Called on result.Model
        // directly, PerformMigrations could change a temporary copy and the result would carry the
        // old data.
        var playerData = result.Model;
        playerData.PerformMigrations();
        return playerData.ToResult();
    }

    private Task<Result<OtherGameDataDTO>> RequestOtherData(CancellationToken ct) =>
        SynchronizeDataClientAPI.GetAllOtherDataWithClientAPI(CombinedInfo(), ct, Logger).WithCancel(ct);

    /// <summary>
    /// Stores the account and the analytics model in one upsert, each as JSON with its type and
    /// under its own Id.
    /// </summary>
    private Task<Result<DataVersionModel>> RequestCreateNewPlayerData(
        AccountModel account, AnalyticsModel analytics, CancellationToken ct) =>
        RequestUpsertPlayerReadOnlyData(
            new() { [account.Id] = account.ToJsonWithType(), [analytics.Id] = analytics.ToJsonWithType() }, ct).WithCancel(ct);

    private Task<Result<DataVersionModel>> RequestUpsertPlayerReadOnlyData(
        Dictionary<string, string> addedData, CancellationToken ct) =>
        PlayerDataServerAPI.UpsertPlayerReadOnlyDataServerAPI(
            new() { PlayFabId = PlayFabId, Data = addedData, Permission = UserDataPermission.Private }, ct, Logger).WithCancel(ct);

    private Task<Result<DeletedModelsDTO>> RequestResetCurrentPlayerData(CancellationToken ct) =>
        PlayerDataServerAPI.ResetCurrentPlayerDataWithServerAPI(RemovalOf<IPlayerDataModel>(), ct, Logger).WithCancel(ct);

    private Task<Result<DeletedModelsDTO>> RequestResetCurrentPlayerReadOnlyData(CancellationToken ct) =>
        PlayerDataServerAPI.ResetCurrentPlayerReadOnlyDataWithServerAPI(RemovalOf<IPlayerReadOnlyDataModel>(), ct, Logger)
            .WithCancel(ct);

    private Task<Result> RequestDeleteCurrentAccount(CancellationToken ct) => DeletePlayer(PlayFabId, ct).WithCancel(ct);

    /// <summary>
    /// One failure does not stop the loop. With ids A, B and C where only B fails, C is still tried
    /// and B's error is returned; if C fails too, its error replaces B's. An empty array gives
    /// Success without a request.
    /// </summary>
    private async Task<Result> RequestDeleteAccounts(string[] accountIds, TimeSpan waitTimeBetweenDeletes, CancellationToken ct)
    {
        var outcome = Result.Success;
        var waitMs = waitTimeBetweenDeletes.TotalMilliseconds.ToString(CultureInfo.InvariantCulture);
        foreach (var accountId in accountIds)
        {
            var deletion = await DeletePlayer(accountId, ct).WithCancel(ct);
            if (deletion.TryHandleErrorResult(Logger, out var error)) outcome = error;

            Logger.LogDebugBlue($"Waiting {waitMs} ms before attempting to delete account again");
            // The pause also follows the last id, so three ids with a pause of two seconds take at
            // least six seconds.
            await FrameLoop.Delay(waitTimeBetweenDeletes, ct);
        }

        return outcome;
    }

    private Task<Result> DeletePlayer(string playerId, CancellationToken ct) =>
        DeleteCurrentAccountServerAPI.DeleteCurrentAccountWithServerAPI(new() { PlayFabId = playerId }, ct, Logger);

    private static GetPlayerCombinedInfoRequest CombinedInfo() => new() { PlayFabId = PlayFabId, InfoRequestParameters = new() };

    /// <summary>
    /// The keys come from the types that derive from TKind, so a new model type is covered without
    /// a change here. A record stored under another key is left in place.
    /// </summary>
    private static UpdateUserDataRequest RemovalOf<TKind>() =>
        new() { PlayFabId = PlayFabId, KeysToRemove = [.. typeof(TKind).GetAllTypesWhichDeriveAsStrings()] };
}
