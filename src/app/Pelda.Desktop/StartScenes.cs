using Pelda.Scene;

namespace Pelda.Desktop;

/// <summary>Turns the launch options into the scene that the game starts with.</summary>
public static class StartScenes
{
    public static IDisposable? Open(Stage stage, LaunchOptions options)
    {
        stage.Add(new SceneObject(options.Scene.ToString(), new Camera()));
        return null;
    }
}
