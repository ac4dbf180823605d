/*
 * Gathers a player's whole state in two combined reads, one for the models and one for inventory,
 * currency and title data, and reads the server's time in a third call. Before a combined read is
 * sent, an AskFor method switches on the parts it needs; afterwards the matching mapper splits the
 * payload into DTOs. The flags and the mappers must change together, since a part that was not
 * asked for can't be mapped. SynchronizeDataClientAPI uses the same flags and mappers for its own
 * calls.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;
using static Pelda.Services.PlayerDataServerAPI;

namespace Pelda.Services;

/// <summary>Reads what a synchronisation needs: any player's models, inventory and game data, and the time.</summary>
public static class SynchronizeDataServerAPI
{
    public static Task<Result<AllPlayerDataDTO>> SynchronizeAllPlayerDataWithServerAPI(
        GetPlayerCombinedInfoRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetAllPlayerCombinedInfo, ct, logger)
            .FromPlayFabToResultTask(ct, MapGetPlayerCombinedInfoToAllPlayerData, logger)
            .Safely(ct, logger);

    public static Task<Result<OtherGameDataDTO>> GetAllOtherDataWithServerAPI(
        GetPlayerCombinedInfoRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetOtherDataCombinedInfo, ct, logger)
            .FromPlayFabToResultTask(ct, MapGetPlayerCombinedInfoToOtherData, logger)
            .Safely(ct, logger);

    public static Task<Result<TimeModel>> GetTimeWithServerAPI(
        GetTimeRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetTime, ct, logger).FromPlayFabToResultTask(ct, MapGetTimeResultToTime).Safely(ct, logger);

    public static Task<BackendReply<GetPlayerCombinedInfoResult>> GetAllPlayerCombinedInfo(
        GetPlayerCombinedInfoRequest request, CancellationToken ct) =>
        ServerApi.GetPlayerCombinedInfo(AskForPlayerData(request)).WithCancel(ct);

    public static Task<BackendReply<GetPlayerCombinedInfoResult>> GetOtherDataCombinedInfo(
        GetPlayerCombinedInfoRequest request, CancellationToken ct) =>
        ServerApi.GetPlayerCombinedInfo(AskForOtherData(request)).WithCancel(ct);

    public static Task<BackendReply<GetTimeResult>> GetTime(GetTimeRequest request, CancellationToken ct) =>
        ServerApi.GetTime(request).WithCancel(ct);

    /// <summary>
    /// Changes the caller's request in place and returns the same object. Flags that are already
    /// set stay set, so a request used for both combined reads ends up asking for the parts of
    /// both.
    /// </summary>
    internal static GetPlayerCombinedInfoRequest AskForPlayerData(GetPlayerCombinedInfoRequest request)
    {
        // Creates the parameters only when the request has none, which keeps other choices the
        // caller made.
        var wanted = request.InfoRequestParameters ??= new();
        wanted.GetUserData = wanted.GetUserReadOnlyData = true;
        return request;
    }

    internal static GetPlayerCombinedInfoRequest AskForOtherData(GetPlayerCombinedInfoRequest request)
    {
        var wanted = request.InfoRequestParameters ??= new();
        // MapGetPlayerCombinedInfoToOtherData reads these three parts: items and currencies for
        // the inventory, title data for the game data.
        wanted.GetUserInventory = wanted.GetUserVirtualCurrency = wanted.GetTitleData = true;
        return request;
    }

    internal static AllPlayerDataDTO MapGetPlayerCombinedInfoToAllPlayerData(
        GetPlayerCombinedInfoResult result, IPeldaLogger logger)
    {
        var info = result.InfoResultPayload;
        // Each store keeps its own version number, so data and version must come from the same
        // pair of fields. MigratedData starts empty under the id "IVersionedModel", because a
        // plain read migrates nothing.
        return new()
        {
            PlayerData = MapUserDataToData<IPlayerDataModel>(info.UserData, info.UserDataVersion, logger),
            PlayerReadOnlyData =
                MapUserDataToData<IPlayerReadOnlyDataModel>(info.UserReadOnlyData, info.UserReadOnlyDataVersion, logger),
            MigratedData = new() { Models = [], Id = nameof(IVersionedModel) },
        };
    }

    internal static OtherGameDataDTO MapGetPlayerCombinedInfoToOtherData(
        GetPlayerCombinedInfoResult result, IPeldaLogger logger) => new()
        {
            InventoryDto = MapGetPlayerCombinedInfoResultToInventory(result.InfoResultPayload),
            GameData = GameDataServerAPI.MapTitleDataToGameData(result.InfoResultPayload.TitleData, logger),
        };

    /// <summary>
    /// Pairs the server's time with the device's clock. The clock is read while the reply is being
    /// mapped, so the two differ by the reply's travel time as well as by any clock error.
    /// </summary>
    internal static TimeModel MapGetTimeResultToTime(GetTimeResult result) => new(result.Time, Clock.UtcNow);

    /// <summary>
    /// Repacks the combined payload into the shape that the inventory adapter maps, so that both
    /// ways of reading an inventory share one mapping.
    /// </summary>
    private static InventoryDTO MapGetPlayerCombinedInfoResultToInventory(GetPlayerCombinedInfoResultPayload info) =>
        GetInventoryServerAPI.MapUserInventoryToInventory(
            new(info.UserInventory, info.UserVirtualCurrency, info.UserVirtualCurrencyRechargeTimes));
}
