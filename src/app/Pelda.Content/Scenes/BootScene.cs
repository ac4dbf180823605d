using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>What every start scene holds: the bootstrap with its two factories, and the objects that outlive a reset.</summary>
internal static class BootScene
{
    public static SceneObject Create(string name, GameEnvironmentFactory environment, GameViewFactory view) => Node(name,
        UIRootTemplate.NightCamera("InitialCamera").As(out var camera).Owner,
        Node("Attribution", new AppsFlyerGameObject()),
        Node("Bootstrap",
            new Bootstrap { CurrentEnvironmentFactory = environment, CurrentViewFactory = view, InitialCamera = camera }
                .As(out var bootstrap)),
        Node("CrashReports", new PeldaBacktraceManager { Bootstrap = bootstrap, BacktraceClient = Machine.Current.Crashes }));
}
