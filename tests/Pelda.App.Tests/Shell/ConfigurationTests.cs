/*
 * Checks what the game falls back on when its configuration is incomplete: the store link, the ad
 * settings, the menu list and the animation speed. The first two tests need only a virtual loop,
 * which supplies the platform and the console, and call the configuration directly. The last one
 * starts a whole game with a broken view factory. Each test also checks the console, as a fallback
 * must be logged and a usable value must not.
 */
using Pelda.Content;
using Pelda.Desktop;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class ConfigurationTests
{
    [Theory]
    [InlineData(DevicePlatform.Android, "", GameEnvironmentDependencies.DefaultAndroidStorePageLink)]
    [InlineData(DevicePlatform.Desktop, "https://example.com/own", "https://example.com/own")]
    [InlineData(DevicePlatform.IOS, "https://example.com/own", WebLinks.AppleStorePage)]
    public void The_store_link_is_that_of_the_platform_or_its_default(DevicePlatform platform, string androidLink, string expected)
    {
        using var loop = new VirtualLoop();
        loop.Machine.Application.Platform = platform;
        var configuration = EnvironmentConfiguration.Create(new GameSettings());
        configuration.AndroidStorePageLink = androidLink;

        Assert.Equal(expected, configuration.GetStorePageLink());
        // Only the empty link logs an error. The iOS case ignores the Android link and uses its
        // own page silently.
        Assert.Equal(androidLink == "", loop.Machine.Console.Errors.Any());
    }

    /// <summary>
    /// An empty app id or a retry count of 0 makes the configuration incomplete. The last case has
    /// both, yet is kept without a warning because it is disabled.
    /// </summary>
    [Theory]
    [InlineData("app", 1, false, false)]
    [InlineData("app", 0, false, true)]
    [InlineData("", 1, false, true)]
    [InlineData("", 0, true, false)]
    public void An_incomplete_ad_configuration_gives_way_unless_it_is_disabled(
        string appId, int retries, bool disabled, bool givesWay)
    {
        using var loop = new VirtualLoop();
        var configuration = EnvironmentConfiguration.Create(new GameSettings());
        var own = AdConfiguration.Developer with { AppId = appId, AdLoadRetryCount = retries, DISABLED = disabled };
        configuration.AdConfiguration = own;

        Assert.Equal(givesWay ? AdConfiguration.Developer : own, configuration.GetAdConfiguration());
        Assert.Equal(givesWay, loop.Machine.Console.Warnings.Any());
    }

    /// <summary>
    /// The number is the length of the menu list: 0 gives an empty list, 1 a list holding a single
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0, "Menu list is null or empty")]
    [InlineData(1, "Menu list contains null elements")]
    public void An_unusable_menu_list_and_a_speed_of_zero_give_way_to_the_defaults(int gaps, string complaint)
    {
        using var game = new TestGame(new() { Scene = StartScene.Merge }, TestMenus.Install);
        // The default animation data leaves the speed at 0, which brings the second of the two
        // errors expected below.
        game.Bootstrap.CurrentViewFactory = new TestMenusByDefault
        {
            UIRootPrefab = UIRootTemplate.Create(),
            GlobalAnimationData = default,
            UseDefaultMenus = false,
            Menus = [.. new IMenuControllerFactory?[gaps]],
            InitialMenu = nameof(HomeMenuController),
        };

        game.PlayToMenu();

        // The factory names HomeMenuController, so seeing AwayMenu proves that the initial menu
        // was replaced along with the list.
        Assert.True(game.Shows("AwayMenu"));
        Assert.Equal(1, TimeScale.Global);
        Assert.Collection(
            game.Console.Errors,
            line => Assert.Contains(complaint, line),
            line => Assert.Contains("has animation speed equal or less than 0", line));
    }

    private sealed class TestMenusByDefault : EngineGameViewFactory
    {
        protected override List<IMenuControllerFactory> CreateDefaultMenuControllerFactories() => [.. TestMenus.Factories];

        protected override string GetInitialMenu() => nameof(AwayMenuController);
    }
}
