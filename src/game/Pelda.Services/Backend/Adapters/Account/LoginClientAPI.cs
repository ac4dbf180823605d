/*
 * Logs in with a custom id and builds an AccountModel from the one reply. The request is first
 * told which player data to bring along, then sent with retries, and the reply is mapped. An
 * account stored in the read-only data is preferred, and a fresh one is made when there is none.
 * Facts about this login are then laid over either.
 */
using Newtonsoft.Json;
using Pelda.Backend;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Logs a player in and learns, from the same reply, whether the game has met them before.</summary>
public static class LoginClientAPI
{
    public static Task<Result<AccountModel>> LoginWithCustomIdWithClientAPI(
        LoginWithCustomIDRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(LoginWithCustomId, ct, logger)
            .FromPlayFabToResultTask(ct, MapLoginResultToAccount)
            .Safely(ct, logger);

    public static Task<BackendReply<LoginResult>> LoginWithCustomId(LoginWithCustomIDRequest request, CancellationToken ct)
    {
        // Changes the caller's request in place and overwrites its key lists. Repeating this on a
        // retry gives the same request.
        var wanted = request.InfoRequestParameters ??= new();
        wanted.GetUserAccountInfo = wanted.GetUserReadOnlyData = wanted.GetUserData = true;
        wanted.UserReadOnlyDataKeys = [nameof(AccountModel), nameof(AnalyticsModel)];

        // Only the user data's version is wanted here, and asking for no keys would fetch them all.
        wanted.UserDataKeys = ["dummy"];
        return ClientApi.LoginWithCustomID(request).WithCancel(ct);
    }

    private static AccountModel MapLoginResultToAccount(LoginResult result)
    {
        var info = result.InfoResultPayload;
        // Without account information neither the creation time nor the login times are known, so
        // mapping stops; Safely turns the exception into a failed result.
        var (created, title) = info.AccountInfo ?? throw new InvalidDataException("The login reply has no account information.");
        var account = StoredAccount(info) ?? new AccountModel
        {
            PlayerId = Guid.NewGuid().ToString(),
            ThirdPartyServicePlayerId = result.PlayFabId,
            CreationTime = created,
            RequiresPlayerCreation = true,
        };
        // These values replace whatever the stored account held. An account counts as new when its
        // last login equals its creation: both at 10:00 means new, a last login at 12:00 does not.
        return account with
        {
            IsLoggedIn = true,
            IsNewAccount = title.LastLogin == title.Created,
            PlayerDataVersionOnLogin = PlayerDataServerAPI.VersionOf<IPlayerDataModel>(info.UserDataVersion),
            PlayerReadOnlyDataVersionOnLogin =
                PlayerDataServerAPI.VersionOf<IPlayerReadOnlyDataModel>(info.UserReadOnlyDataVersion),
            LastLoginUtc = title.LastLogin ?? Clock.UtcNow,
            CurrentAuthenticationMethod = title.Origination ?? "CustomId",
        };
    }

    /// <summary>
    /// Returns null when the entry is missing or holds a default account, which makes the caller
    /// create a new one.
    /// </summary>
    private static AccountModel? StoredAccount(GetPlayerCombinedInfoResultPayload info)
    {
        var stored = info.UserReadOnlyData?.GetValueOrDefault(nameof(AccountModel))?.Value;
        try
        {
            return stored?.FromJsonWithTypeCastTo<AccountModel>() is { } account && !account.IsDefault() ? account : null;
        }
        catch (JsonException error)
        {
            // Unreadable data must not pass for missing data, or the player would be given a new
            // PlayerId and marked as requiring creation.
            throw new UnreadableSaveException($"The backend's account of this player cannot be read: {error.Message}");
        }
    }
}
