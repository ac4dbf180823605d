using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>Makes the environment of each new run.</summary>
public interface IGameEnvironmentFactory
{
    GameEnvironment CreateEnvironment(IProgress<float> progress);
}

/// <summary>The asset that holds a configuration and says which environment is made from it.</summary>
public abstract class GameEnvironmentFactory : DataAsset, IGameEnvironmentFactory
{
    public const string MenuPrefix = "Game Environments/";

    /// <summary>Shared by every environment that this factory makes.</summary>
    public required GameEnvironmentDependencies Dependencies { get; init; }

    public GameEnvironment CreateEnvironment(IProgress<float> progress)
    {
        Dependencies.NetworkingConfiguration.ApplyConfiguration();
        Dependencies.Progress = progress;
        Dependencies.LocalizationData.Localizations = Dependencies.LocalizationAsset.GetInitialRuntimeData();
        return Construct();
    }

    protected abstract GameEnvironment Construct();
}

/// <summary>Makes the production environment.</summary>
public sealed class ProductionGameEnvironmentFactory : GameEnvironmentFactory
{
    protected override GameEnvironment Construct() => new ProductionGameEnvironment<Font>(Dependencies);
}

/// <summary>Makes the development environment.</summary>
public class DevelopmentGameEnvironmentFactory : GameEnvironmentFactory
{
    protected override GameEnvironment Construct() => new DevelopmentGameEnvironment<Font>(Dependencies);
}

/// <summary>Makes the editor environment.</summary>
public sealed class EditorGameEnvironmentFactory : DevelopmentGameEnvironmentFactory
{
    protected override GameEnvironment Construct() => new EditorGameEnvironment<Font>(Dependencies);
}
