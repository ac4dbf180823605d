/*
 * Adds the crew game's services to the production and the development environment, at the same two
 * points in each: the dependency list and the custom synchronisation. Both leave the work to
 * OrvServices, so a change there reaches the two alike. Each factory constructs one of the
 * environments from its Dependencies, with Font as the font type.
 */
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Environments;

/// <summary>The production environment with the crew game's services.</summary>
public sealed class OrvProductionGameEnvironment<TFont>(IGameEnvironmentDependencies<TFont> dependencies)
    : ProductionGameEnvironment<TFont>(dependencies)
{
    /// <summary>
    /// The crew game's entries must join the base's and not replace them, since their factories
    /// resolve general services such as ISavingService and ServiceDependencies.
    /// </summary>
    protected override List<IDependencyInfo> CreateDependencyList(IAssetService assetService) =>
        [.. base.CreateDependencyList(assetService), .. OrvServices.CreateDependencyList()];

    protected override Task<bool> CustomSynchronizeServices(CancellationToken ct) => new OrvServices(this, Logger).Synchronize(ct);
}

/// <summary>The development environment with the crew game's services.</summary>
public sealed class OrvDevelopmentGameEnvironment<TFont>(IGameEnvironmentDependencies<TFont> dependencies)
    : DevelopmentGameEnvironment<TFont>(dependencies)
{
    protected override List<IDependencyInfo> CreateDependencyList(IAssetService assetService) =>
        [.. base.CreateDependencyList(assetService), .. OrvServices.CreateDependencyList()];

    /// <summary>
    /// The helper is made for this one call and resolves the services from this environment, so
    /// they must be in the list above.
    /// </summary>
    protected override Task<bool> CustomSynchronizeServices(CancellationToken ct) => new OrvServices(this, Logger).Synchronize(ct);
}

/// <summary>Makes the crew game's production environment.</summary>
public sealed class OrvProductionGameEnvironmentFactory : GameEnvironmentFactory
{
    protected override GameEnvironment Construct() => new OrvProductionGameEnvironment<Font>(Dependencies);
}

/// <summary>Makes the crew game's development environment.</summary>
public sealed class OrvDevelopmentGameEnvironmentFactory : GameEnvironmentFactory
{
    protected override GameEnvironment Construct() => new OrvDevelopmentGameEnvironment<Font>(Dependencies);
}
