using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The composition root of one run: its configuration, and the container that holds all its services.</summary>
public abstract class GameEnvironment : IDisposable
{
    protected GameEnvironment(IGameEnvironmentDependencies dependencies)
    {
        Dependencies = dependencies;
        ActivePrimaryEnvironment = this;
    }

    /// <summary>The environment that was made last, until any is disposed.</summary>
    public static GameEnvironment? ActivePrimaryEnvironment { get; private set; }

    public IGameEnvironmentDependencies Dependencies { get; protected set; }
    public bool IsInitialized { get; protected set; }
    public bool IsRunning { get; protected set; }

    /// <summary>The error that cut a step of the start or the loop short, when one did: a step that fails says only false.</summary>
    public Exception? Interruption { get; protected set; }

    protected IDependencyService? DependencyService { get; private set; }

    /// <summary>Builds the container, and with it every service that is not lazy.</summary>
    public void InitializeDependencies(IAssetService assetService) =>
        DependencyService = new DependencyService(CreateDependencyList(assetService));

    public bool HasDependencies => DependencyService is not null;

    public T Resolve<T>() => DependencyService is { } services
        ? services.Resolve<T>()
        : throw new InvalidOperationException(
            "Unable to call resolve before DependencyService has been created. Make sure InitializeDependencies has been run");

    public virtual void Dispose() => ActivePrimaryEnvironment = null;

    /// <summary>Fills the database with what the device has, before any screen exists.</summary>
    public virtual Task<bool> InitializeLocalContent(CancellationToken ct) => Task.FromResult(true);

    /// <summary>Logs in and synchronises the services, behind the loading screen.</summary>
    public virtual Task<bool> Initialize(CancellationToken ct) => Task.FromResult(true);

    public virtual Task<bool> ShouldShowPrivacyPolicy(CancellationToken ct) => Task.FromResult(true);

    /// <summary>Lasts as long as the run does.</summary>
    public abstract Task<bool> Run(CancellationToken ct);

    public virtual Task Reset(CancellationToken ct) => Task.CompletedTask;

    public virtual Option<TechnicalPlayerInfo> GetTechnicalPlayerInfo() => Option<TechnicalPlayerInfo>.None;

    protected abstract List<IDependencyInfo> CreateDependencyList(IAssetService assetService);
}
