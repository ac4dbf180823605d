/*
 * Pins down how database subscriptions and listener collections deliver events: whom they reach,
 * in which order, and what happens when listeners throw or change the subscriptions. Listeners
 * built by Listen and Listener append their names to _heard, and the tests compare that list with
 * the expected order. Listen subscribes to the record "a", so storing that record triggers a
 * delivery.
 */
using Pelda.Game.Tests.Database;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Game.Tests.Subscriptions;

public sealed class SubscriptionTests : DatabaseTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_subscription_by_id_hears_only_the_writes_of_that_id()
    {
        ((IModelCache)Database).Subscribe<TestPlayerDataModel>("a", model => _heard.Add(model.Id));

        Store(Record("a"), Record("b"), new TestGameDataModel("a"), Record("a"));
        // The game model shares the id "a" but has another type, and this delete is no write of
        // the model, so two of the five operations are heard.
        Done(Database.DeleteUnsafe(Record("a").ToDeletedModel(), None));

        Assert.Equal(["a", "a"], _heard);
    }

    [Fact]
    public void A_failing_predicate_or_listener_is_logged_and_stops_nobody()
    {
        // The predicate throws here, and two of the listeners below throw as well, yet two error
        // lines are expected for the three exceptions.
        Database.Subscribe<TestPlayerDataModel>((_, _) => { }, _ => throw new InvalidOperationException(), None);
        Listen("broken", () => throw new InvalidOperationException());
        Listen("cancelled", () => throw new OperationCanceledException());
        Listen("last");

        Store(Record("a"));

        Assert.Equal(["broken", "cancelled", "last"], _heard);
        Assert.Collection(
            Console.Errors,
            line => Assert.StartsWith("[Invoke]: Event wrapper invoke failed with exception: ", line),
            line => Assert.StartsWith("[OnEvent]: Subscription invoke failed with exception: ", line));
    }

    [Fact]
    public void Subscriptions_changed_during_a_delivery_take_effect_with_the_next()
    {
        List<ISubscription> others = [];
        var first = Listen("first", () =>
        {
            // "second" is disposed before its turn but still hears this delivery, while "new" has
            // to wait for the next one.
            others.DisposeAll();
            Listen("new");
        });
        others.Add(Listen("second"));

        Store(Record("a"));
        // Without this, the second store would call "first" again and add another "new".
        first.Disable();
        Store(Record("a"));

        Assert.Equal(["first", "second", "new"], _heard);
    }

    [Fact]
    public void A_scope_silences_its_subscriptions_and_then_enables_each_once()
    {
        var subscription = Listen("heard");

        // The subscription is listed twice on purpose: leaving the scope must not make it hear the
        // next write twice.
        using (new ScopedSubscriptionDisable([subscription, subscription])) Store(Record("a"));
        Assert.Empty(_heard);

        Store(Record("a"));
        Assert.Single(_heard);
    }

    [Fact]
    public void An_event_holds_a_listener_once_and_waits_for_none()
    {
        var listeners = new ListenerCollection<int>();
        var (f, g) = (Listener("f"), Listener("g"));
        listeners.Add(f);
        listeners.Add(g);
        // Adding f again moves it behind g instead of adding a second entry.
        listeners.Add(f);

        listeners.Invoke(0, None);
        Assert.Equal(["g", "f"], _heard);

        // Both listeners stopped at NextFrame, and Invoke returned without them; this step lets
        // them finish.
        Loop.Step();
        Assert.Equal(["g", "f", "g ended", "f ended"], _heard);
    }

    [Fact]
    public void A_listener_may_change_the_event_that_is_calling_it()
    {
        var listeners = new ListenerCollection<int>();
        List<ISubscription> subscriptions = [];
        subscriptions.Add(listeners.Add((_, _) =>
        {
            // This disposes the running listener too. The first Invoke still reaches "second", the
            // second one just "new".
            subscriptions.DisposeAll();
            listeners.Add(Listener("new"));
            return Task.FromResult(true);
        }));
        subscriptions.Add(listeners.Add(Listener("second")));

        listeners.Invoke(0, None);
        listeners.Invoke(0, None);

        Assert.Equal(["second", "new"], _heard);
    }

    private ISubscription Listen(string name, Action? then = null) => Database.Subscribe<TestPlayerDataModel>(
        "a",
        (_, _) =>
        {
            // The name is noted before the action runs, so a listener that throws is still heard.
            _heard.Add(name);
            then?.Invoke();
        },
        None);

    private Func<int, CancellationToken, Task<bool>> Listener(string name) => async (_, _) =>
    {
        _heard.Add(name);
        await FrameLoop.NextFrame();
        _heard.Add($"{name} ended");
        return true;
    };
}
