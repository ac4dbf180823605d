/*
 * Signs a player in by device id or by a given id, and creates the player's records when the
 * account has none. Both public login methods lead to Login, which reuses the live session for the
 * same id or requests a new one, then synchronizes the data. CreateNewAccount is the strict path:
 * it refuses a player that already exists and synchronizes nothing. The static
 * MostRecentlyUsedLoginId ties the paths together. It is blanked once a new session is obtained,
 * and set only after the data has been synchronized.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class AccountService
{
    [APITarget.ClientOnly]
    public Task<Result<AccountModel>> LoginWithDevice(AcquisitionSourceModel acquisitionSourceModel, CancellationToken ct) =>
        Login(DeviceId, acquisitionSourceModel, ct).WithCancel(ct);

    [APITarget.ClientOnly]
    public Task<Result<AccountModel>> LoginWithCustomId(
        string loginId, AcquisitionSourceModel acquisitionSourceModel, CancellationToken ct) =>
        Login(loginId, acquisitionSourceModel, ct).WithCancel(ct);

    [APITarget.ClientOnly]
    public async Task<Result<AccountModel>> CreateNewAccount(
        string id, AcquisitionSourceModel acquisitionSourceModel, IModel[] initialPlayerData, CancellationToken ct)
    {
        var loginId = new LoginId(id);
        // CreateAccount is true in this request, so an unknown id logs in as a new account instead
        // of failing. Whether the player existed before can only be read from the flags of the
        // answer, checked below.
        var login = await RequestLoginWithCustomId(loginId, ct).WithCancel(ct);
        if (login.TryHandleErrorResult(Logger, out var error)) return error;

        MostRecentlyUsedLoginId = "";
        var account = login.Model;
        // Both flags must be set. By now the session belongs to the existing player, so the
        // refusal goes through Abandon, which drops the credentials as well.
        if (account is not { IsNewAccount: true, RequiresPlayerCreation: true })
        {
            var message = $"Attempting to create player with login id {loginId}, with player id {account.PlayerId} "
                + $"and third party player id {account.ThirdPartyServicePlayerId} through CreateNewAccount when it already exists";
            Logger.LogError(message);
            return Abandon(Result<AccountModel>.Failure(message, ResultMessageKeys.InvalidAction));
        }

        AnalyticsService.PlayerAccountCreated(account.CreationTime);
        var analytics = await AnalyticsService.CreateAnalyticsModel(acquisitionSourceModel).WithCancel(ct);
        var creation = await RequestCreateNewPlayerData(account, analytics, ct).WithCancel(ct);
        if (creation.TryHandleErrorResult(Logger, out var notCreated)) return Abandon(notCreated);

        var write = await ForceUpsertDTO(initialPlayerData, ct);
        // A success leaves MostRecentlyUsedLoginId blank, because nothing was synchronized. A
        // later Login with this id therefore makes a full request and fetches the data.
        return write.TryHandleErrorResult(Logger, out var notWritten) ? Abandon(notWritten) : login;
    }

    private async Task<Result<AccountModel>> Login(string id, AcquisitionSourceModel acquisitionSourceModel, CancellationToken ct)
    {
        // Logging in twice with the same id sends no second request: the stored account is
        // returned. If the session lives but the database holds no AccountModel, only the data is
        // fetched. Another id, or a lost session, falls through to a full login.
        if (MostRecentlyUsedLoginId == id && PlayFabIsLoggedIn)
            return IsLoggedIn ? new(CurrentAccountModel) : await ResumeSession(id, ct);

        var login = await SendLocalRequest(RequestLoginWithCustomId, new LoginId(id), ct).WithCancel(ct);
        if (login.TryHandleErrorResult(Logger, out var error)) return error;

        // The session has changed hands: if this login fails from here on, the previous id must not pass for logged in.
        MostRecentlyUsedLoginId = "";
        var account = login.Model;
        if (account.IsNewAccount) AnalyticsService.PlayerAccountCreated(account.CreationTime);
        // Tested apart from IsNewAccount, so an account that already existed can still get its
        // player records here. It must come before the synchronization, which then reads what was
        // just written.
        if (account.RequiresPlayerCreation)
        {
            var creation = await CreatePlayer(account, acquisitionSourceModel, ct);
            if (creation.TryHandleErrorResult(Logger, out var notCreated)) return AsLoginFailure(notCreated);
        }

        var synchronization = await SynchronizeAllData(ct).WithCancel(ct);
        if (synchronization.TryHandleErrorResult(Logger, out var notSynchronized)) return AsLoginFailure(notSynchronized);

        AnalyticsService.PlayerLoggedIn();
        MostRecentlyUsedLoginId = id;
        return login;
    }

    /// <summary>The session is alive but the database has lost the account, so the data alone is fetched again.</summary>
    private async Task<Result<AccountModel>> ResumeSession(string id, CancellationToken ct)
    {
        var synchronization = await SynchronizeAllData(ct).WithCancel(ct);
        if (synchronization.TryHandleErrorResult(Logger, out var error, nameof(Login))) return AsLoginFailure(error);

        AnalyticsService.PlayerLoggedIn();
        // No login answer exists on this path, so the account is looked up among the read-only
        // records just fetched.
        var readOnlyData = synchronization.Model.AllPlayerDataDto.PlayerReadOnlyData.GetAllModels();
        if (readOnlyData.OfType<AccountModel>().MaybeFirst().TryGetValue(out var account))
        {
            MostRecentlyUsedLoginId = id;
            return new(account);
        }

        const string Message = "No account was found in the synchronized data - this should not happen";
        Logger.LogError(Message, nameof(Login));
        return Result<AccountModel>.Failure(Message, ResultMessageKeys.Exception);
    }

    private async Task<Result<DataVersionModel>> CreatePlayer(
        AccountModel account, AcquisitionSourceModel source, CancellationToken ct)
    {
        // A default source is only logged. The player is still created, with that source in the
        // analytics model.
        if (source.IsDefault())
            Logger.LogError("AcquisitionSourceModel is default on PlayerCreation - this should not happen", nameof(Login));

        var analytics = await AnalyticsService.CreateAnalyticsModel(source).WithCancel(ct);
        return await CreateNewPlayerData(account, analytics, ct).WithCancel(ct);
    }

    private Task<Result<AccountModel>> RequestLoginWithCustomId(LoginId loginId, CancellationToken ct) =>
        LoginClientAPI.LoginWithCustomIdWithClientAPI(
            new() { TitleId = TitleId, CustomId = loginId.Reveal(), CreateAccount = true }, ct, Logger).WithCancel(ct);

    /// <summary>An account that could not be created leaves no session behind.</summary>
    private static Result<AccountModel> Abandon<T>(Result<T> error) where T : struct, IIdentifiable
    {
        // Used by CreateNewAccount alone. A failure inside Login keeps the backend session and
        // relies on the blank MostRecentlyUsedLoginId to force a new request.
        BackendClient.Player.ForgetAllCredentials();
        return AsLoginFailure(error);
    }

    private static Result<AccountModel> AsLoginFailure<T>(Result<T> error) where T : struct, IIdentifiable =>
        error.ConvertFailureResult<T, AccountModel>();
}
