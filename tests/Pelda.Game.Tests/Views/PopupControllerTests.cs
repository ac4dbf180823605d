/*
 * Follows a popup from showing through an answer to closing, including failures, replaced content,
 * early hiding and unloading. Ask starts a showing and returns the task of its answer, which a
 * test completes by tapping a button, calling the controller or closing the popup. Question lets a
 * test slow down or fail the filling and the confirming through Populating and Confirming. Most
 * tests end with AssertClosed, which demands that input is back on and the popup is off the stage.
 */
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Views.Engine;
using Pelda.Views.Engine.LoadingPopup;

namespace Pelda.Game.Tests.Views;

public sealed class PopupControllerTests : PopupTest
{
    private readonly Question _popup;

    public PopupControllerTests() => _popup = Loaded(new Question(Dependencies, "Question"));

    [Fact]
    public void Each_showing_has_its_own_content_and_its_own_answer()
    {
        // One popup object serves three rounds, so text or an answer left over from the round
        // before would show.
        foreach (var (text, button, expected) in new[] { ("Race?", "Yes", true), ("Rest?", "No", false), ("Tune?", "Yes", true) })
        {
            var answer = Ask(text);
            Scene.Advance(seconds: 2);
            Assert.Equal((text, false), (Scene.TextOf("Question"), answer.IsCompleted));
            Assert.True(Scene.Find("Question").IsWithin(Root.PopupsParentField.Owner));

            Scene.Tap(button);
            Assert.Equal(expected, Loop.Run(answer));
            AssertClosed();
        }

        Assert.Empty(Console.Warnings.Concat(Console.Errors));
    }

    [Fact]
    public void Presses_are_ignored_while_the_popup_comes_and_goes()
    {
        var answer = Ask();
        // The fade-in takes 0.5 s, so this tap at 0.2 s falls into it and must not count as a
        // decline.
        Scene.Advance(seconds: 0.2).Tap(Scene.CenterOf("No")).Advance(seconds: 2);
        Assert.False(answer.IsCompleted);

        // The fade-out takes 0.3 s; 0.2 s after the tap input is still off.
        Scene.Tap("Yes").Advance(seconds: 0.2);
        Assert.False(IsInputOn);
        Assert.True(Loop.Run(answer));
    }

    [Fact]
    public void The_first_answer_stands()
    {
        // The delay keeps the confirmation busy for a second; the No that follows must neither
        // replace the Yes nor cause an error.
        _popup.Confirming = () => FrameLoop.Delay(1000, None);
        var answer = Ask();
        Scene.Tap("Yes").Tap("No");

        Assert.True(Loop.Run(answer));
        Assert.Empty(Console.Errors);
    }

    [Fact]
    public void A_failed_answer_leaves_the_popup_open_for_another()
    {
        _popup.Confirming = () => throw new IOException("Offline");
        var answer = Ask();
        Scene.Tap("Yes").Advance(seconds: 2);
        // The error is logged rather than passed to the waiter, whose task stays open until the No
        // below.
        Assert.False(answer.IsCompleted);
        Assert.Contains("Offline", Assert.Single(Console.Errors));

        Scene.Tap("No");
        Assert.False(Loop.Run(answer));
    }

    [Fact]
    public void A_failed_show_leaves_nothing_behind()
    {
        _popup.Populating = () => throw new IOException("No art");
        // Here, unlike with a failed answer, the waiter gets the exception itself, and the popup
        // is removed.
        Assert.Equal("No art", FailureOf(Ask("Old")).Message);
        AssertClosed();

        _popup.Populating = null;
        var answer = Ask("New");
        Assert.Equal("New", Scene.WaitFor("Question").TextOf("Question"));
        Scene.Tap("Yes");
        Assert.True(Loop.Run(answer));
    }

