/*
 * Checks how views subscribe to database changes, listener collections and button taps, and when
 * those subscriptions are refused, muted or ended. Most tests attach handlers from Hear, OnFirst
 * or OnSecond, which write to _heard, and then cause a change. Write and Delete clear that list,
 * run the change on the loop and return what was heard during it. The last test covers waiting on
 * tweens and tasks with a cancellation token.
 */
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Views;

public sealed class ViewSubscriptionTests : ScreenTest
{
    private readonly List<string> _heard = [];
    private readonly Frame _view;

    /// <summary>
    /// The view's id and its object's name differ, so the error message checked below shows which
    /// of them is used where.
    /// </summary>
    public ViewSubscriptionTests() => _view = Scene.Stage.Add(Node("Gauge", new Frame { Id = "Hud" })).Require<Frame>();

    private ISynchronousDatabase Database => Dependencies.Database;

    [Fact]
    public void Each_kind_of_subscription_hears_its_own_changes()
    {
        _view.SubscribeToUpdateWithId(Database, "A", Hear("write"), None);
        _view.SubscribeToInsertionWithId(Database, "A", Hear("insert"), None);
        _view.SubscribeToDeletionWithId(Database, "A", Hear("delete"), None);
        _view.SubscribeToAllOfTypeInserts(Database, Hear("any insert"), None);
        _view.SubscribeToAllOfTypeDeletions(Database, Hear("any delete"), None);

        // The first write of an id is both a write and an insertion, so three handlers hear it.
        // The second write of A is no insertion, and B has no handler under its own id.
        Assert.Equal(["write A", "insert A", "any insert A"], Write("A"));
        Assert.Equal(["write A"], Write("A"));
        Assert.Equal(["any insert B"], Write("B"));
        Assert.Equal(["any delete B"], Delete("B"));

        // Ends only the handler for the whole type; the one for A's deletion is still heard.
        _view.DisableAllOfTypeDeletionSubscription<TestPlayerDataModel>();
        Assert.Equal(["delete A"], Delete("A"));
    }

    [Fact]
    public void A_second_subscription_under_one_key_is_refused()
    {
        _view.SubscribeToUpdateWithId(Database, "A", Hear("first"), None);
        // Subscribing through a model uses the model's id as the key, so this collides with the
        // subscription above. The caller gets an EmptySubscription and the first handler stays in
        // place.
        var refused = _view.SubscribeToUpdateWithModelId(Database, new TestPlayerDataModel("A"), Hear("second"), None);

        Assert.IsType<EmptySubscription>(refused);
        Assert.Equal(["first A"], Write("A"));
        Assert.Equal(
            ["[SubscribeToUpdateWithId]: Trying to resubscribe with key A to view with id Hud and name Gauge"], Console.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Subscriptions_end_with_the_view_or_its_object(bool throughTheView)
    {
        // This collection lives outside the view, so invoking it later shows whether the view's
        // end also removed a handler held elsewhere.
        var pinches = new ListenerCollection<string>();
        _view.SubscribeToUpdateWithId(Database, "A", Hear("write"), None);
        _view.AddSubscriptionToView(pinches, OnFirst);

        if (throughTheView) _view.Dispose();
        else _view.Owner.Destroy();

        // The count also runs a frame, so the destruction has taken effect before the handlers are
        // tried.
        Assert.Equal(0, CountOnStage("Gauge"));
        pinches.Invoke("pinch", None);
        Assert.Empty(_heard);
        Assert.Empty(Write("A"));
    }

    [Fact]
    public void A_scope_mutes_the_view_and_leaves_everything_on()
    {
        _view.SubscribeToUpdateWithId(Database, "A", Hear("write"), None);
        _view.SubscribeToUpdateWithId(Database, "B", Hear("write"), None);
        new DynamicViewContainer<IFrame, Frame>([_view]).DisableAllSubscriptions();
        Assert.Empty(Write("B"));
        // Switches on A alone, so the view enters the scope with A on and B off.
        _view.Subscriptions["A"].Enable();

        using (_view.DisableSubscriptionsInScope())
            Assert.Empty(Write("A"));

        // Leaving the scope switches every subscription of the view on, including B, which was off
        // before. It does not restore the earlier mix.
        Assert.Equal(["write A", "write B"], [.. Write("A"), .. Write("B")]);
    }

    [Fact]
    public void A_button_takes_two_handlers_of_one_owner_but_neither_twice()
    {
        Scene.Stage.Add(PlainButton("Go", 0, out var button));
        button.AddButtonSubscription(OnFirst);
        button.AddButtonSubscription(OnSecond);
        // Naming the method again creates a new delegate, so the repeat is recognised by target
        // and method, not by reference. OnSecond has the same target but another method and is
        // accepted.
        Assert.IsType<EmptySubscription>(button.AddButtonSubscription(OnFirst));

        Scene.Tap("Go");
        Assert.Equal(["first Go", "second Go"], _heard);
    }

    [Fact]
    public void Waiting_on_a_tween_ends_it_and_finished_work_wins_over_cancellation()
    {
        using var cancellation = new CancellationTokenSource();
        var (quickValue, slowValue) = (0f, 0f);
        var (quick, slow) = (new Tween(1, value => quickValue = value), new Tween(4, value => slowValue = value));
        var slowWait = slow.WaitWithCancel(cancellation.Token);
        // Running the quick tween to its end also moves the slow one on by about a second before
        // the cancellation.
        Assert.True(Loop.Run(quick.WaitWithCancel(cancellation.Token)));

        cancellation.Cancel();
        Scene.Advance(seconds: 5);
        Assert.Equal((1, true, true), (quickValue, quick.IsDisposed, slowWait.IsCanceled));
        // One second of four gives 1/4 = 0.25, with a little room for the last frame. Had the
        // tween gone on during the five seconds after cancelling, it would have reached 1.
        Assert.InRange(slowValue, 0.25f, 0.27f);
        // The token is already cancelled, but the task had finished, so its result is returned.
        Assert.Equal(7, Loop.Run(Task.FromResult(7).WaitWithCancel(cancellation.Token)));
    }

    private Action<TestPlayerDataModel, CancellationToken> Hear(string what) => (model, _) => _heard.Add($"{what} {model.Id}");

    private Task<bool> OnFirst(string message, CancellationToken ct) => Note($"first {message}");

    private Task<bool> OnSecond(string message, CancellationToken ct) => Note($"second {message}");

    private Task<bool> Note(string what)
    {
        _heard.Add(what);
        return Task.FromResult(true);
    }

    private string[] Write(string id) => HeardDuring(() => Database.Upsert(new TestPlayerDataModel(id), None));

    private string[] Delete(string id) =>
        HeardDuring(() => Database.DeleteUnsafe(new DeletedModel(typeof(TestPlayerDataModel), id), None));

    /// <summary>
    /// Clears, runs and copies in that order, so nothing heard earlier is counted and later changes
    /// don't alter the returned array.
    /// </summary>
    private string[] HeardDuring(Func<Task> change)
    {
        _heard.Clear();
        Loop.Run(change());
        return [.. _heard];
    }
}
