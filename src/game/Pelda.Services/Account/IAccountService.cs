using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The player's account and session, and the data that the backend keeps for them.</summary>
public interface IAccountService
{
    bool IsLoggedIn { get; }

    AccountModel CurrentAccountModel { get; }

    void ForgetAllCredentials();

    Task<Result<AccountModel>> LoginWithDevice(AcquisitionSourceModel acquisitionSourceModel, CancellationToken ct);

    /// <summary>Logs in, creating the account if the id is new, and synchronises all data.</summary>
    Task<Result<AccountModel>> LoginWithCustomId(
        string loginId, AcquisitionSourceModel acquisitionSourceModel, CancellationToken ct);

    /// <summary>Also tests the session: an expired one answers <see cref="ResultType.NotAuthenticated"/>.</summary>
    Task<Result<TimeModel>> GetTime(CancellationToken ct);

    Task<Result<DataSynchronizationDTO>> SynchronizeAllData(CancellationToken ct);

    Task<Result> DeleteCurrentAccount(CancellationToken ct);

    /// <summary>Tries every backend player id, and reports the last failure.</summary>
    Task<Result> DeleteAccounts(string[] accountIds, TimeSpan waitTimeBetweenDeletes, CancellationToken ct);

    /// <summary>Keeps the session alive until the token is cancelled.</summary>
    Task StartHeartBeat(CancellationToken ct);

    /// <summary>Removes the player's records that are stored under their type's name. Boards and the inventory stay.</summary>
    Task<Result<DeletedModelsDTO>> ResetCurrentPlayer(CancellationToken ct);

    Task<Result<DataVersionModel>> CreateNewPlayerData(AccountModel account, AnalyticsModel analytics, CancellationToken ct);

    /// <summary>Creates a player that must not exist yet, with the given models. Nothing is synchronised.</summary>
    Task<Result<AccountModel>> CreateNewAccount(
        string id, AcquisitionSourceModel acquisitionSourceModel, IModel[] initialPlayerData, CancellationToken ct);
}