    [Fact]
    public void A_popup_needs_one_button_of_either_kind()
    {
        var blank = Loaded(new Question(Dependencies, "Blank"));
        Assert.Equal("Missing ConfirmButtons or DeclineButtons Button References in IPopup", FailureOf(blank.Show(None)).Message);
        AssertClosed("Blank");

        var notice = Loaded(new Question(Dependencies, "Reminder"));
        Loop.Run(notice.Show(None));
        // This view has just a decline button. Pressing the missing one returns false with a
        // warning and leaves the popup open for the decline.
        Assert.False(Loop.Run(notice.PressConfirm(None)));
        Assert.Equal(["[PressConfirm]: Tried to press Confirm button on IPopup, but no button was found."], Console.Warnings);
        Assert.True(Loop.Run(notice.PressDecline(None)));
        AssertClosed("Reminder");
    }

    [Fact]
    public void The_loading_popup_needs_no_button()
    {
        // A plain popup without buttons was refused above; this one must be shown all the same.
        var loading = Loaded(new LoadingPopupController(Dependencies));
        Loop.Run(loading.Show(None));
        Assert.True(Scene.Shows(nameof(LoadingPopup)));

        Loop.Run(loading.Hide(None));
        AssertClosed(nameof(LoadingPopup));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("unloaded")]
    public void A_popup_that_closes_unanswered_counts_as_declined(string how)
    {
        var answer = Ask();
        // Waiting first makes sure that an open popup is closed, not one that is still on its way.
        Loop.Run(_popup.WaitUntilIsShown(None));
        if (how == "hidden") Loop.Run(_popup.Hide(None));
        else _popup.Unload();

        Assert.False(Loop.Run(answer));
        AssertClosed();
    }

    [Fact]
    public void A_refused_show_counts_as_declined()
    {
        // With the feature flag off, the waiter gets false instead of an exception or an endless
        // wait.
        _popup.IsOn = false;
        Assert.False(Loop.Run(Ask()));
    }

    /// <summary>
    /// The second request comes before the first frame, during the 0.5 s fade-in, or when the popup
    /// is fully open.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    [InlineData(2)]
    public void New_content_replaces_an_unanswered_showing(double secondsBetween)
    {
        var first = Ask("First");
        Scene.Advance(secondsBetween);
        var second = Ask("Second");
        Assert.False(Loop.Run(first));

        Scene.Advance(seconds: 2);
        // The count of 1 shows that the first showing is gone and not merely covered.
        Assert.Equal((1, "Second"), (CountOnStage("Question"), Scene.TextOf("Question")));
        Scene.Tap("Yes");
        Assert.True(Loop.Run(second));
    }

