/*
 * Offers the operations of a player's session as typed methods over one private helper, which
 * hands the request to BackendClient. There the request is written as JSON, given the session
 * ticket and sent, and its reply is read after at least one frame. LoginWithCustomID goes out
 * without a ticket and fills the player context from which later calls take theirs.
 */
using System.Runtime.CompilerServices;

namespace Pelda.Backend;

/// <summary>The calls a player's session may make. They reach only that player, never throw, and end on a later frame.</summary>
public static class ClientApi
{
    /// <summary>Logs in, and on success makes that player the one that later calls are made for.</summary>
    public static async Task<BackendReply<LoginResult>> LoginWithCustomID(LoginWithCustomIDRequest request)
    {
        // Chosen before the await, so the login lands in the context that was current when the
        // call began, even if BackendClient.Reset replaces the device's player meanwhile.
        var player = request.AuthenticationContext ?? BackendClient.Player;
        var reply = await Call<LoginResult>(request);
        if (!reply.Failed)
            player.LogIn(reply.Result);

        return reply;
    }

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

    public static Task<BackendReply<PurchaseItemResult>> PurchaseItem(PurchaseItemRequest request) =>
        Call<PurchaseItemResult>(request);

    public static Task<BackendReply<ValidateReceiptResult>> ValidateGooglePlayPurchase(ValidateReceiptRequest request) =>
        Call<ValidateReceiptResult>(request);

    /// <summary>
    /// The compiler fills in the calling method's name as the operation, so GetTime travels as
    /// Client/GetTime, and renaming a public method changes the address it calls.
    /// </summary>
    private static Task<BackendReply<TResult>> Call<TResult>(BackendRequest request, [CallerMemberName] string operation = "")
        where TResult : class =>
        BackendClient.Call<TResult>(BackendApi.Client, operation, request);
}
