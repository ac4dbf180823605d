/*
 * Drives the loading spinner, the splash screen and the dialog popup in a running game whose clock
 * moves only when a test advances it. A test starts a wait without blocking on it, advances to a
 * chosen moment and looks at the screen. It then settles the wait and runs the loop until the
 * returned task ends. After a wait or a cancelled splash, the overlay must be gone and input must
 * work again.
 */
using Pelda.Services;

namespace Pelda.App.Tests;

public sealed class UIRootTests : ShellTest
{
    /// <summary>
    /// Stays pending until a test settles it. It can be settled once, which is enough because xUnit
    /// builds a new instance of the class for each test case.
    /// </summary>
    private readonly TaskCompletionSource _request = new();

    /// <summary>
    /// Not the opposite of IsFree: during the grace period input is already blocked but no spinner
    /// shows, so neither holds.
    /// </summary>
    private bool IsBusy => Game.Shows("LoadingSpinner") && !TakesInput;
    private bool IsFree => !Game.Find("LoadingSpinner").IsActive && TakesInput;

    [Fact]
    public void The_spinner_only_comes_when_a_wait_outlasts_its_grace_period()
    {
        var quick = Wait(Task.CompletedTask, gracePeriod: true);
        // Stops at whichever comes first, so a spinner that flashed up would end the run early and
        // fail the check below.
        Game.Loop.RunUntil(() => quick.IsCompleted || Game.Shows("LoadingSpinner"));
        Assert.True(IsFree);

        var slow = Wait(_request.Task, gracePeriod: true);
        Game.Advance(seconds: 0.3);
        Assert.False(Game.Shows("LoadingSpinner") || TakesInput);
        // Now 0.6 seconds in, so the grace period must end somewhere between 0.3 and 0.6.
        Game.Advance(seconds: 0.3);
        Assert.True(IsBusy);

        _request.SetResult();
        Assert.True(Game.Loop.Run(slow) && IsFree);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.016)] // The first wait is fading out by then.
    public void Of_overlapping_waits_the_last_ends_the_spinner(double secondsApart)
    {
        var first = Wait(Task.CompletedTask);
        Game.Advance(secondsApart);
        Assert.False(first.IsCompleted);
        var second = Wait(_request.Task);

        Game.Advance(seconds: 1);
        Assert.True(first.IsCompleted && IsBusy);

        _request.SetResult();
        Assert.True(Game.Loop.Run(second) && IsFree);
    }

    [Fact]
    public void A_failed_wait_gives_the_screen_back_and_still_fails()
    {
        var wait = Wait(_request.Task);
        Game.Advance(seconds: 1);

        _request.SetException(new TimeoutException());

        // Loop.Run wraps the failure in an AggregateException, so the base exception is what shows
        // that the wait passed on the original error.
        Assert.IsType<TimeoutException>(Assert.Throws<AggregateException>(() => Game.Loop.Run(wait)).GetBaseException());
        Assert.True(IsFree);
    }

    [Fact]
    public void A_cancelled_splash_gives_the_screen_back()
    {
        using var source = new CancellationTokenSource();
        var splash = Game.UIRoot.AnimateSplashScreen(showSplashScreen: true, default, source.Token);
        Game.Advance(seconds: 0.3);
        Assert.True(Game.Find("SplashScreen").IsActive && !TakesInput);

        source.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => Game.Loop.Run(splash));
        Assert.True(!Game.Find("SplashScreen").IsActive && TakesInput);
    }

    [Fact]
    public void A_second_dialog_message_replaces_the_first_and_gets_its_own_time()
    {
        Say("Generic.Buttons.Yes").Advance(seconds: 2);
        // This ends 4 seconds after the first message but only 2 after the second. At 6 and 4
        // seconds the popup must be gone, so a message lasts between 2 and 4 seconds.
        Say("Generic.Buttons.No").Advance(seconds: 2);
        Assert.True(Game.Shows("DialogPopup"));
        Assert.Equal("No", Game.TextOf("DialogPopup"));

        Game.Advance(seconds: 2);
        Assert.False(Game.Find("DialogPopup").IsActive);
    }

    private Task<bool> Wait(Task task, bool gracePeriod = false) =>
        Game.UIRoot.ShowLoadingSpinnerWhileWaiting(task, CancellationToken.None, gracePeriod);

    private TestGame Say(string key)
    {
        Game.UIRoot.ShowDialogPopup(Localizations.GetLocalization(Game.Resolve<ILocalizationService>(), key));
        return Game;
    }
}
