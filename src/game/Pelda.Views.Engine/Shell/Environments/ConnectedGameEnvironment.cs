/*
 * Supplies the creation steps of PeldaGameEnvironment with services that work against the
 * configured backend. The Create methods are given the container and resolve loggers, databases
 * and the cache from it instead of making their own. Inventory, account and merge services are
 * built alike, from ServiceDependencies, the network configuration and a BackendDatabase, while
 * localization takes its data from the authored configuration.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>An environment of the real services, connected to the configured backend.</summary>
public abstract class ConnectedGameEnvironment<TFont>(IGameEnvironmentDependencies<TFont> dependencies)
    : PeldaGameEnvironment<TFont>(dependencies)
{
    private const uint HeartbeatIntervalSeconds = 60;

    protected override StoreModel GetStartingStore() => GenericDependencies.GetStartingStore();

    protected override Task InitializeLocalizationService(
        ILocalizationService<TFont> localizationService, IAssetService assetService, CancellationToken ct)
    {
        // Without a current language there is no code to load a localization for, so this fails
        // here with a clear message.
        var language = localizationService.CurrentLanguage ?? throw new InvalidOperationException("No language is configured.");
        // Adds the dynamic localization of the current language only; the settings popup adds that
        // of another one when the player picks it.
        return LocalizationParser.AddDynamicLocalization(localizationService, assetService, language.LanguageCode, ct);
    }

    /// <summary>
    /// The inventory, account and merge services are built from this bundle, so nothing resolved
    /// here may need one of them, or the container would go round in a circle.
    /// </summary>
    protected override ServiceDependencies CreateServiceDependencies(IDependencyService service) => new(
        Machine.Current.Application.Version,
        Logger: service.Resolve<IPeldaLogger>(),
        Database: service.Resolve<ISynchronousDatabase>(),
        AnalyticsService: service.Resolve<IAnalyticsAggregationService>(),
        Cache: service.Resolve<ICache>());

    protected override IInventoryService CreateInventoryService(IDependencyService service) =>
        new InventoryService(service.Resolve<ServiceDependencies>(), GetNetworkConfig(), service.Resolve<BackendDatabase>());

    protected override IAccountService CreateAccountService(IDependencyService service) => new AccountService(
        service.Resolve<ServiceDependencies>(), GetNetworkConfig(), service.Resolve<BackendDatabase>(),
        Machine.Current.Application.DeviceId, HeartbeatIntervalSeconds);

    protected override IAnalyticsAggregationService CreateAnalyticsAggregationService(IDependencyService service)
    {
        var logger = service.Resolve<IPeldaLogger>();
        // Analytics needs the saving service and is itself part of ServiceDependencies, so
        // building the saving service from that bundle would close a circle.
        return new AnalyticsAggregationService(
            [new FirebaseAnalyticsService(logger)], GetDeviceModel(), logger, service.Resolve<ISynchronousDatabase>(),
            service.Resolve<ISavingService>(), forceAlwaysCollectAnalytics: false);
    }

    protected override ILocalizationService<TFont> CreateLocalizationService(IDependencyService service) =>
        new PeldaLocalizationService<TFont>(
            service.Resolve<IPeldaLogger>(), GenericDependencies.GetLocalizationData(), GenericDependencies.GetLocalizationAsset());

    protected override IMergeService CreateMergeService(IDependencyService service) =>
        new MergeService(service.Resolve<ServiceDependencies>(), GetNetworkConfig(), service.Resolve<BackendDatabase>());

    protected override IAcquisitionDataService CreateAcquisitionDataService(IDependencyService service) =>
        new AcquisitionDataService(service.Resolve<IPeldaLogger>(), service.Resolve<IAsynchronousDatabase>(), GetNetworkConfig());

    protected override IAdService CreateAdService(IDependencyService service)
    {
        // The adapter takes no settings, but reading them reports on the console how ads are configured.
        GetAdConfig();
        return new EngineAdsService();
    }
}
