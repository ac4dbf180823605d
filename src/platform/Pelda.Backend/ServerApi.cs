/*
 * Offers the operations opened by the secret key, as typed methods over one private helper that
 * sends them to the server group. The key is the one given to BackendClient.RunAs while such work
 * is running, and otherwise the one in the settings; a request's AuthenticationContext does not
 * change it. No login supplies the player here, so a PlayerRequest must carry the PlayFabId it is
 * about.
 */
using System.Runtime.CompilerServices;

namespace Pelda.Backend;

/// <summary>The calls that need the title's secret key. They reach any player, never throw, and end on a later frame.</summary>
public static class ServerApi
{
    public static Task<BackendReply<GetPlayerCombinedInfoResult>> GetPlayerCombinedInfo(GetPlayerCombinedInfoRequest request) =>
        Call<GetPlayerCombinedInfoResult>(request);

    public static Task<BackendReply<GetUserDataResult>> GetUserData(GetUserDataRequest request) =>
        Call<GetUserDataResult>(request);

    public static Task<BackendReply<GetUserDataResult>> GetUserReadOnlyData(GetUserDataRequest request) =>
        Call<GetUserDataResult>(request);

    public static Task<BackendReply<GetTimeResult>> GetTime(GetTimeRequest request) =>
        Call<GetTimeResult>(request);

    public static Task<BackendReply<GetCatalogItemsResult>> GetCatalogItems(GetCatalogItemsRequest request) =>
        Call<GetCatalogItemsResult>(request);

    public static Task<BackendReply<GetUserInventoryResult>> GetUserInventory(GetUserInventoryRequest request) =>
        Call<GetUserInventoryResult>(request);

    public static Task<BackendReply<ConsumeItemResult>> ConsumeItem(ConsumeItemRequest request) =>
        Call<ConsumeItemResult>(request);

    public static Task<BackendReply<UpdateUserDataResult>> UpdateUserData(UpdateUserDataRequest request) =>
        Call<UpdateUserDataResult>(request);

    public static Task<BackendReply<UpdateUserDataResult>> UpdateUserReadOnlyData(UpdateUserDataRequest request) =>
        Call<UpdateUserDataResult>(request);

    public static Task<BackendReply<GetTitleDataResult>> GetTitleData(GetTitleDataRequest request) =>
        Call<GetTitleDataResult>(request);

    /// <summary>
    /// Even with nothing to tell, a success must carry a data object, because Envelope.Read takes
    /// one without it as unreadable.
    /// </summary>
    public static Task<BackendReply<EmptyResult>> DeletePlayer(DeletePlayerRequest request) =>
        Call<EmptyResult>(request);

    public static Task<BackendReply<ModifyUserVirtualCurrencyResult>> AddUserVirtualCurrency(
        AddUserVirtualCurrencyRequest request) =>
        Call<ModifyUserVirtualCurrencyResult>(request);

    public static Task<BackendReply<GrantItemsToUserResult>> GrantItemsToUser(GrantItemsToUserRequest request) =>
        Call<GrantItemsToUserResult>(request);

    /// <summary>
    /// The player is named per item, and a reply that did not fail can still list refused items in
    /// Errors.
    /// </summary>
    public static Task<BackendReply<RevokeInventoryItemsResult>> RevokeInventoryItems(RevokeInventoryItemsRequest request) =>
        Call<RevokeInventoryItemsResult>(request);

    /// <summary>
    /// The operation is the direct caller's name, so a helper placed between a public method and
    /// this one would send its own name instead.
    /// </summary>
    private static Task<BackendReply<TResult>> Call<TResult>(BackendRequest request, [CallerMemberName] string operation = "")
        where TResult : class =>
        BackendClient.Call<TResult>(BackendApi.Server, operation, request);
}