    [Fact]
    public void New_content_waits_for_an_answer_that_is_under_way()
    {
        _popup.Confirming = () => FrameLoop.Delay(1000, None);
        var first = Ask("First");
        Scene.Tap("Yes");
        // A confirmation is running, so the first showing keeps its true, where an unanswered one
        // would have ended with false.
        var second = Ask("Second");

        Assert.True(Loop.Run(first));
        Scene.Tap("No");
        Assert.False(Loop.Run(second));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    [InlineData(2000)]
    public void A_popup_may_answer_itself_while_it_is_still_being_shown(int millisecondsToFill)
    {
        _popup.Populating = () =>
        {
            // Populating does not await the confirmation, so the answer begins before the content
            // is ready, whether filling takes no time, 200 ms or 2 s.
            _popup.Confirm().Forget();
            return FrameLoop.Delay(millisecondsToFill, None);
        };

        Assert.True(Loop.Run(Ask()));
        AssertClosed();
        Assert.False(_popup.IsShown);
        Assert.Empty(Console.Errors);
    }

    [Fact]
    public void A_popup_hidden_while_it_opens_only_fades_out()
    {
        var answer = Ask();
        // At 0.05 s the 0.5 s fade-in has barely begun, so the hide starts from a nearly invisible
        // popup.
        var group = Scene.Advance(seconds: 0.05).Find("Question").Require<CanvasGroup>();
        List<float> alphas = [];

        for (var hide = _popup.Hide(None); !hide.IsCompleted; Loop.Step()) alphas.Add(group.Alpha);

        Assert.False(Loop.Run(answer));
        // Sorting must change nothing: the alpha may not rise from one frame to the next, as it
        // would if the fade-in went on.
        Assert.Equal(alphas.OrderDescending(), alphas);
        Assert.Empty(Console.Errors);
        AssertClosed();
    }

    [Fact]
    public void A_popup_unloaded_while_it_closes_keeps_its_answer_and_reports_nothing()
    {
        var answer = Ask();
        Scene.Tap("Yes").Advance(seconds: 0.1);
        // The fade-out of 0.3 s is cut off after 0.1 s, but the Yes has been given and must
        // survive.
        _popup.Unload();

        Assert.True(Loop.Run(answer));
        Assert.Empty(Console.Errors);
    }

    [Fact]
    public void A_popup_on_a_ready_view_stays_hidden_until_its_one_showing()
    {
        var view = Scene.Stage.Add(Dialog("Ready", canConfirm: true, canDecline: false)).Require<Popup<IPopup>>();
        var popup = Loaded(new ContentPopupController<IPopup, Message>(Dependencies, "Ready", view));
        // Loading must switch off the view that was put on the stage active.
        Assert.False(view.IsActive);

        var answer = popup.ShowAndWaitForConfirmation(new("Race?"), None);
        Scene.Tap("Ready/Yes");
        Assert.True(Loop.Run(answer));
        AssertClosed("Ready");

        // Closing removed the given view, and no template is registered for "Ready", so a second
        // show fails; it must also give input back.
        Assert.EndsWith(" view failed to instantiate.", FailureOf(popup.Show(None)).Message);
        Assert.True(IsInputOn);
    }

    [Fact]
    public void A_waiter_that_gives_up_leaves_the_popup_working()
    {
        using var cancellation = new CancellationTokenSource();
        var answer = _popup.ShowAndWaitForConfirmation(new("Race?"), cancellation.Token);
        Loop.Run(_popup.WaitUntilIsShown(None));
        cancellation.Cancel();
        // Just the waiter is cancelled. The popup stays open, and its button still closes it.
        Assert.IsAssignableFrom<OperationCanceledException>(FailureOf(answer));

        Scene.Tap("Yes").Advance(seconds: 2);
        AssertClosed();
    }

    private Task<bool> Ask(string text = "Race?") => _popup.ShowAndWaitForConfirmation(new(text), None);

    /// <summary>Its hooks answer false, which must change nothing.</summary>
    private sealed class Question(ViewControllerDependencies dependencies, string id)
        : ContentPopupController<IPopup, Message>(dependencies, id)
    {
        public bool IsOn { get; set; } = true;
        public Func<Task>? Populating { get; set; }
        public Func<Task>? Confirming { get; set; }

        /// <summary>
        /// Calls the button handler directly, so a test can confirm without a tap or a visible
        /// button.
        /// </summary>
        public Task<bool> Confirm() => OnConfirmButtonPressed("", None);

        public override bool GetFeatureFlag() => IsOn;

        /// <summary>
        /// Single needs a dialog with exactly one label in its tree; a second one would make
        /// filling fail.
        /// </summary>
        protected override Task<bool> PopulateContent(Message content, CancellationToken ct)
        {
            ((View)View).Owner.GetAllInTree<Label>().Single().Text = content.Text;
            return Run(Populating);
        }

        protected override Task<bool> OnConfirm(CancellationToken ct) => Run(Confirming);

        /// <summary>
        /// Async turns an exception thrown by the work into a failed task. Null means there is
        /// nothing to do.
        /// </summary>
        private static async Task<bool> Run(Func<Task>? work)
        {
            if (work is not null) await work();
            return false;
        }
    }
}
