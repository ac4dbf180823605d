/*
 * Builds the crew game's start scene: the launch settings become a configuration, which goes to an
 * environment factory, and BootScene joins that with a view factory.
 */
using Pelda.Gullwick.Environments;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The start scene of the crew game.</summary>
public static class CrewScene
{
    /// <summary>
    /// Each call builds its own configuration and its own UI root.
    /// </summary>
    public static SceneObject Create(GameSettings settings)
    {
        var configuration = EnvironmentConfiguration.Create(settings);
        return BootScene.Create(
            nameof(CrewScene),
            settings.IsDevelopment
                ? new OrvDevelopmentGameEnvironmentFactory { Dependencies = configuration }
                : new OrvProductionGameEnvironmentFactory { Dependencies = configuration },
            new OrvGameViewFactory
            {
                Name = nameof(CrewScene),
                UIRootPrefab = UIRootTemplate.Create(),
                HasDebugWindow = settings.IsDevelopment,
            });
    }
}
