/*
 * Checks a popup whose confirmation starts a request and whose waiter receives the result of that
 * request. Offer shows the popup; pressing Yes leads to CallRequest, which hands out a task that
 * the test completes through Request. Each call replaces Request, so a test must press first and
 * set the result afterwards. Showings that end without a request give the Cancelled result.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;
using Pelda.Views.Engine;
using Pelda.Views.Engine.LoadingPopup;
using Outcome = Pelda.Services.Result<Pelda.Models.TestPlayerDataModel>;

namespace Pelda.Game.Tests.Views;

public sealed class ResultPopupControllerTests : PopupTest
{
    private static readonly Outcome Bought = new(new TestPlayerDataModel("Turbo"));
    private static readonly Outcome TooDear = Outcome.Failure("Too dear", "Store.Errors.NotEnoughResource");
    private static readonly Outcome Cancelled = new(ResultType.UserCancelled, "UserCancelled", "Generic.UserCancelled");

    private readonly Purchase _popup;

    public ResultPopupControllerTests() => _popup = Loaded(new Purchase(Dependencies));

    [Fact]
    public void Each_confirmation_runs_the_request_behind_the_spinner_and_gives_its_result()
    {
        // A failed outcome closes the popup just like a successful one.
        foreach (var outcome in new[] { Bought, TooDear })
        {
            var result = Offer();
            Scene.Tap("Yes").Advance(seconds: 2);
            // After two seconds the request is still open: the spinner turns, input is off and the
            // waiter has nothing yet.
            Assert.Equal((true, false, false), (Root.LoadingSpinner.IsActive, IsInputOn, result.IsCompleted));

            _popup.Request.SetResult(outcome);
            Assert.Equal(outcome, Loop.Run(result));
            Assert.False(Root.LoadingSpinner.IsActive);
            AssertClosed();
        }
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Yes")]
    public void Closing_without_a_request_gives_the_cancelled_result(string button)
    {
        // With this set, Yes closes the popup without calling the request, so both buttons must
        // end in the same result.
        _popup.SkipsRequest = true;
        var result = Offer();
        Scene.Tap(button);

        Assert.Equal(Cancelled, Loop.Run(result));
        Assert.Equal(0, _popup.Requests);
    }

    [Fact]
    public void A_request_that_throws_gives_input_back_and_can_be_tried_again()
    {
        var result = Offer();
        Scene.Tap("Yes");
        _popup.Request.SetException(new IOException("Offline"));
        Scene.Advance(seconds: 2);
        // The exception does not reach the waiter: the popup stays open and usable, with its
        // result pending.
        Assert.Equal((false, true, false), (Root.LoadingSpinner.IsActive, IsInputOn, result.IsCompleted));

        Scene.Tap("Yes");
        // The second press created a new source, so this completes the retry and not the failed
        // request.
        _popup.Request.SetResult(Bought);
        Assert.Equal(Bought, Loop.Run(result));
    }

    [Fact]
    public void A_decline_after_the_request_does_not_replace_its_result()
    {
        var result = Offer();
        Scene.Tap("Yes");
        _popup.Request.SetResult(Bought);
        // OnRequestComplete takes a second after the result is in, and the decline must not change
        // what was bought.
        Scene.Tap("No");

        Assert.Equal(Bought, Loop.Run(result));
        Assert.Empty(Console.Errors);
    }

    [Fact]
    public void A_replaced_showing_is_cancelled_and_the_new_one_gets_the_result()
    {
        var (first, second) = (Offer(), Offer());
        Assert.Equal(Cancelled, Loop.Run(first));

        Loop.Run(_popup.WaitUntilIsShown(None));
        // Not awaited yet, because the press cannot finish before the request is completed on the
        // next line.
        var pressed = _popup.PressConfirmWithRequestResult(None);
        _popup.Request.SetResult(Bought);
        Assert.Equal((Bought, Bought), (Loop.Run(pressed), Loop.Run(second)));
    }

    [Fact]
    public void The_loading_popup_is_loaded_and_unloaded_along()
    {
        Assert.True(Assets.IsLoaded(nameof(ILoadingPopup)));
        _popup.Unload();
        Assert.False(Assets.IsLoaded(nameof(ILoadingPopup)));
    }

    private Task<Outcome> Offer() => _popup.ShowAndWaitForRequestResult(new("Buy?"), None);

    private sealed class Purchase(ViewControllerDependencies dependencies)
        : ResultPopupController<IPopup, Message, TestPlayerDataModel>(dependencies, "Question")
    {
        public TaskCompletionSource<Outcome> Request { get; private set; } = new();
        public int Requests { get; private set; }
        public bool SkipsRequest { get; set; }

        protected override Task<bool> OnConfirm(CancellationToken ct) => SkipsRequest ? Task.FromResult(false) : base.OnConfirm(ct);

        protected override Task<Outcome> CallRequest(CancellationToken ct)
        {
            Requests++;
            // A source can be completed just once, so each call needs a new one.
            return (Request = new()).Task;
        }

        protected override async Task<bool> OnRequestComplete(Outcome result, CancellationToken ct)
        {
            await FrameLoop.Delay(1000, ct);
            // This false must not change the result that the waiter gets.
            return false;
        }
    }
}
