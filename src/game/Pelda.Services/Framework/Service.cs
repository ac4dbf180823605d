using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The base of the services that write to the database themselves.</summary>
public abstract class Service(ServiceDependencies serviceDependencies)
{
    protected IPeldaLogger Logger => serviceDependencies.Logger;
    protected ISynchronousDatabase SynchronousDatabase => serviceDependencies.Database;
    protected TimeModel TimeModel => SynchronousDatabase.GetSingleton<TimeModel>();
    protected ICache Cache => serviceDependencies.Cache;
    protected IAnalyticsAggregationService AnalyticsService => serviceDependencies.AnalyticsService;
}

/// <summary>A service on the device, which may pass its calls on to the backend.</summary>
public abstract class ClientService(
    ServiceDependencies dependencies, INetworkingService networkingService, ISavingService savingService)
    : Service(dependencies), IHasNetworkingService
{
    public INetworkingService NetworkingService { get; } = networkingService;

    protected ISavingService SavingService { get; } = savingService;

    protected bool ShouldSendNetworkedRequest([CallerMemberName] string caller = "") =>
        NetworkingService.ShouldSendNetworkedRequest(caller);

    protected Result<T> CreateClientUnableToExecuteMethodErrorResult<T>([CallerMemberName] string caller = "")
        where T : struct, IIdentifiable
    {
        var message = $"Unable to execute method {caller} because it is not networked and no client backend support was provided";
        Logger.LogError(message);
        return Result<T>.Failure(message, ResultMessageKeys.InvalidAction);
    }
}

/// <summary>Server-side logic, which writes through a database that may be far away.</summary>
public abstract class BackendService(IAsynchronousDatabase asynchronousDatabase, ServiceDependencies serviceDependencies)
    : Service(serviceDependencies)
{
    protected IAsynchronousDatabase AsynchronousDatabase { get; } = asynchronousDatabase;
}
