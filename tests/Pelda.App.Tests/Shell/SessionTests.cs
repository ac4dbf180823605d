/*
 * Checks what happens to a running game when its window gets the focus back or its instance is
 * reset. Refocus sets off the session check, which shuts out input while it runs and resets the
 * game if the session has expired. Reset asks the bootstrap for the same directly. The console
 * lines and the recorded backend calls tell which way the game went.
 */
using Pelda.Backend;
using Pelda.Scene;
using Pelda.Views;

namespace Pelda.App.Tests;

public sealed class SessionTests : ShellTest
{
    [Fact]
    public void Play_goes_on_after_a_refocus_whose_check_fails_for_another_reason()
    {
        var instance = Game.Instance;
        // An error other than an expired session must not reset the game, hence the check for the
        // same instance below.
        Game.Backend.Transport.FailNext("GetTime", BackendErrorCode.InvalidParameters);

        Refocus();
        Assert.False(TakesInput);

        Game.Tap("AwayButton").WaitFor("AwayMenu");
        Assert.Same(instance, Game.Instance);
    }

    [Fact]
    public void An_expired_session_resets_the_game_which_then_survives_another_refocus()
    {
        Game.Backend.ExpireTickets();

        Refocus().WaitFor("SplashScreen");
        Game.PlayToMenu();
        Refocus().Advance(seconds: 1);

        // The first refocus finds the session expired, the second finds the new one valid.
        Assert.Equal((1, 1), (LinesWith("Session expired"), LinesWith("Session not expired")));
        // One login comes from the start in ShellTest and one from the start after the reset.
        Assert.Equal(2, Game.Backend.Transport.Operations.Count(operation => operation == "LoginWithCustomID"));
        Assert.Single(Game.Stage.Root.GetAllInTree<UIRoot>());
        Assert.Single(Game.Stage.Root.GetAllInTree<Camera>(), camera => camera.IsRunning);
        Game.Tap("AwayButton").WaitFor("AwayMenu");
    }

    [Fact]
    public void The_work_of_a_run_that_followed_a_reset_ends_with_that_run()
    {
        Assert.True(Game.Loop.Run(Reset()));
        // CancellationToken.None can never be cancelled, so the last assertion also fails if the
        // listener was never called.
        var token = CancellationToken.None;
        Game.UIRoot.UpdateListener.AddListener(ct => token = ct);
        Game.Loop.Step();
        Assert.False(token.IsCancellationRequested);

        Game.Instance.Dispose();
        Assert.True(token.IsCancellationRequested);
    }

    [Fact]
    public void A_reset_during_start_up_starts_afresh()
    {
        Game.Relaunch().WaitFor("SplashScreen");

        // Both tasks begin before the loop runs again, the reset first, so the wait has to outlast
        // the instance that is being cancelled.
        var (reset, created) = (Reset(), Game.Bootstrap.WaitUntilInstanceCreated(TimeSpan.FromSeconds(1), CancellationToken.None));

        Assert.True(Game.Loop.Run(created) && Game.Loop.Run(reset));
        Assert.Equal(1, LinesWith("Bootstrap:InitializeAndRunGame was Cancelled."));
        Game.Tap("AwayButton").WaitFor("AwayMenu");
    }

    [Fact]
    public void The_session_check_does_not_open_input_under_another_wait()
    {
        var request = new TaskCompletionSource();
        // The task is left running on purpose: its spinner holds input back until the request is
        // completed below, even though the session check ends earlier.
        _ = Game.UIRoot.ShowLoadingSpinnerWhileWaiting(request.Task, CancellationToken.None, gracePeriod: false);

        Refocus().Advance(seconds: 2);
        Assert.Equal(1, LinesWith("Session not expired"));
        Assert.False(TakesInput);

        request.SetResult();
        Game.Advance(seconds: 1);
        Assert.True(TakesInput);
    }

    private SceneDriver Refocus() => Game.SetFocus(false).SetFocus(true);

    private Task<bool> Reset() => Game.Bootstrap.ResetGameInstance(new CancellationTokenSource(), TimeSpan.FromSeconds(10));
}
