/*
 * Fetches both kinds of the logged-in player's data through ClientApi and turns the replies into
 * typed model collections. A public read passes a raw call of this class to SendWithRetry, then
 * gives the reply to MapUserDataResultToData. That mapper belongs to PlayerDataServerAPI, so
 * entries are parsed by the same rules on both routes.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;
using static Pelda.Services.PlayerDataServerAPI;

namespace Pelda.Services;

/// <summary>Reads the logged-in player's models.</summary>
public static class PlayerDataClientAPI
{
    public static Task<Result<ModelCollectionDTO<IPlayerDataModel>>> GetPlayerDataWithClientAPI(
        GetUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetUserData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataResultToData<IPlayerDataModel>, logger)
            .WithCancel(ct);

    public static Task<Result<ModelCollectionDTO<IPlayerReadOnlyDataModel>>> GetPlayerReadOnlyDataWithClientAPI(
        GetUserDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetUserReadOnlyData, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserDataResultToData<IPlayerReadOnlyDataModel>, logger)
            .WithCancel(ct);

    /// <summary>
    /// In this class the name GetUserData means this method, not the one imported from
    /// PlayerDataServerAPI, because a type's own members win over a static using.
    /// </summary>
    public static Task<BackendReply<GetUserDataResult>> GetUserData(GetUserDataRequest request, CancellationToken ct) =>
        ClientApi.GetUserData(request).WithCancel(ct);

    public static Task<BackendReply<GetUserDataResult>> GetUserReadOnlyData(GetUserDataRequest request, CancellationToken ct) =>
        ClientApi.GetUserReadOnlyData(request).WithCancel(ct);
}
