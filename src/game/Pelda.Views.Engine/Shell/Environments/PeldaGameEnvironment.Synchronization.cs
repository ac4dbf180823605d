/*
 * Brings the services up to date at start-up, with the login as the one step whose reported
 * failure stops the rest. SynchronizeServices drives the sequence: acquisition data, Login, the
 * save and analytics, then the steps that move the loading progress from 0.4 to 0.9. The analytics
 * and account records are read from the database only after the login has succeeded. One token
 * runs through all the steps and the heartbeat that Login starts.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public abstract partial class PeldaGameEnvironment<TFont>
{
    /// <summary>Keeps the session alive from the login until the run is cancelled.</summary>
    protected Task? HeartBeatTask { get; private set; }

    protected virtual async Task<Result<AccountModel>> Login(AcquisitionSourceModel acquisitionSourceModel, CancellationToken ct)
    {
        var startTime = Logger.LogStartLoad();
        var accountService = Resolve<IAccountService>();
        Result<AccountModel> result;
        // A custom id, when the dependencies give one, takes the place of the device login. Both
        // branches fill the same result, so the code below need not know which was used.
        if (Dependencies.GetCustomLoginIdOrDefault().ToOption().TryGetValue(out var customId))
        {
            Logger.LogMessageYellow($"Logging in with custom developer id {new LoginId(customId)}");
            result = await accountService.LoginWithCustomId(customId, acquisitionSourceModel, ct).WithCancel(ct);
        }
        else
        {
            Logger.LogMessage("Logging in normally");
            result = await accountService.LoginWithDevice(acquisitionSourceModel, ct).WithCancel(ct);
        }

        if (result.IsError) return result;

        Logger.LogLoadTime(startTime);
        // Reached only after a successful login, so a failed one starts no heartbeat. Forget lets
        // Login return while the heartbeat runs on, and the property keeps the task within reach
        // of subclasses.
        HeartBeatTask = accountService.StartHeartBeat(ct);
        HeartBeatTask.Forget();
        return result;
    }

    /// <summary>Where a game synchronises services of its own, after all the general ones.</summary>
    protected virtual Task<bool> CustomSynchronizeServices(CancellationToken ct) => Task.FromResult(true);

    // Only the login is vital. The game can be played without any other step that reports failure.
    private async Task<bool> SynchronizeServices(CancellationToken ct)
    {
        var startTime = Logger.LogStartLoad();
        // Goes before the login because the login call takes the acquisition source as an
        // argument.
        var acquisition = await SynchronizeAppsFlyer(ct).WithCancel(ct);
        var login = await Login(acquisition, ct);
        if (login.IsError)
        {
            Logger.LogError("Login failed, cannot proceed");
            return false;
        }

        var analytics = Database.GetSingleton<AnalyticsModel>();
        await SaveToDisk(analytics, Database.GetSingleton<AccountModel>(), ct).WithCancel(ct);
        await SynchronizeAnalytics(analytics, login.Model.IsNewAccount, ct).WithCancel(ct);
        await Step(0.4f, SynchronizeLocalization);
        await Step(0.5f, SynchronizeAssetService);
        await Step(0.6f, SynchronizeMergeService);
        await Step(0.7f, SynchronizeAds);
        await Step(0.8f, CustomSynchronizeServices);
        LoadingProgress.Report(0.9f);
        Logger.LogLoadTime(startTime);
        return true;

        // Progress is reported before the work, so the bar stands at 0.4 while the localization
        // loads and moves to 0.5 when the asset step begins. The steps are taken as plain Tasks,
        // which drops a false result, but an exception still leaves SynchronizeServices and skips
        // the later steps.
        Task Step(float progress, Func<CancellationToken, Task> synchronize)
        {
            LoadingProgress.Report(progress);
            return synchronize(ct).WithCancel(ct);
        }
    }

    private async Task<AcquisitionSourceModel> SynchronizeAppsFlyer(CancellationToken ct)
    {
        var startTime = Logger.LogStartLoad();
        var acquisition = await Resolve<IAcquisitionDataService>().SynchronizeWithServers(ct).WithCancel(ct);
        Logger.LogLoadTime(startTime);
        return acquisition;
    }

    /// <summary>
    /// Both records are handed over with forceWrite off, and the single forced write comes last so
    /// that it covers the two of them.
    /// </summary>
    private Task SaveToDisk(AnalyticsModel analytics, AccountModel account, CancellationToken ct) => Logger.Timed(async () =>
    {
        await SavingService.SaveData(analytics, ct, forceWrite: false).WithCancel(ct);
        await SavingService.SaveData(account, ct, forceWrite: false).WithCancel(ct);
        await SavingService.ForceWriteDataToDisk(ct);
    });

    private Task SynchronizeAnalytics(AnalyticsModel analytics, bool isNewAccount, CancellationToken ct) =>
        Logger.Timed(() => Analytics.SynchronizeWithServers(analytics, isNewAccount, ct).WithCancel(ct));

    private Task SynchronizeLocalization(CancellationToken ct) => Logger.Timed(() =>
        InitializeLocalizationService(Resolve<ILocalizationService<TFont>>(), Resolve<IAssetService>(), ct).WithCancel(ct));

    /// <summary>
    /// The false result is dropped by Step, so the logged error is the only trace that this failure
    /// leaves here.
    /// </summary>
    private async Task<bool> SynchronizeAssetService(CancellationToken ct)
    {
        if (await Resolve<IAssetService>().SynchronizeWithServers(ct).WithCancel(ct)) return true;

        Logger.LogError("Unable to SynchronizeWithServers IAssetService");
        return false;
    }

    // The boards have already come with the login.
    private static Task<bool> SynchronizeMergeService(CancellationToken ct) => Task.FromResult(true);

    private Task<bool> SynchronizeAds(CancellationToken ct) => Resolve<IAdService>().Initialize(ct).WithCancel(ct);
}
