/*
 * Carries one read of several parts of a player: flags in the parameters choose the parts, and the
 * payload returns them in nullable properties. A login takes the same parameters and returns the
 * same payload type, so a change to either reaches both calls.
 */
namespace Pelda.Backend;

public sealed class GetPlayerCombinedInfoRequest : PlayerRequest
{
    /// <summary>
    /// BackendJson leaves null properties out, so an unset value does not appear in the request at
    /// all.
    /// </summary>
    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}

/// <summary>Which parts of a player to read in one call. No keys means all keys.</summary>
public sealed class GetPlayerCombinedInfoRequestParams
{
    public bool GetUserAccountInfo { get; set; }
    public bool GetUserData { get; set; }
    public IReadOnlyList<string>? UserDataKeys { get; set; }
    public bool GetUserReadOnlyData { get; set; }
    public IReadOnlyList<string>? UserReadOnlyDataKeys { get; set; }
    public bool GetUserInventory { get; set; }
    public bool GetUserVirtualCurrency { get; set; }
    public bool GetTitleData { get; set; }
    public IReadOnlyList<string>? TitleDataKeys { get; set; }
}

public sealed record GetPlayerCombinedInfoResult(GetPlayerCombinedInfoResultPayload InfoResultPayload);

/// <summary>The parts of a player that were asked for; the others are null.</summary>
public sealed record GetPlayerCombinedInfoResultPayload
{
    public UserAccountInfo? AccountInfo { get; init; }
    public IReadOnlyDictionary<string, UserDataRecord>? UserData { get; init; }
    /// <summary>
    /// Cannot be null, so it reads zero when the reply brings no version; look at UserData to learn
    /// whether the data came.
    /// </summary>
    public uint UserDataVersion { get; init; }
    public IReadOnlyDictionary<string, UserDataRecord>? UserReadOnlyData { get; init; }
    public uint UserReadOnlyDataVersion { get; init; }
    public IReadOnlyList<ItemInstance>? UserInventory { get; init; }
    public IReadOnlyDictionary<string, int>? UserVirtualCurrency { get; init; }
    public IReadOnlyDictionary<string, VirtualCurrencyRechargeTime>? UserVirtualCurrencyRechargeTimes { get; init; }
    public IReadOnlyDictionary<string, string>? TitleData { get; init; }
}
