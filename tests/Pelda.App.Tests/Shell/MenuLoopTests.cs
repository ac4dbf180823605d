/*
 * Checks how the game moves between the two test menus: what the loading screen covers, which
 * requests are served and when unused assets are forgotten. ShellTest starts a new game for each
 * test and runs Install on its bootstrap, which replaces the view factory with one that counts.
 * Each asset service from that factory is wrapped in a proxy, which reports a sweep and then
 * passes the call on.
 */
using System.Reflection;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class MenuLoopTests() : ShellTest(SweepCountingViews.Install)
{
    [Fact]
    public void Menus_change_behind_the_loading_screen_and_back()
    {
        // WaitFor returns while the loading screen still covers the change, and by then the old
        // menu has to be gone already.
        Game.Tap("AwayButton").WaitFor("AwayMenu");
        Assert.True(Game.Shows("LoadingScreen"));
        Assert.Null(Game.Stage.Root.Find("HomeMenu"));

        Game.Tap("HomeButton").WaitFor("HomeMenu").Advance(seconds: 1);
        Assert.True(Game.View.GetMenuController<HomeMenuController>().IsShown);
        Assert.False(Game.Shows("LoadingScreen"));
        Assert.Empty(Game.Console.Errors);
    }

    [Fact]
    public void A_menu_leaves_no_template_loaded_that_nothing_holds()
    {
        // The arguments are evaluated from left to right, so the first count is taken before the
        // sweep. Equal counts mean that the sweep found nothing to unload.
        Assert.Equal(LoadedCount(), LoadedCountLeftByASweep());

        Game.Tap("AwayButton").WaitFor("AwayMenu");
        Assert.Equal(LoadedCount(), LoadedCountLeftByASweep());
    }

    [Fact]
    public void Each_menu_change_forgets_what_nothing_holds_once_and_the_start_does_not()
    {
        var views = (SweepCountingViews)Game.Bootstrap.CurrentViewFactory!;
        Assert.Equal(0, views.Sweeps);

        Game.Tap("AwayButton").WaitFor("AwayMenu");
        Assert.Equal(1, views.Sweeps);

        Game.Tap("HomeButton").WaitFor("HomeMenu");
        Assert.Equal(2, views.Sweeps);
    }

    [Fact]
    public void A_request_for_the_active_menu_warns_once_and_the_next_is_served()
    {
        // HomeMenu is already active, so this tap may only warn. The tap on AwayButton below shows
        // that the loop still listens afterwards.
        Game.Tap("HomeButton").Advance(seconds: 1);
        Assert.Equal(1, LinesWith("Trying to change menu HomeMenuController which is already active"));

        Game.Tap("AwayButton").WaitFor("AwayMenu");
    }

    [Fact]
    public void A_menu_that_a_view_reset_brought_back_is_heard()
    {
        Game.Tap("AwayButton").Advance(seconds: 2);

        Game.Loop.Run(Game.Instance.ViewReset(CancellationToken.None));
        Assert.True(Game.Shows("HomeMenu"));

        // The reset built a new HomeMenu, and this tap works only if the menu loop listens to that
        // one.
        Game.Tap("AwayButton").WaitFor("AwayMenu");
    }

    [Fact]
    public void An_unknown_menu_is_an_error_that_changes_nothing()
    {
        Game.Loop.Run(Game.View.NavigateToMenu("Nowhere"));

        Assert.EndsWith("GameView:NavigateToMenu could not find Menu of id Nowhere to navigate to.", Game.Console.Errors.Single());
        Assert.True(Game.Shows("HomeMenu"));
    }

    private int LoadedCount() => Game.Stage.Assets.LoadedCount;

    private int LoadedCountLeftByASweep()
    {
        Game.Stage.Assets.UnloadUnused();
        return LoadedCount();
    }

    /// <summary>The scene's view factory, whose asset services count the times that they forget what nothing holds.</summary>
    private sealed class SweepCountingViews : EngineGameViewFactory
    {
        public int Sweeps { get; private set; }

        /// <summary>
        /// Runs after TestMenus.Install, so the factory it reads already holds the test menus. Only
        /// the properties listed here are carried over; another one that the tests come to need has
        /// to be added.
        /// </summary>
        public static void Install(Bootstrap bootstrap)
        {
            var scene = bootstrap.CurrentViewFactory!;
            bootstrap.CurrentViewFactory = new SweepCountingViews
            {
                UIRootPrefab = scene.UIRootPrefab,
                UseDefaultMenus = false,
                Menus = scene.Menus,
                InitialMenu = scene.InitialMenu,
            };
        }

        /// <summary>
        /// A new proxy is made for each call, but they all raise the one counter of this factory.
        /// </summary>
        public override IAssetService CreateAssetService()
        {
            var assets = DispatchProxy.Create<IAssetService, Counting>();
            ((Counting)assets).Serve(base.CreateAssetService(), () => Sweeps++);
            return assets;
        }
    }

    /// <summary>Passes every call on, and tells of each sweep.</summary>
    public class Counting : DispatchProxy
    {
        private IAssetService? _assets;
        private Action? _onSweep;

        /// <summary>
        /// DispatchProxy.Create makes the instance through a constructor without parameters, so the
        /// target and the callback have to be handed over here, before the first call through the
        /// interface.
        /// </summary>
        public void Serve(IAssetService assets, Action onSweep) => (_assets, _onSweep) = (assets, onSweep);

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (method!.Name == nameof(IAssetService.UnloadUnusedAssets)) _onSweep!();
            return method.Invoke(_assets, args);
        }
    }
}
