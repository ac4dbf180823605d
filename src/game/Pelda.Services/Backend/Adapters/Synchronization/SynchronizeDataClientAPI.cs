/*
 * Runs the synchronisation reads through ClientApi and maps them with the code of
 * SynchronizeDataServerAPI. The two combined reads call the same endpoint and differ in the flags
 * that AskForPlayerData or AskForOtherData sets on the request just before it is sent. The mapper
 * named in the public method must match those flags, because it reads only the parts of the
 * payload that they ask for.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;
using static Pelda.Services.SynchronizeDataServerAPI;

namespace Pelda.Services;

/// <summary>Reads what a synchronisation needs, for the logged-in player.</summary>
public static class SynchronizeDataClientAPI
{
    public static Task<Result<AllPlayerDataDTO>> SynchronizeAllPlayerDataWithClientAPI(
        GetPlayerCombinedInfoRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetAllPlayerCombinedInfo, ct, logger)
            .FromPlayFabToResultTask(ct, MapGetPlayerCombinedInfoToAllPlayerData, logger)
            .Safely(ct, logger);

    public static Task<Result<OtherGameDataDTO>> GetAllOtherDataWithClientAPI(
        GetPlayerCombinedInfoRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetOtherDataCombinedInfo, ct, logger)
            .FromPlayFabToResultTask(ct, MapGetPlayerCombinedInfoToOtherData, logger)
            .Safely(ct, logger);

    /// <summary>
    /// The mapper needs no logger here, as it only pairs two times and parses no entries.
    /// </summary>
    public static Task<Result<TimeModel>> GetTimeWithClientAPI(
        GetTimeRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetTime, ct, logger).FromPlayFabToResultTask(ct, MapGetTimeResultToTime).Safely(ct, logger);

    /// <summary>
    /// The flags are set inside the raw call, so a caller can pass a plain request, and sending it
    /// again merely sets the same flags to true once more.
    /// </summary>
    public static Task<BackendReply<GetPlayerCombinedInfoResult>> GetAllPlayerCombinedInfo(
        GetPlayerCombinedInfoRequest request, CancellationToken ct) =>
        ClientApi.GetPlayerCombinedInfo(AskForPlayerData(request)).WithCancel(ct);

    public static Task<BackendReply<GetPlayerCombinedInfoResult>> GetOtherDataCombinedInfo(
        GetPlayerCombinedInfoRequest request, CancellationToken ct) =>
        ClientApi.GetPlayerCombinedInfo(AskForOtherData(request)).WithCancel(ct);

    public static Task<BackendReply<GetTimeResult>> GetTime(GetTimeRequest request, CancellationToken ct) =>
        ClientApi.GetTime(request).WithCancel(ct);
}
