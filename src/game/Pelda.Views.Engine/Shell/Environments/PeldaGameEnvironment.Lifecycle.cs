/*
 * Takes a run through its stages: InitializeLocalContent fills the database from disk and
 * configuration, Initialize synchronises the services, and Run reports the session and waits to be
 * stopped. These three go through Guarded, which turns an exception into a bool and clears both
 * state flags, so the cause is found in Interruption and not in a throw. ShouldShowPrivacyPolicy
 * handles its own failures, and Reset lets exceptions through to its caller.
 */
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public abstract partial class PeldaGameEnvironment<TFont>
{
    public override Task<bool> InitializeLocalContent(CancellationToken ct) => Guarded(async () =>
    {
        var startTime = Logger.LogStartLoad();
        await LoadFromDisk(ct).WithCancel(ct);
        // Comes after the disk is read, so that the configured store replaces a saved one.
        await SynchronizeLocalConfigurations(ct).WithCancel(ct);

        // The device's clock has to do until the login brings the backend's.
        var now = Clock.UtcNow;
        await Database.Upsert(new TimeModel(now, now), ct).WithCancel(ct);
        Logger.LogLoadTime(startTime);
        return true;
    });

    /// <summary>An unreadable record counts as a first start: the login will save a good one over it.</summary>
    public override async Task<bool> ShouldShowPrivacyPolicy(CancellationToken ct)
    {
        try
        {
            return await SavingService.ShouldShowPrivacyPolicy(ct);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Logger.LogPrettifiedException(this.GetCallerFullName(), error);
            return true;
        }
    }

    public override Task<bool> Initialize(CancellationToken ct) => Guarded(async () =>
    {
        var startTime = Logger.LogStartLoad();
        LoadingProgress.Report(0.3f);
        // Leaves before IsInitialized is set, and without an Interruption, which is kept for
        // exceptions.
        if (!await SynchronizeServices(ct).WithCancel(ct)) return Logger.LogFailed(this);

        IsInitialized = true;
        Logger.LogLoadTime(startTime);
        return true;
    });

    public override Task<bool> Run(CancellationToken ct) => Guarded(async () =>
    {
        Analytics.SessionStarted(TimeModel.CurrentTrueTime);
        IsRunning = true;

        // No service needs a tick, so the environment only waits to be stopped, in one wait that allocates nothing per frame.
        await FrameLoop.Delay(TimeSpan.MaxValue, ct);
        return true;
    });

    public override async Task Reset(CancellationToken ct)
    {
        await Database.DeleteAll(ct).WithCancel(ct);
        // The deletion took the store too, so it is put back before the services synchronise.
        await SynchronizeLocalConfigurations(ct).WithCancel(ct);
        await SynchronizeServices(ct).WithCancel(ct);
    }

    private Task LoadFromDisk(CancellationToken ct) => Logger.Timed(() => SavingService.ForceReadDataFromDisk(
        ct, Dependencies.GetModelsToBeAddedOnDisk(), Dependencies.GetKeysToBeRemovedFromDisk()));

    private Task SynchronizeLocalConfigurations(CancellationToken ct) => Logger.Timed(async () =>
    {
        using var transaction = Database.BeginTransaction();
        transaction.Upsert(GetStartingStore());
        await transaction.Commit(ct).WithCancel(ct);
    });

    private async Task<bool> Guarded(Func<Task<bool>> operation, [CallerMemberName] string caller = "")
    {
        try
        {
            return await operation();
        }
        catch (Exception error)
        {
            IsInitialized = IsRunning = false;
            // LogInterrupted judges the error: a graceful one gives true and isn't stored, and any
            // other gives false and is kept in Interruption.
            var isGraceful = Logger.LogInterrupted(this, error, caller);
            if (!isGraceful) Interruption = error;
            return isGraceful;
        }
    }
}
