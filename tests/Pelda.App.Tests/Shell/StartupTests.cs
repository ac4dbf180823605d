/*
 * Follows the start of the game from the first frame to the menu, and the ways in which it can end
 * early: a failed login, an outdated version, a missing part, damaged entries or a headless run.
 * NewGame only builds the game with the test menus, so a test can change the bootstrap, the
 * machine or the backend before time moves on. PlayToMenu then carries the start through, and
 * Relaunch or Restart begins another on what was saved. Results are read from the screen, the
 * console, the backend calls and the analytics events.
 */
using Pelda.Backend;
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class StartupTests
{
    [Theory]
    [InlineData(BackendMode.Local, false)]
    [InlineData(BackendMode.Client, true)]
    public void A_first_start_asks_for_consent_and_a_second_does_not(BackendMode mode, bool debug)
    {
        using var game = NewGame(new() { Scene = StartScene.Merge, BackendMode = mode, Debug = debug });

        game.WaitFor("SplashScreen").WaitFor("PrivacyPolicyPopup").Advance(seconds: 30);
        Assert.True(game.Shows("LoadingScreen") && !game.Shows("SplashScreen"));
        // Half a minute at the consent popup must not cause a single backend call, as the player
        // hasn't agreed yet.
        Assert.Empty(game.Backend.Transport.Calls);

        game.PlayToMenu();
        Assert.True(game.Shows("HomeMenu") && !game.Shows("LoadingScreen"));
        var playerId = game.Database.GetSingleton<AccountModel>().ThirdPartyServicePlayerId;

        game.Relaunch().WaitFor("LoadingScreen");
        // The id is on the loading screen before the menu appears, and it has to match the one
        // from the first start.
        Assert.Equal(playerId, game.TextOf("LoadingScreen/UserId"));
        game.WaitFor("HomeMenu");
        Assert.Equal(mode == BackendMode.Client, game.Backend.Transport.Operations.Contains("ExecuteFunction"));
        Assert.Empty(game.Console.Errors);
    }

    [Fact]
    public void The_services_are_synchronised_in_order_while_the_bar_fills()
    {
        using var game = NewGame().PlayToMenu();

        const string progress = "[UpdateLoadingProgress]: ";
        // A progress line gives the value after its prefix, a load time line gives its second
        // word, and other lines give null, which OfType drops below. "[UpdateLoadingProgress]:
        // 0.3" thus becomes "0.3".
        var steps = Lines(game).Select(line =>
            line.StartsWith(progress) ? line[progress.Length..] : line.Contains("Start Load Time") ? line.Split(' ')[1] : null);
        Assert.Equal(
            [
                "InitializeLocalContent", "LoadFromDisk", "SynchronizeLocalConfigurations", "GameInstance:Initialize", "Initialize",
                "0.3", "SynchronizeServices", "SynchronizeAppsFlyer", "Login", "SaveToDisk", "SynchronizeAnalytics",
                "0.4", "SynchronizeLocalization", "0.5", "0.6", "0.7", "0.8", "0.9", "Initialize", "1",
            ],
            steps.OfType<string>());
        Assert.Equal("100%", game.Find("LoadingBar").GetAllInTree<Label>().Single().Text);
        Assert.Equal(["GameLoadedBeforePrivacyPolicy", "SessionStarted", "GameLoaded"], LoadingEvents(game));
    }

    [Fact]
    public void A_player_who_leaves_while_loading_is_not_counted_as_loaded()
    {
        using var game = NewGame();

        // The focus is lost and regained while the game is still loading, which is what turns the
        // final GameLoaded event into QuitGameLoading.
        game.WaitFor("PrivacyPolicyPopup").SetFocus(false).SetFocus(true);
        game.PlayToMenu().Advance(seconds: 1);

        Assert.Equal(["GameLoadedBeforePrivacyPolicy", "QuitGameLoading", "SessionStarted"], LoadingEvents(game));
    }

    [Fact]
    public void A_failed_login_ends_the_start_at_its_popup_with_its_reason_on_the_console()
    {
        // The first start saves the consent, so the second goes to the login without stopping at
        // the privacy policy.
        using var game = NewGame().PlayToMenu().Relaunch();
        game.Backend.Transport.FailNext("LoginWithCustomID", times: 99, message: "No route to host.");

        game.Advance(seconds: 30);

        Assert.True(game.Shows("MessagePopup") && !game.Shows("LoadingScreen"));
        Assert.Contains(game.Console.Errors, line => line.Contains("No route to host."));
        // The failure is logged from the inside out, from the login up to the bootstrap, so the
        // order of these lines matters.
        Assert.Equal(
            [
                "[SynchronizeServices]: Login failed, cannot proceed",
                "[Initialize]: ProductionGameEnvironment`1:Initialize failed",
                "[Initialize]: GameInstance:Initialize failed",
                "[InitializeAndRunGame]: Bootstrap failed to initialize.",
            ],
            game.Console.Errors.TakeLast(4));
        // A failed login leaves the run's token alone, whereas the exception in
        // An_error_during_start_up_cancels_the_run cancels it.
        Assert.False(game.Find("InitialCamera").IsActive || game.Bootstrap.CancellationTokenSource.IsCancellationRequested);
        Assert.False(game.Loop.Run(game.Bootstrap.WaitUntilInitialized(TimeSpan.FromSeconds(1), CancellationToken.None)));
    }

    [Fact]
    public void An_outdated_game_ends_at_the_update_popup()
    {
        using var game = NewGame(new() { Scene = StartScene.Merge, BackendMode = BackendMode.Client }).PlayToMenu().Relaunch();
        // The version is changed before the relaunched game gets time to run, so its check already
        // sees the old number.
        game.Machine.Application.Version = "0.9.0";

        game.WaitFor("UpdateRequiredPopup").Advance(seconds: 10);
        game.Tap(game.Find("UpdateRequiredPopup").Require<UpdateRequiredPopup>().ConfirmButtonsField[0].Owner).Advance(seconds: 1);

        Assert.Equal([new Uri(Content.WebLinks.AndroidStorePage)], game.Machine.Links.Opened);
        // The popup has to outlive the tap, because an outdated game must not go on to the menu.
        Assert.True(game.Shows("UpdateRequiredPopup") && game.Shows("LoadingScreen"));
        Assert.False(game.Bootstrap.IsInitialized);
    }

    [Fact]
    public void A_headless_run_has_services_but_no_screens_and_ends_gracefully()
    {
        using var game = NewGame();
        // Has to be set before the first frame, as the start decides from it whether to build any
        // screens.
        game.Bootstrap.RunHeadlessly = true;

        game.PlayToMenu().Advance(seconds: 1);
        var environment = game.Instance.GetActiveEnvironment();
        Assert.True(environment.IsInitialized && environment.IsRunning && game.Resolve<IAccountService>().IsLoggedIn);
        Assert.True(game.Stage.DrawList.Items.IsEmpty);
        Assert.Equal("Caller \"Probe\" got ActiveView while it's null",
            Assert.Throws<InvalidOperationException>(() => game.Instance.GetActiveView("Probe")).Message);

        // Destroying the bootstrap's object stops the run, which has to count as a cancellation
        // and not as an error.
        game.Bootstrap.Owner.Destroy();
        game.Advance(seconds: 1);
        Assert.False(environment.IsInitialized || environment.IsRunning);
        Assert.Contains(Lines(game), line => line.EndsWith("GameInstance:Run was cancelled"));
        Assert.Empty(game.Console.Errors);
    }

    [Theory]
    [InlineData("GullwickSaveDataKeys")]
    [InlineData("Gullwick-AnalyticsModel")]
    public void An_unreadable_entry_is_logged_and_does_not_stop_the_start(string key)
    {
        using var game = NewGame().PlayToMenu();
        // Keeping only the first 20 characters cuts the JSON in the middle of a string, which
        // gives the "Unterminated string" error expected below.
        game.Machine.Store.Entries[key] = game.Machine.Store.Entries[key][..20];

        game.Restart();

        Assert.True(game.Shows("HomeMenu"));
        Assert.Contains(game.Console.Errors, line => line.Contains("Unterminated string"));
    }

    [Fact]
    public void A_custom_login_id_is_used_and_no_credential_is_logged_or_saved()
    {
        const string loginId = "the-developer's-own";
        using var game = NewGame();
        var configuration = game.Bootstrap.CurrentEnvironmentFactory!.Dependencies;
        (configuration.UseCustomLoginId, configuration.CustomLoginId) = (true, loginId);

        game.PlayToMenu();

        Assert.Equal(loginId, game.Backend.Transport.Requests<LoginWithCustomIDRequest>("LoginWithCustomID").Single().CustomId);
        // Everything logged and everything saved is joined into one text, so one search for each
        // secret covers both.
        var written = string.Join('\n', game.Console.Lines.Concat(game.Machine.Store.Entries.Values));
        Assert.All(
            [loginId, game.Machine.Application.DeviceId, game.Backend.SecretKey], secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void An_error_during_start_up_cancels_the_run()
    {
        using var game = NewGame();
        // The object has no IUIRoot component, so the start throws an exception instead of
        // reporting a failed step.
        game.Bootstrap.CurrentViewFactory!.UIRootPrefab = new SceneObject("Bare");

        game.Advance(seconds: 1);

        Assert.Contains("GameInstance:Initialize failed with Exception: Bare missing IUIRoot Component", game.Console.Errors.Single());
        Assert.True(game.Bootstrap.CancellationTokenSource.IsCancellationRequested);
    }

    [Fact]
    public void A_wait_for_an_instance_that_never_comes_gives_false()
    {
        using var game = NewGame();
        // Without a view factory no instance is created, so the wait runs out after its second and
        // gives false.
        game.Bootstrap.CurrentViewFactory = null;

        Assert.False(game.Loop.Run(game.Bootstrap.WaitUntilInstanceCreated(TimeSpan.FromSeconds(1), CancellationToken.None)));
        Assert.Contains("Bootstrap had no CurrentViewFactory", game.Console.Errors.First());
    }

    [Fact]
    public void A_second_bootstrap_removes_itself_and_leaves_its_object()
    {
        using var game = NewGame().PlayToMenu();

        // The copy brings its own Bootstrap along. Only that component may remove itself; the
        // object it sits on stays, and the first bootstrap remains the Instance.
        var copy = game.Bootstrap.Owner.Instantiate();
        var second = copy.Require<Bootstrap>();
        game.Advance(seconds: 1);

        Assert.True(second.IsDestroyed);
        Assert.False(copy.IsDestroyed);
        Assert.Null(copy.Get<Bootstrap>());
        Assert.Same(game.Bootstrap, Bootstrap.Instance);
        game.Tap("AwayButton").WaitFor("AwayMenu");
    }

    [Fact]
    public void Escape_quits_only_a_scene_that_asks_for_it()
    {
        using var game = NewGame().PlayToMenu();
        game.Type(Key.Escape);
        Assert.False(game.Machine.Application.HasQuit);

        // The same key is pressed again after the component has been added, so the difference
        // comes from the component alone.
        game.Bootstrap.Owner.Add(new QuitGameOnKeypress());
        game.Type(Key.Escape);
        Assert.True(game.Machine.Application.HasQuit);
    }

    private static TestGame NewGame(LaunchOptions? options = null) =>
        new(options ?? new() { Scene = StartScene.Merge }, TestMenus.Install);

    /// <summary>
    /// Colour markup is stripped so that the tests can compare the starts and ends of lines.
    /// </summary>
    private static IEnumerable<string> Lines(TestGame game) => game.Console.Lines.Select(ColorMarkup.Strip);

    /// <summary>
    /// "GameLoad" matches GameLoaded, GameLoadedBeforePrivacyPolicy and QuitGameLoading alike;
    /// SessionStarted has to be named separately. The events keep the order in which the service
    /// returns them.
    /// </summary>
    private static IEnumerable<string> LoadingEvents(TestGame game) => game.Resolve<IAnalyticsAggregationService>()
        .GetRecentlySentEvents()
        .Select(sent => sent.Name)
        .Where(name => name.Contains("GameLoad") || name == "SessionStarted");
}
