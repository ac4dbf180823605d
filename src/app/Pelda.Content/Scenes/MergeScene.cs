/*
 * Builds the merge board's start scene from the shared configuration, an environment factory and a
 * view factory, with a starter board among the models to be saved.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The start scene of the merge board, with the store and the settings.</summary>
public static class MergeScene
{
    public static SceneObject Create(GameSettings settings)
    {
        var configuration = EnvironmentConfiguration.Create(settings);
        // Done before a factory is given the configuration, so the board is already in the list by
        // then.
        configuration.ModelsToBeSavedOnDisk.Add(StarterBoard.Create());
        return BootScene.Create(
            nameof(MergeScene),
            settings.IsDevelopment
                ? new DevelopmentGameEnvironmentFactory { Dependencies = configuration }
                : new ProductionGameEnvironmentFactory { Dependencies = configuration },
            new EngineGameViewFactory
            {
                Name = nameof(MergeScene),
                UIRootPrefab = UIRootTemplate.Create(),
                HasDebugWindow = settings.IsDevelopment,
            });
    }
}
