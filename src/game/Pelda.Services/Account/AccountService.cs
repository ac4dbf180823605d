/*
 * Holds the session state that the login and player data methods rely on, and the repeated time
 * request that keeps the session alive. The login id and the BackendClient values are static, so
 * instances in one process share one session, while the update interval and device id belong to
 * the instance. A caller logs in first and then runs StartHeartBeat.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Logs the player in, keeps the session alive, and reads, creates and removes what the backend keeps for them.</summary>
public sealed partial class AccountService : LegacyPlayFabClientNetworkedService, IAccountService
{
    public AccountService(
        ServiceDependencies dependencies, NetworkConfig networkConfig, string deviceId, uint updateIntervalSeconds)
        : this(dependencies, networkConfig, backendDatabase: null, deviceId, updateIntervalSeconds)
    {
    }

    public AccountService(
        ServiceDependencies dependencies, NetworkConfig networkConfig, BackendDatabase? backendDatabase,
        string deviceId, uint updateIntervalSeconds)
        : base(dependencies, networkConfig, backendDatabase, forceLocalRequests: false)
    {
        DeviceId = deviceId;
        UpdateInterval = TimeSpan.FromSeconds(updateIntervalSeconds);

        // The embedded backend builds its services in the device's process, whose login is none of their business.
        if (!networkConfig.IsBackend) MostRecentlyUsedLoginId = "";
    }

    /// <summary>
    /// Both halves are needed. Login tells them apart: a live session without a stored account
    /// leads to ResumeSession.
    /// </summary>
    public bool IsLoggedIn => SynchronousDatabase.ContainsSingleton<AccountModel>() && PlayFabIsLoggedIn;

    public AccountModel CurrentAccountModel => SynchronousDatabase.GetSingleton<AccountModel>();

    private static string MostRecentlyUsedLoginId { get; set; } = "";
    private static string PlayFabId => BackendClient.Player.PlayFabId;
    private static bool PlayFabIsLoggedIn => BackendClient.Player.IsClientLoggedIn;
    private static string TitleId => BackendClient.Settings.TitleId;

    private string DeviceId { get; }
    private TimeSpan UpdateInterval { get; }

    public void ForgetAllCredentials()
    {
        // The stored account and MostRecentlyUsedLoginId stay as they are. Login does not trust
        // the id alone, as it also checks PlayFabIsLoggedIn.
        BackendClient.Player.ForgetAllCredentials();
        Logger.LogWarning("Forgot credentials");
    }

    public Task<Result<TimeModel>> GetTime(CancellationToken ct) => SendLocalRequest(RequestGetTime, ct).WithCancel(ct);

    [APITarget.ClientOnly]
    public async Task StartHeartBeat(CancellationToken ct)
    {
        Logger.LogMessage("Starting HeartBeat");
        do
        {
            // The wait comes first, so with an interval of 30 seconds the first request goes out
            // after 30 seconds. The result is not examined, so a failed one does not end the loop.
            await FrameLoop.Delay(UpdateInterval, ct);
            await GetTime(ct).WithCancel(ct);
        }
        while (!ct.IsCancellationRequested);
    }

    private Task<Result<TimeModel>> RequestGetTime(CancellationToken ct) =>
        SynchronizeDataClientAPI.GetTimeWithClientAPI(new(), ct, Logger).WithCancel(ct);
}
