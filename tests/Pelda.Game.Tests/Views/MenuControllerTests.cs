/*
 * Runs a small menu on the test screen to check how it reports a requested menu change and how the
 * debug key works. The constructor registers the view template before the menu is loaded and
 * shown, so each test starts with a visible menu. Lobby opens ChangeMenu to the tests.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Views;

public sealed class MenuControllerTests : ScreenTest
{
    private readonly Lobby _menu;

    public MenuControllerTests()
    {
        AddTemplate(nameof(IMenu), () => Node("Lobby", new Menu<IMenu>()));
        _menu = Loaded(new Lobby(Dependencies));
        Loop.Run(_menu.Show(None));
    }

    [Fact]
    public void The_first_change_request_wins_until_the_menu_is_loaded_again()
    {
        // Nobody waits yet, so the request has to be kept until WaitForMenuChangeRequest asks for
        // it.
        _menu.Leave(typeof(int));
        _menu.Leave(typeof(string));
        Assert.Equal(typeof(int), Loop.Run(_menu.WaitForMenuChangeRequest(None)));

        _menu.Unload();
        // Loading again drops the old request, so this wait starts open.
        var request = Loaded(_menu).WaitForMenuChangeRequest(None);
        Assert.False(request.IsCompleted);
        _menu.Leave(typeof(string));
        Assert.Equal(typeof(string), Loop.Run(request));
    }

    [Fact]
    public void The_debug_key_swaps_the_menu_for_the_debug_window_until_that_closes()
    {
        // No debug window is set yet, so the key must leave the menu as it is.
        Scene.Type(Key.F1).Advance(seconds: 1);
        Assert.True(_menu.IsShown);

        var window = Loaded(new DebugWindowController(Dependencies, Root, navigateToMenu: _ => Task.CompletedTask));
        _menu.DebugWindowController = new(window);
        // The second press finds the window open and leaves just the log line.
        Scene.Type(Key.F1).Advance(seconds: 1).Type(Key.F1);
        Assert.Equal((false, true), (_menu.IsShown, window.IsShown));
        Assert.Single(Console.Lines, line => line.Contains("Trying to open debug window while it is already open"));

        Scene.Tap("CloseButton").Advance(seconds: 1);
        Assert.Equal((true, false), (_menu.IsShown, window.IsShown));

        _menu.Unload();
        Scene.Type(Key.F1).Advance(seconds: 1);
        Assert.False(window.IsShown);
    }

    private sealed class Lobby(ViewControllerDependencies dependencies)
        : MenuController<IMenu>(dependencies, dependencies.UIRoot.ScreenParent)
    {
        public void Leave(Type target) => ChangeMenu(target);
    }
}
