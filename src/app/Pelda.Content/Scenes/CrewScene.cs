using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The start scene of the crew game.</summary>
public static class CrewScene
{
    public static SceneObject Create(GameSettings settings)
    {
        var configuration = EnvironmentConfiguration.Create(settings);
        return BootScene.Create(
            nameof(CrewScene),
            settings.IsDevelopment
                ? new DevelopmentGameEnvironmentFactory { Dependencies = configuration }
                : new ProductionGameEnvironmentFactory { Dependencies = configuration },
            new EngineGameViewFactory
            {
                Name = nameof(CrewScene),
                UIRootPrefab = UIRootTemplate.Create(),
                HasDebugWindow = settings.IsDevelopment,
            });
    }
}
