/*
 * Makes the game's start fail at different stages and checks what the player is told, how the
 * program ends and what is logged. Failures at the server or in the saved account appear in a
 * message popup with buttons, whereas those in the environment or view end the program with the
 * general line. Tests that need the popup first start a working game, then set the fault and
 * relaunch, since a fault only counts for a start that comes after it. The nested factory at the
 * end supplies the failures of the environment.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Pelda.Desktop;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class FailedStartTests
{
    private const string Unreachable =
        "The game couldn't reach its server, so it can't start. Check your connection and try again.";

    private const string Unreadable = "Your saved game can't be read, so the game can't start.";

    private const string General = "The game ran into an error while starting, so it can't go on.";

    /// <summary>
    /// Retry is offered only where trying again may help: an unreachable server gets both buttons,
    /// an unreadable save only Quit.
    /// </summary>
    [Theory]
    [InlineData(StartScene.Crew, "no server", Unreachable, "QuitButton,RetryButton")]
    [InlineData(StartScene.Merge, "no server", Unreachable, "QuitButton,RetryButton")]
    [InlineData(StartScene.Crew, "the backend's account broken", Unreadable, "QuitButton")]
    public void A_start_that_fails_says_why_and_quit_ends_the_program_as_failed_with_that_line(
        StartScene scene, string fault, string told, string buttons)
    {
        using var game = TestGame.Start(new() { Scene = scene });
        // The count is high enough to outlast repeated logins, so the fault holds until the test
        // ends.
        if (fault == "no server") game.Backend.Transport.FailNext("LoginWithCustomID", times: 99, message: "Connection refused");
        else BreakTheStoredAccount(game.Backend);

        game.Relaunch().WaitFor("MessagePopup").Advance(seconds: 1);
        Assert.Equal(told, game.TextOf("MessagePopup/Message"));
        Assert.Equal(buttons, string.Join(',', game.Find("MessagePopup/Buttons").Children.Select(button => button.Name)));
        // The popup has taken the place of the loading screen, and the program stays open until
        // the player answers.
        Assert.False(game.Shows("LoadingScreen") || game.Machine.Application.HasQuit);

        game.Tap("MessagePopup/Buttons/QuitButton").Advance(seconds: 1);
        // Quit hands the line the player read to the application as its failure, and nothing
        // counts as a crash.
        Assert.Equal(told, game.Machine.Application.Failure);
        Assert.True(game.Machine.Application.HasQuit);
        Assert.Empty(game.Machine.CrashReports);
    }

    [Fact]
    public void Retry_starts_the_game_again_and_reaches_the_server_once_it_answers()
    {
        using var game = TestGame.Start();
        game.Backend.Transport.FailNext("LoginWithCustomID", times: 99, message: "Connection refused");
        game.Relaunch().WaitFor("MessagePopup").Advance(seconds: 1);
        // Kept to prove below that Retry builds a new game instance and does not resume the failed
        // one.
        var firstRun = game.Instance;

        // The server still refuses logins, so this first retry has to end in the same message.
        game.Tap("MessagePopup/Buttons/RetryButton").Advance(seconds: 5).WaitFor("MessagePopup").Advance(seconds: 1);
        Assert.NotSame(firstRun, game.Instance);
        Assert.Equal(Unreachable, game.TextOf("MessagePopup/Message"));

        // Drops the failures still queued, so the next retry can log in.
        game.Backend.Transport.Recover();
        game.Tap("MessagePopup/Buttons/RetryButton");
        game.PlayToMenu().Advance(seconds: 1);
        Assert.True(game.Instance.IsInitialized);
        Assert.False(game.Shows("MessagePopup") || game.Machine.Application.HasQuit);
    }

    [Theory]
    [InlineData("its creation")]
    [InlineData("its services")]
    public void A_start_that_fails_before_its_environment_exists_ends_the_program_with_the_general_line(string failing)
    {
        // The factory is swapped before the game starts. It takes over the dependencies of the one
        // it replaces, which are read before the assignment happens.
        using var game = new TestGame(configure: bootstrap =>
            bootstrap.CurrentEnvironmentFactory = new FailingEnvironments(failing)
            {
                Dependencies = bootstrap.CurrentEnvironmentFactory!.Dependencies,
            });

        // No button is tapped: the program has to quit by itself.
        game.Advance(seconds: 5);
        Assert.Equal(General, game.Machine.Application.Failure);
        Assert.True(game.Machine.Application.HasQuit);
        Assert.Empty(game.Machine.CrashReports);
    }

    [Theory]
    [InlineData("its services")]
    [InlineData("its view")]
    public void A_retry_that_fails_with_an_error_logs_that_error_once_and_the_cancellation_it_causes_as_none(string failing)
    {
        using var game = TestGame.Start();
        game.Backend.Transport.FailNext("LoginWithCustomID", times: 99, message: "Connection refused");
        // A refused login is used only to get a popup with RetryButton. The transport then
        // recovers, so the retry meets just the fault set up next.
        game.Relaunch().WaitFor("MessagePopup").Advance(seconds: 1);
        game.Backend.Transport.Recover();
        if (failing == "its services")
        {
            game.Bootstrap.CurrentEnvironmentFactory = new FailingEnvironments(failing)
            {
                Dependencies = game.Bootstrap.CurrentEnvironmentFactory!.Dependencies,
            };
        }
        else game.Bootstrap.CurrentViewFactory!.UIRootPrefab = new SceneObject("Bare");

        // The first failure may have logged errors of its own, so only those after this count
        // belong to the retry.
        var before = game.Console.Errors.Count();
        game.Tap("MessagePopup/Buttons/RetryButton").Advance(seconds: 5);
        Assert.Equal(General, game.Machine.Application.Failure);
        var errors = game.Console.Errors.Skip(before).ToList();
        // A line break followed by "at" marks a stack trace, so exactly one logged error may carry
        // one. The cancellation that follows from the failure must not be logged as another error.
        Assert.Single(errors, line => line.Contains("\n   at "));
        Assert.DoesNotContain(errors, line => line.Contains(nameof(OperationCanceledException)));
    }

    private static void BreakTheStoredAccount(TestBackend backend)
    {
        // Without pooling, disposing the connection really closes the database file, so no handle
        // is left when the game relaunches.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(backend.Folder, "backend.db")};Pooling=False");
        connection.Open();
        // The state holds the account as JSON inside a JSON string, hence the escaped quotes.
        // Putting a bracket before the id's value opens an array that is not closed, so the inner
        // text no longer parses while the outer string stays intact.
        using var command = new SqliteCommand(
            """UPDATE players SET state = replace(state, '\"PlayerId\": \"', '\"PlayerId\": [\"')""", connection);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>Fails with a JSON error, which says nothing of the save, where a start's environment is made or composed.</summary>
    private sealed class FailingEnvironments(string failing) : DevelopmentGameEnvironmentFactory
    {
        /// <summary>
        /// Fails at once for "its creation". Otherwise the environment is made, and fails later
        /// when its services are listed.
        /// </summary>
        protected override GameEnvironment Construct() => failing == "its creation"
            ? throw new JsonSerializationException("The environment's settings are malformed.")
            : new FailingServices(Dependencies);

        private sealed class FailingServices(GameEnvironmentDependencies dependencies) : DevelopmentGameEnvironment<Font>(dependencies)
        {
            protected override List<IDependencyInfo> CreateDependencyList(IAssetService assetService) =>
                throw new JsonSerializationException("A service's settings are malformed.");
        }
    }
}
