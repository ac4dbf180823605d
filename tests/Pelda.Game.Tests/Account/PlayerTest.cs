/*
 * Gives account tests a test backend and a device wired to it, with requests driven by one virtual
 * loop. The constructor works in a fixed order: title data, then the backend built from it, then
 * the device. A test starts a request through Account, Inventory or Merge and hands the task to
 * Succeeds or Fails, which run it on the loop and check the outcome. RestartAndLogIn puts a new
 * device on the same backend, and AssertBalances compares the device's database with what the
 * backend reports.
 */
using Pelda.Backend;
using Pelda.Backend.Embedded;
using Pelda.CloudFunctions;
using Pelda.Content;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.Account;

/// <summary>A device with the game's services, before its first login to the game's own title and cloud functions.</summary>
public abstract class PlayerTest : IDisposable
{
    protected const string DeviceId = "secret-device-id";
    protected const string Nitro = "Nitro";
    protected static readonly CancellationToken None = CancellationToken.None;

    /// <summary>
    /// Loaded once for the process and shared by all tests that derive from this class, so the
    /// constructor copies its data before use.
    /// </summary>
    private static readonly TitleContent Title = BackendContent.Load();

    private readonly bool _useCloudFunctions;

    protected PlayerTest(bool useCloudFunctions = false)
    {
        _useCloudFunctions = useCloudFunctions;
        // A copy for this test alone, so entries that a test changes do not reach the shared
        // Title. It must exist before the backend, which is built from it.
        TitleData = new(Title.TitleData);

        // The game sells no items, only currencies.
        CatalogItem nitro = new(Nitro) { Consumable = new(UsageCount: 2) };
        Backend = new(Title with { TitleData = TitleData, Catalog = [.. Title.Catalog, nitro] }, new FunctionHost(Logger));
        Device = NewDevice();
    }

    protected static string PlayerId => BackendClient.Player.PlayFabId;

    protected VirtualLoop Loop { get; } = new();
    protected IPeldaLogger Logger { get; } = new PeldaLogger();
    protected Dictionary<string, string> TitleData { get; }
    protected Dictionary<string, string> Headers { get; } = new() { [NetworkConfig.GameVersionHeaderName] = Product.Version };
    protected TestBackend Backend { get; }
    protected DeviceServices Device { get; private set; }
    protected TestTransport Transport => Backend.Transport;
    protected RecordingConsole Console => Loop.Machine.Console;
    /// <summary>
    /// Read through Device, like the services below, so after a restart it is the new device's
    /// database. A reference that a test took earlier still points to the old one.
    /// </summary>
    protected ISynchronousDatabase Database => Device.Dependencies.Database;
    protected AccountService Account => Device.Account;
    protected InventoryService Inventory => Device.Inventory;
    protected MergeService Merge => Device.Merge;
    /// <summary>
    /// Built anew on every read, but around the one Headers dictionary of this test.
    /// </summary>
    protected NetworkConfig Network => new() { UseBackendForServiceRequests = _useCloudFunctions, ExtraHeaders = Headers };

    /// <summary>Each analytics event so far: its name and then its parameters' values.</summary>
    protected IEnumerable<string> Events => Device.Dependencies.AnalyticsService.GetRecentlySentEvents()
        .Select(sent => string.Join(' ', [sent.Name, .. sent.Parameters.Values]));

    public void Dispose()
    {
        Backend.Dispose();
        Loop.Dispose();
    }

    protected Task<Result<AccountModel>> Login(string id = DeviceId) =>
        Account.LoginWithCustomId(id, AcquisitionSourceModel.Organic, None);

    /// <summary>Starts the process anew, so that only what the backend has stored comes back.</summary>
    protected AccountModel RestartAndLogIn()
    {
        Backend.Restart();
        Device = NewDevice();
        return Succeeds(Account.LoginWithDevice(AcquisitionSourceModel.Organic, None));
    }

    protected T Succeeds<T>(Task<Result<T>> request) where T : struct, IIdentifiable
    {
        var result = Loop.Run(request);
        Assert.True(result.IsSuccess, result.DeveloperErrorMessage);
        return result.Model;
    }

    protected Result<T> Fails<T>(Task<Result<T>> request) where T : struct, IIdentifiable
    {
        var result = Loop.Run(request);
        Assert.True(result.IsError);
        return result;
    }

    /// <summary>The device shows these balances, and so does the backend.</summary>
    protected void AssertBalances(int coins, int gems)
    {
        var shown = (Database.Get<ResourceModel>("SC").Amount, Database.Get<ResourceModel>("HC").Amount);
        // If the reply has no result, kept is null, and null differs even from an expected 0, so a
        // failed request cannot pass for an empty balance.
        var kept = Loop.Run(ClientApi.GetUserInventory(new())).Result?.VirtualCurrency;
        Assert.Equal((coins, gems), shown);
        Assert.Equal((coins, gems), (kept?["SC"], kept?["HC"]));
    }

    private DeviceServices NewDevice()
    {
        var database = new InMemoryDatabase(Logger);
        var cache = new InMemoryCache(Logger);
        // There are no sinks to send to. The last argument forces collection, and Events reads
        // back what the service itself remembers.
        var analytics = new AnalyticsAggregationService(
            [], DeviceModel.Developer, Logger, database, new SavingService(database, Logger, Product.Name), true);
        ServiceDependencies dependencies = new(Product.Version, database, cache, Logger, analytics);
        // Wraps the same database and cache as the dependencies, so the three services below work
        // on one local state.
        BackendDatabase remote = new(Logger, database, cache);
        return new(
            dependencies,
            new(dependencies, Network, remote, DeviceId, updateIntervalSeconds: 60),
            new(dependencies, Network, remote),
            new(dependencies, Network, remote));
    }

    protected sealed record DeviceServices(
        ServiceDependencies Dependencies, AccountService Account, InventoryService Inventory, MergeService Merge);
}
