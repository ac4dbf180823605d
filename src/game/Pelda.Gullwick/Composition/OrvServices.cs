/*
 * Registers the notification, crew and story services with an environment, and later synchronises
 * them with the servers. The static list comes first: Synchronize resolves the same three
 * interfaces from the environment, so they must be registered by then. Each synchronisation runs
 * through the logger's Timed.
 */
using Pelda.Gullwick.Services;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Environments;

/// <summary>Makes and starts the three services that the crew game adds to either environment.</summary>
internal sealed class OrvServices(GameEnvironment environment, IPeldaLogger logger)
{
    public static List<IDependencyInfo> CreateDependencyList()
    {
        List<IDependencyInfo> dependencies = [];
        // The factory method is handed over, not called, so it may resolve INotificationService
        // although that is registered after it.
        dependencies.Register(CreateOrvService);
        dependencies.Register(CreateNotificationService);
        dependencies.Register(CreateStoryService);
        return dependencies;
    }

    /// <summary>A service that reports failure does not stop the start-up.</summary>
    public async Task<bool> Synchronize(CancellationToken ct)
    {
        // Each service starts only when the one before it has finished, notifications first, as
        // the crew service is built on them. What a service returns is dropped, but an exception
        // or a cancellation leaves this method and skips the services after it.
        await SynchronizeNotificationService(ct).WithCancel(ct);
        await SynchronizeOrvService(ct).WithCancel(ct);
        await SynchronizeStoryService(ct).WithCancel(ct);
        return true;
    }

    private static IOrvService CreateOrvService(IDependencyService services) => new OrvService(
        services.Resolve<ServiceDependencies>(),
        services.Resolve<ISavingService>(),
        services.Resolve<IAssetService>(),
        services.Resolve<INotificationService>());

    /// <summary>
    /// The platform is read when the service is made, and each one other than iOS gets the Android
    /// service.
    /// </summary>
    private static INotificationService CreateNotificationService(IDependencyService services) =>
        Machine.Current.Application.Platform == DevicePlatform.IOS
            ? new IOSNotificationService(services.Resolve<ServiceDependencies>())
            : new AndroidNotificationService(services.Resolve<ServiceDependencies>());

    private static IStoryService CreateStoryService(IDependencyService services) =>
        new StoryService(services.Resolve<ServiceDependencies>(), services.Resolve<IAssetService>());

    /// <summary>
    /// The service is resolved inside the timed call, so the time of resolving it counts as well.
    /// </summary>
    private Task SynchronizeNotificationService(CancellationToken ct) =>
        logger.Timed(() => environment.Resolve<INotificationService>().SynchronizeWithServers(ct).WithCancel(ct));

    private Task SynchronizeOrvService(CancellationToken ct) =>
        logger.Timed(() => environment.Resolve<IOrvService>().SynchronizeWithServers(ct).WithCancel(ct));

    private Task SynchronizeStoryService(CancellationToken ct) =>
        logger.Timed(() => environment.Resolve<IStoryService>().SynchronizeWithServers(ct).WithCancel(ct));
}
