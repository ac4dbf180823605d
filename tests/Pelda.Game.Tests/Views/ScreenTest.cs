/*
 * Sets up the stage that screen tests run on: an object tree with the UI root, a virtual loop that
 * supplies time, and the dependencies a controller takes. The property initialiser of Scene runs
 * before the constructor body, so the constructor can add assets to the stage, find the root in it
 * and store a server time. Test classes derive from it, register templates, and drive tasks
 * through Loop. Dispose ends the stage after the test.
 */
using Pelda.Content;
using Pelda.Game.Tests.Framework;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views;
using Pelda.Views.Engine;
using static Pelda.Game.Tests.Framework.TestServices;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Views;

/// <summary>The game's UI root and asset service on a stage, with the dependencies that a controller is given.</summary>
public abstract class ScreenTest : IDisposable
{
    protected static readonly CancellationToken None = CancellationToken.None;
    protected static readonly DateTime ServerTime = VirtualLoop.Start.AddDays(3);

    protected ScreenTest()
    {
        GameAssets.AddTo(Scene.Stage.Assets);
        var (services, logger) = (new TestServices(), new PeldaLogger());
        Root = Scene.Stage.Root.GetAllInTree<UIRoot>().Single();
        Dependencies = new(
            new EngineAddressableAssetService(logger), services.Database, logger, services.Analytics, Root,
            Unused<IInventoryService>(), Unused<ILocalizationService<Font>>(), Unused<IMergeService>(), null, null);
        // Pairs the server time with the loop's start, so the expected server time at any moment
        // is ServerTime plus Loop.Elapsed.
        Loop.Run(services.Database.Upsert(new TimeModel(ServerTime, VirtualLoop.Start), None));
    }

    protected TestStage Scene { get; } = new(UIRootTemplate.Create());
    protected UIRoot Root { get; }
    protected ViewControllerDependencies Dependencies { get; }
    protected VirtualLoop Loop => Scene.Loop;
    protected RecordingConsole Console => Loop.Machine.Console;
    protected IAssetService Assets => Dependencies.AssetService;
    protected bool IsInputOn => Root.InputModuleField.ShouldAllowInputs;

    public void Dispose()
    {
        Scene.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject PlainButton(string name, float y, out ButtonElement element) =>
        Node(name, Place.Center(400, 120).Move(0, y), new Panel(), new Button().As(out var button),
            new ButtonElement { Button = button }.As(out element));

    protected void AddTemplate(string id, Func<SceneObject> template) => Scene.Stage.Assets.Add(id, template);

    /// <summary>
    /// Fails the test at once if the load answers false, and hands the controller back so that
    /// creation and loading fit in one expression.
    /// </summary>
    protected T Loaded<T>(T controller) where T : IViewController
    {
        Assert.True(Loop.Run(controller.Load(None)));
        return controller;
    }

    protected int CountOnStage(string name)
    {
        // Lets a frame pass first, so that a view destroyed just before the call is no longer
        // counted.
        Loop.Step();
        return Scene.Stage.Root.FindAll(name).Count();
    }

    /// <summary>
    /// Unwraps nested exceptions down to the innermost one, so tests can check the cause itself.
    /// </summary>
    protected Exception FailureOf(Task task) => Assert.ThrowsAny<Exception>(() => Loop.Run(task)).GetBaseException();
}
