/*
 * Turns a custom id into a player and a session, and builds the part of a player's record that a
 * caller asks for. Login finds or creates the player, notes the login and describes the player
 * within one store update, then has the gate open a session. GetCombinedInfo shares the same
 * description, and Delete removes both the record and its sessions.
 */
using System.Security.Cryptography;
using System.Text;
using Pelda.Platform;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Backend.Embedded;

/// <summary>Creates, logs in, describes and deletes players.</summary>
internal sealed class AccountOperations(TitleContent content, PlayerStore players, Gate gate, EconomyOperations economy)
{
    private const string Origination = "CustomId";

    public LoginResult Login(LoginWithCustomIDRequest request)
    {
        CallRefusedException.Unless(!string.IsNullOrWhiteSpace(request.CustomId), InvalidParameters, "CustomId is missing.");
        // The store is given only this hash as login key. Equal ids give equal hashes, so the same
        // custom id leads back to the same player.
        var loginHash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(request.CustomId)));
        var playerId = players.FindByLogin(loginHash) ?? Create(loginHash, request);
        var info = players.Update(playerId, player =>
        {
            // Comes before Describe, so that the account info in the answer already counts this
            // login.
            player.NoteLogin(Clock.UtcNow);
            return Describe(player, request.InfoRequestParameters ?? new());
        });

        // Opened last: a refused creation or a failed update throws earlier and leaves no session
        // behind.
        var session = gate.OpenSession(playerId);
        return new()
        {
            PlayFabId = playerId,
            SessionTicket = session.ClientSessionTicket,
            EntityToken = new() { Entity = session.Entity, EntityToken = session.EntityToken },
            InfoResultPayload = info,
        };
    }

    public GetPlayerCombinedInfoResult GetCombinedInfo(Player player, GetPlayerCombinedInfoRequest request) =>
        new(Describe(player, request.InfoRequestParameters ?? new()));

    public EmptyResult Delete(DeletePlayerRequest request)
    {
        players.Delete(request.PlayFabId);
        // Without this, tickets handed out earlier would still be admitted for a player who no
        // longer exists.
        gate.EndSessionsOf(request.PlayFabId);
        return new();
    }

    private string Create(string loginHash, LoginWithCustomIDRequest request)
    {
        CallRefusedException.Unless(request.CreateAccount, UnknownPlayer, "No player has this custom id.");
        var player = new Player { Created = Clock.UtcNow };
        // Given before the player is added, so the first stored record already has its balances.
        economy.GiveStartingBalances(player);
        return players.Add(loginHash, player);
    }

    private GetPlayerCombinedInfoResultPayload Describe(Player player, GetPlayerCombinedInfoRequestParams wanted)
    {
        // Parts that were not asked for stay null, and their data version is then reported as 0.
        var data = wanted.GetUserData ? player.Data.Read(wanted.UserDataKeys) : null;
        var readOnlyData = wanted.GetUserReadOnlyData ? player.ReadOnlyData.Read(wanted.UserReadOnlyDataKeys) : null;
        var holdings = wanted.GetUserVirtualCurrency ? economy.GetInventory(player) : null;
        return new()
        {
            AccountInfo =
                wanted.GetUserAccountInfo ? new(player.Created, new(player.Created, player.LastLogin, Origination)) : null,
            UserData = data?.Data,
            UserDataVersion = data?.DataVersion ?? 0,
            UserReadOnlyData = readOnlyData?.Data,
            UserReadOnlyDataVersion = readOnlyData?.DataVersion ?? 0,
            UserInventory = wanted.GetUserInventory ? player.Items : null,
            UserVirtualCurrency = holdings?.VirtualCurrency,
            UserVirtualCurrencyRechargeTimes = holdings?.VirtualCurrencyRechargeTimes,
            TitleData = wanted.GetTitleData ? content.TitleData.Pick(wanted.TitleDataKeys) : null,
        };
    }
}
