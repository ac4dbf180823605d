namespace Pelda.App.Tests;

public sealed class MenuLoopTests : ShellTest
{
    [Fact]
    public void Menus_change_behind_the_loading_screen_and_back()
    {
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
        Assert.Equal(LoadedCount(), LoadedCountLeftByASweep());

        Game.Tap("AwayButton").WaitFor("AwayMenu");
        Assert.Equal(LoadedCount(), LoadedCountLeftByASweep());
    }

    [Fact]
    public void A_request_for_the_active_menu_warns_once_and_the_next_is_served()
    {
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
}
