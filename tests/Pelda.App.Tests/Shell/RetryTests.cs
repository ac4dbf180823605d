/*
 * Makes the login of a first start fail after the privacy policy was accepted, then follows the
 * player through RETRY, QUIT and a later launch. FirstStartThatFails brings the game to its error
 * popup, and each test goes on from there. Console errors, popups and analytics events show
 * whether anything was asked, logged or sent twice.
 */
using Pelda.Backend;

namespace Pelda.App.Tests;

/// <summary>RETRY on a first start that failed after the player had accepted the privacy policy.</summary>
public sealed class RetryTests
{
    private const string Retry = "MessagePopup/Buttons/RetryButton";

    [Theory]
    [InlineData("no server")]
    [InlineData("a server that doesn't answer")]
    public void Retries_that_fail_again_ask_nothing_twice_and_log_only_what_failed(string fault)
    {
        using var game = FirstStartThatFails(fault);
        // The errors of the first start serve as the pattern: two retries have to add the same
        // lines twice, giving three copies in all.
        var oneStart = game.Console.Errors.ToList();

        for (var retry = 0; retry < 2; retry++)
        {
            // Waiting for the splash screen makes sure that the popup seen next belongs to the new
            // start and not to the old one.
            game.Tap(Retry).WaitFor("SplashScreen");
            game.Loop.RunUntil(() => game.Shows("MessagePopup") || game.Shows("PrivacyPolicyPopup"));
            Assert.False(game.Shows("PrivacyPolicyPopup"));
            game.Advance(seconds: 30);
        }

        Assert.True(game.Shows(Retry));
        Assert.Equal([.. oneStart, .. oneStart, .. oneStart], game.Console.Errors);
        Assert.DoesNotContain(game.Console.Lines, line => line.Contains("\n   at "));
    }

    [Theory]
    [InlineData("RetryButton", false, 1)]
    [InlineData("QuitButton", true, 0)]
    public void The_next_start_asks_again_only_when_no_login_has_saved_the_consent(
        string button, bool isAskedAgain, int acceptancesSent)
    {
        using var game = FirstStartThatFails("no server");
        // Ends the prepared failures, of which many of the 99 are still left, so that the next
        // login gets through.
        game.Backend.Transport.Recover();

        game.Tap($"MessagePopup/Buttons/{button}").Advance(seconds: 1);
        // After QUIT no start follows, so there is nothing to wait for until the relaunch.
        if (button == "RetryButton") game.Loop.RunUntil(() => game.IsAtMenu || game.Shows("PrivacyPolicyPopup"));
        Assert.False(game.Shows("PrivacyPolicyPopup"));

        game.Relaunch().Loop.RunUntil(() => game.IsAtMenu || game.Shows("PrivacyPolicyPopup"));
        Assert.Equal(isAskedAgain, game.Shows("PrivacyPolicyPopup"));
        Assert.Equal(acceptancesSent, game.Machine.Analytics.EventNames.Count(name => name == "PrivacyPolicyAccepted"));
    }

    /// <summary>
    /// The 99 failures outlast the logins that a test makes. The second fault also holds each reply
    /// back for 30 seconds. The caller has to dispose the game.
    /// </summary>
    private static TestGame FirstStartThatFails(string fault)
    {
        var game = new TestGame();
        if (fault == "no server") game.Backend.Transport.FailNext("LoginWithCustomID", times: 99, message: "Connection refused");
        else game.Backend.Transport.FailNext(
            "LoginWithCustomID", BackendErrorCode.ReplyLost, times: 99, message: "No reply in 30 seconds.",
            after: TimeSpan.FromSeconds(30));

        game.WaitFor("PrivacyPolicyPopup").Advance(seconds: 1).Tap("PrivacyPolicyPopup/AcceptButton");
        game.WaitFor("MessagePopup").Advance(seconds: 1);
        return game;
    }
}
