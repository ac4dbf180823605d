/*
 * Holds the service registry of an environment and the shortcuts through which the rest of the
 * class reaches it. CreateDependencyList pairs each service type with a factory method, and a
 * factory resolves what it needs from the dependency service it is given. Subclasses must supply
 * the abstract factories and may override the virtual ones. The shortcuts resolve their service by
 * interface, so an overridden factory takes effect without any change to the code that uses them.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>What every environment shares: the services, each with a factory to override, and the order of start-up.</summary>
public abstract partial class PeldaGameEnvironment<TFont> : GameEnvironment
{
    protected PeldaGameEnvironment(IGameEnvironmentDependencies<TFont> genericDependencies) : base(genericDependencies)
    {
        // The base class gets the same object, but this property keeps the type with TFont, which
        // the progress, network and ad settings are read through.
        GenericDependencies = genericDependencies;
        PredefinedJsonSettings.SetDefaultSettings();
    }

    protected IGameEnvironmentDependencies<TFont> GenericDependencies { get; }
    protected IProgress<float> LoadingProgress => GenericDependencies.GetProgress();
    /// <summary>
    /// This property and the other service shortcuts resolve at each read and store nothing, so
    /// they can be used only once the dependencies are registered.
    /// </summary>
    protected IPeldaLogger Logger => Resolve<IPeldaLogger>();
    protected ISynchronousDatabase Database => Resolve<ISynchronousDatabase>();
    protected ISavingService SavingService => Resolve<ISavingService>();
    protected TimeModel TimeModel => Database.GetSingleton<TimeModel>();
    protected IAnalyticsAggregationService Analytics => Resolve<IAnalyticsAggregationService>();

    /// <summary>
    /// Map builds the info only when the account holds an id, so an account without one gives an
    /// empty option.
    /// </summary>
    public override Option<TechnicalPlayerInfo> GetTechnicalPlayerInfo() =>
        Database.GetSingletonOrDefault<AccountModel>().ThirdPartyServicePlayerId.ToOption().Map(id => new TechnicalPlayerInfo(id));

    protected NetworkConfig GetNetworkConfig() => GenericDependencies.GetNetworkingConfigurationAsset().GetNetworkConfig();

    protected AdConfiguration GetAdConfig() => GenericDependencies.GetAdConfiguration();

    protected override List<IDependencyInfo> CreateDependencyList(IAssetService assetService)
    {
        List<IDependencyInfo> dependencies = [];
        dependencies.Register(CreateServiceDependencies);
        // One factory is registered under both interfaces, so an override of CreateDatabase
        // changes what synchronous and asynchronous callers get. The localization service below is
        // paired in the same way.
        dependencies.Register<IAsynchronousDatabase, ISynchronousDatabase>(CreateDatabase);
        dependencies.Register<ILocalizationService, ILocalizationService<TFont>>(CreateLocalizationService);
        dependencies.Register(CreateLoggerService);
        dependencies.Register(CreateAnalyticsAggregationService);
        dependencies.Register(CreateAccountService);
        dependencies.Register(CreateInventoryService);
        dependencies.Register(CreateCache);
        // The asset service arrives ready-made, so this factory ignores its argument and hands
        // back the same instance at each call.
        dependencies.Register(_ => assetService);
        dependencies.Register(CreateSavingService);
        dependencies.Register(CreateMergeService);
        dependencies.Register(CreateAcquisitionDataService);
        dependencies.Register(CreateAdService);
        return dependencies;
    }

    // This record is saved and sent to analytics, and the device's own id is the account's credential.
    protected virtual DeviceModel GetDeviceModel()
    {
        var application = Machine.Current.Application;
        // Only the hash of the device id goes into the record, and an override must keep the raw
        // id out of it too.
        return new(new LoginId(application.DeviceId).Hash(), application.DeviceModel, application.OperatingSystem);
    }

    protected abstract StoreModel GetStartingStore();

    /// <summary>
    /// Runs at the 0.4 step, before SynchronizeAssetService, so an implementation cannot count on
    /// the asset service having synchronised with its servers.
    /// </summary>
    protected abstract Task InitializeLocalizationService(
        ILocalizationService<TFont> localizationService, IAssetService assetService, CancellationToken ct);

    protected virtual ISynchronousDatabase CreateDatabase(IDependencyService service) => service.Resolve<InMemoryDatabase>();

    protected virtual ICache CreateCache(IDependencyService service) => new InMemoryCache(service.Resolve<IPeldaLogger>());

    protected virtual ISavingService CreateSavingService(IDependencyService service) =>
        new SavingService(service.Resolve<ISynchronousDatabase>(), service.Resolve<IPeldaLogger>(), Dependencies.GetProjectName());

    /// <summary>
    /// The default cache and saving service resolve the logger, so an override that resolved either
    /// of them here would go round in a circle.
    /// </summary>
    protected virtual IPeldaLogger CreateLoggerService(IDependencyService service) => new PeldaLogger();

    protected abstract ServiceDependencies CreateServiceDependencies(IDependencyService service);

    protected abstract IInventoryService CreateInventoryService(IDependencyService service);

    protected abstract IAccountService CreateAccountService(IDependencyService service);

    protected abstract IAnalyticsAggregationService CreateAnalyticsAggregationService(IDependencyService service);

    protected abstract ILocalizationService<TFont> CreateLocalizationService(IDependencyService service);

    protected abstract IMergeService CreateMergeService(IDependencyService service);

    protected abstract IAcquisitionDataService CreateAcquisitionDataService(IDependencyService service);

    protected abstract IAdService CreateAdService(IDependencyService service);
}
