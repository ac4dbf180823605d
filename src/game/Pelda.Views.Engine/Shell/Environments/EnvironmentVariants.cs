using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The environment that players get. It leaves the backend database for the container to build.</summary>
public class ProductionGameEnvironment<TFont>(IGameEnvironmentDependencies<TFont> dependencies)
    : ConnectedGameEnvironment<TFont>(dependencies);

/// <summary>The environment for developers, in which the backend database can be replaced too.</summary>
public class DevelopmentGameEnvironment<TFont>(IGameEnvironmentDependencies<TFont> dependencies)
    : ConnectedGameEnvironment<TFont>(dependencies)
{
    protected override List<IDependencyInfo> CreateDependencyList(IAssetService assetService)
    {
        var list = base.CreateDependencyList(assetService);
        list.Register(CreateBackendDatabase);
        return list;
    }

    protected virtual BackendDatabase CreateBackendDatabase(IDependencyService service) =>
        new(service.Resolve<IPeldaLogger>(), service.Resolve<ISynchronousDatabase>(), service.Resolve<ICache>());
}

/// <summary>The development environment, under the name that an authoring run asks for.</summary>
public sealed class EditorGameEnvironment<TFont>(IGameEnvironmentDependencies<TFont> dependencies)
    : DevelopmentGameEnvironment<TFont>(dependencies);
