/*
 * Checks buttons and a dropdown on a test stage, where taps and the passing of time are simulated.
 * Listeners return a task, and a press counts as ongoing until that work has ended, failed or been
 * cancelled. Work is the shared listener: it records its message and token in _heard and returns
 * the task of _work, so a test decides when a press ends. The static token of GameView is set
 * before a button is made and is reset in Dispose.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.Parts;

namespace Pelda.Game.Tests;

public sealed class InteractiveElementTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly CancellationTokenSource _gameView = new();
    private readonly List<(string Message, CancellationToken Token)> _heard = [];
    /// <summary>
    /// Read at the moment Work is called, so a test that needs a second, separate piece of work
    /// replaces it before the second press. The earlier call keeps the old task.
    /// </summary>
    private TaskCompletionSource<bool> _work = new();

    public InteractiveElementTests() => GameView.ViewCancellationToken = _gameView.Token;

    private RecordingConsole Console => _stage.Loop.Machine.Console;

    public void Dispose()
    {
        // The token is static and would otherwise reach into the tests that run later.
        GameView.ViewCancellationToken = default;
        _gameView.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void A_tap_runs_each_listener_once_and_is_refused_until_their_work_has_ended()
    {
        var button = AddButton();
        // AddButton has already added Work; adding it again must not make one tap call it twice.
        button.AddListener(Work);
        button.SetId("Race");

        _stage.Tap("Go").Tap("Go");
        Assert.Equal("Race", Assert.Single(_heard).Message);
        Assert.Single(Console.Warnings, line => line.Contains("Attempting to click ButtonElement with ongoing tasks"));

        _work.SetResult(true);
        // The loop has to move on before the press is seen as ended, hence the short wait before
        // the next tap.
        _stage.Advance(0.1).Tap("Go");
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void A_button_that_cancels_on_press_ends_the_earlier_work_and_reports_on_the_new()
    {
        var button = AddButton();
        button.AutoCancelOnPress = true;
        _stage.Tap("Go");

        // The first press keeps the old, unfinished task, so cancellation is the only thing that
        // can end it.
        _work = new();
        var press = button.Press();
        _stage.Advance(0.1);
        Assert.Equal([true, false], _heard.Select(call => call.Token.IsCancellationRequested));
        Assert.False(press.IsCompleted);

        _work.SetResult(false);
        // The press reports the verdict of its own work and not that of the cancelled press.
        Assert.False(_stage.Loop.Run(press));
    }

    [Fact]
    public void A_cancelled_press_does_not_let_go_of_the_press_after_it()
    {
        var button = AddButton();
        _stage.Tap("Go");
        button.CancelOnGoingTasks();

        _work = new();
        // Starts a second press before the loop has wound up the cancelled one. When that happens
        // during the wait, the button must stay busy, so the tap after it is refused and the count
        // stays at 2.
        button.Button.Submit();
        _stage.Advance(0.1).Tap("Go");

        Assert.Equal(2, _heard.Count);
    }

    /// <summary>
    /// One false among the listeners makes the verdict false, even with a true beside it. A
    /// disabled button runs no listener and reports true.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void A_press_from_code_reports_the_verdict_of_the_listeners_that_ran(bool interactable, bool answer, bool verdict)
    {
        var button = AddButton();
        button.AddListener((_, _) => Task.FromResult(true));
        button.SetInteractable(interactable);
        _work.SetResult(answer);

        Assert.Equal(verdict, _stage.Loop.Run(button.Press()));
        Assert.Equal(interactable ? 1 : 0, _heard.Count);
        Assert.Equal(!interactable, _stage.Shows("Go/Disabled"));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_leaves_the_button_usable()
    {
        var button = AddButton();
        var faulty = button.CreateSubscription((_, _) => throw new InvalidOperationException("Flat tyre"));
        // Work never completes in this test, so the second tap is accepted because the exception
        // ended the first press.
        _stage.Tap("Go").Advance(0.1);
        Assert.Contains("Flat tyre", Assert.Single(Console.Errors));

        faulty.Dispose();
        _stage.Tap("Go").Advance(0.1);
        Assert.Equal(2, _heard.Count);
        Assert.Single(Console.Errors);
    }

    [Fact]
    public void The_work_of_a_press_outlives_its_button_but_not_the_game_view()
    {
        var button = AddButton();
        _stage.Tap("Go");
        // Destroying the button leaves the token alone; cancelling the game view's source cancels
        // it at once.
        button.Owner.Destroy();
        _stage.Advance(0.1);
        Assert.False(_heard[0].Token.IsCancellationRequested);

        _gameView.Cancel();
        Assert.True(_heard[0].Token.IsCancellationRequested);
    }

    [Fact]
    public void A_button_that_wakes_after_a_reset_is_not_tied_to_the_ended_game_view()
    {
        // The cancellation must come before the button is made: a button that took over the ended
        // token would hand its listeners one that is already cancelled.
        _gameView.Cancel();
        AddButton();
        _stage.Tap("Go");

        Assert.False(Assert.Single(_heard).Token.IsCancellationRequested);
    }

    [Fact]
    public void A_button_dips_while_it_is_held()
    {
        AddButton();
        var body = _stage.Find("Go/Body").Transform;

        _stage.Press("Go").Advance(0.2);
        Assert.True(body.LocalScale.X < 1);

        // After the release the scale must return to exactly 1, not just close to it.
        _stage.Release().Advance(0.3);
        Assert.Equal(1, body.LocalScale.X);
    }

    [Theory]
    [InlineData("hidden by its click")]
    [InlineData("hidden while held")]
    [InlineData("disabled while held")]
    public void A_button_that_cannot_play_its_release_is_not_left_dipped(string how)
    {
        var button = AddButton();
        // The wait lets the press animation shrink the body, so that there is a dip to undo in all
        // three cases.
        _stage.Press("Go").Advance(0.2);

        // The click comes with the release, so this hides the button in the middle of it; the two
        // cases below act while it is still held down.
        if (how == "hidden by its click") button.Button.Clicked += () => button.Owner.SetActive(false);
        if (how == "hidden while held") button.Owner.SetActive(false);
        if (how == "disabled while held") button.SetInteractable(false);
        _stage.Release().Advance(0.3);

        Assert.Equal(1, _stage.Find("Go/Body").Transform.LocalScale.X);
        Assert.DoesNotContain(Console.Lines, line => line.Contains("destroyed or deactivated"));
    }

    [Fact]
    public void A_button_whose_setup_is_overridden_or_short_says_so_and_still_works()
    {
        var button = AddButton();
        button.OverrideId = true;
        button.OnButtonDownAnimation = button.OnButtonUpAnimation = null;
        // Counts the warnings so far, so that the comparison covers the new ones alone.
        var earlier = Console.Warnings.Count();

        button.SetId("Race");
        _stage.Tap("Go");

        // The id is applied in spite of the warning about overriding it.
        Assert.Equal("Race", Assert.Single(_heard).Message);
        Assert.Equal(
            [
                "[SetId]: Overriding Go Id for: \"Race\" in runtime when it has already been overridden to \"Go\" in the Inspector.",
                "Go missing OnButtonDownAnimation",
                "Go missing OnButtonUpAnimation",
            ],
            Console.Warnings.Skip(earlier));
    }

    [Fact]
    public void Cancelling_a_row_of_buttons_spares_the_named_one()
    {
        IButtonElement[] buttons = [AddButton(), AddButton()];
        buttons[1].SetId("Keep");
        // A press calls its listener at once, so both tokens are recorded without moving the
        // clock.
        foreach (var button in buttons) button.Press();

        buttons.CancelButtonEvents(exceptionId: "Keep");

        Assert.Equal([true, false], _heard.Select(call => call.Token.IsCancellationRequested));
    }

    [Fact]
    public void A_dropdown_tells_its_listeners_of_a_choice_but_not_of_being_set()
    {
        var dropdown = Choice("Language", Place.Center(600, 112)).Node.Instantiate().Require<DropdownElement>();
        dropdown.SetOptions(["English", "Suomi", "Svenska"]);
        dropdown.AddListener(Work);
        _work.SetResult(false);

        // Setting the value calls no listener. Selecting the value that is already set calls none
        // either and reports true, while "English" is a real change and returns the false that
        // Work gives.
        dropdown.SetToOption("Svenska");
        Assert.Equal("Svenska", dropdown.CurrentValue);
        Assert.True(_stage.Loop.Run(dropdown.SelectOption("Svenska")));
        Assert.False(_stage.Loop.Run(dropdown.SelectOption("English")));
        _stage.Tap("Language").Tap("Suomi");

        Assert.Equal(["English", "Suomi"], _heard.Select(call => call.Message));
    }

    /// <summary>
    /// The name "Go" is what the taps and the paths such as "Go/Body" refer to.
    /// </summary>
    private ButtonElement AddButton()
    {
        var button = MainButton("Go", "Go").Node.Instantiate().Require<ButtonElement>();
        button.AddListener(Work);
        return button;
    }

    private Task<bool> Work(string message, CancellationToken ct)
    {
        _heard.Add((message, ct));
        return _work.Task;
    }
}
