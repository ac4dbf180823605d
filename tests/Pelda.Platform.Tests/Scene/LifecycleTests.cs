/*
 * Checks when components wake, run, rest and are destroyed, and in which order their hooks come.
 * Small components at the end of the class write a line to the shared _log as their hooks run, and
 * the tests compare whole sequences of lines. AssertLogged empties the log after comparing, so an
 * assertion covers what happened since the one before it. Wake, enable and disable hooks run at
 * once, while frame hooks and the destruction of staged objects need Loop.Step.
 */
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class LifecycleTests : StageTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_template_never_wakes_and_a_copy_wakes_once_when_it_is_first_active()
    {
        var template = Node("Menu", Probed(), Node("Popup", Inactive, Probed()));
        Loop.Step();
        AssertLogged();

        // The copy's probes write to the same _log as the template's, so a waking template would
        // show there too.
        var popup = template.Instantiate().Children[0];
        AssertLogged("Menu wake", "Menu enabled");

        popup.SetActive(true);
        popup.SetActive(false);
        popup.SetActive(true);
        AssertLogged("Popup wake", "Popup enabled", "Popup disabled", "Popup enabled");

        Loop.Step();
        popup.Require<Probe>().Enabled = false;
        Loop.Step();
        // The first-frame hook comes directly before a component's own first frame, not in a pass
        // of its own ahead of the frames.
        AssertLogged("Menu first", "Menu frame", "Popup first", "Popup frame", "Popup disabled", "Menu frame");
    }

    [Fact]
    public void A_child_that_its_parent_hides_while_waking_stays_asleep()
    {
        var popup = Node("Popup", Probed());

        // Stage.Add takes the given objects themselves, not copies, so the callback reaches the
        // very popup that is next to wake. It depends on the parent waking before its children.
        Stage.Add(Node("Root", Probed(onWake: () => popup.SetActive(false)), popup));

        AssertLogged("Root wake", "Root enabled");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_reaches_every_component_once()
    {
        var menu = Stage.Add(Node("Menu", Probed(), Node("Hidden", Inactive, Probed()).As(out var hidden)));
        Loop.Step();
        _log.Clear();

        menu.Destroy();
        // Hidden is now doomed twice, by its parent and by itself, and must still log a single
        // destruction.
        hidden.Destroy();
        Assert.False(menu.IsDestroyed);
        Loop.Step();
        menu.Destroy();
        Loop.Step();

        // The menu still gets the frame in which it was destroyed. Hidden never woke, so it has no
        // disabled line, yet its destroyed hook runs.
        AssertLogged("Menu frame", "Menu disabled", "Menu destroyed", "Hidden destroyed");
        Assert.True(hidden.IsDestroyed);
        Assert.Null(menu.Get<Probe>());
        Assert.Empty(Stage.Root.Children);
        // A copy made under a destroyed parent comes out destroyed, instead of living on
        // unattached.
        Assert.True(Node("Late").Instantiate(menu).IsDestroyed);
    }

    [Fact]
    public void A_destroyed_component_goes_at_the_end_of_the_frame_and_leaves_its_object_as_it_was()
    {
        var car = Stage.Add(Node("Car", Probed(), Node("Wheel", Probed())));
        var probe = car.Require<Probe>();
        Loop.Step();
        _log.Clear();

        probe.Destroy();
        Assert.False(probe.IsDestroyed);
        Loop.Step();
        // The second frame shows that the wheel runs on without the car's probe.
        Loop.Step();

        AssertLogged("Car frame", "Wheel frame", "Car disabled", "Car destroyed", "Wheel frame");
        Assert.True(probe.IsDestroyed);
        Assert.Null(car.Get<Probe>());
        Assert.False(car.IsDestroyed || car.Children[0].IsDestroyed);

        var template = Node("Template", Probed());
        // A template has no frames to wait for, so its component goes at once, and without a
        // disabled line because it was never enabled.
        template.Require<Probe>().Destroy();
        AssertLogged("Template destroyed");
        Assert.Null(template.Get<Probe>());
    }

    [Fact]
    public void Running_components_hear_of_real_changes_of_size_and_focus()
    {
        var panel = Stage.Add(Node("Panel", Place.Center(100, 100),
            Node("Stretched", Probed()),
            Node("Fixed", Place.Center(10, 10), Probed()),
            Node("Hidden", Inactive, Probed())));
        _log.Clear();

        panel.Transform.SizeDelta *= 2;
        // The stage has the focus from the start, so this call changes nothing and logs nothing.
        // Fixed keeps its own size when the panel doubles, and Hidden is not running.
        Stage.SetFocus(true);
        Stage.SetFocus(false);

        AssertLogged("Stretched resized", "Stretched focus False", "Fixed focus False");
    }

    [Fact]
    public void A_resting_component_misses_its_frames_and_wakes_to_its_old_place_in_their_order()
    {
        Stage.Add(Node("First", Probed().As(out var first)));
        Stage.Add(Node("Second", Probed()));
        Stage.Add(Node("Third", Probed().As(out var third)));
        Loop.Step();
        _log.Clear();

        first.NeedsFrames = third.NeedsFrames = false;
        Loop.Step();
        AssertLogged("Second frame");

        // Woken in reverse on purpose: the frame order must come from their places on the stage,
        // not from the order of waking.
        third.NeedsFrames = true;
        first.NeedsFrames = true;
        Loop.Step();
        AssertLogged("First frame", "Second frame", "Third frame");

        first.NeedsFrames = false;
        // Disabling and enabling must not end the rest, so First has no frame line below.
        first.Enabled = false;
        first.Enabled = true;
        Loop.Step();
        AssertLogged("First disabled", "First enabled", "Second frame", "Third frame");
    }

    [Fact]
    public void A_watcher_rests_until_what_it_watches_changes_and_still_sees_each_change_in_the_frame_that_polling_would()
    {
        var watched = Stage.Add(Node("Watched", Node("Light")));
        var light = watched.Children[0];
        // The order on the stage matters here: early runs before the watcher in a frame and late
        // runs after it.
        var early = Stage.Add(Node("Early")).Add(new Changer());
        Stage.Add(Node("Watcher", new Watcher { Watched = watched, Write = _log.Add }.As(out var watcher)));
        var late = Stage.Add(Node("Late")).Add(new Changer());
        Loop.Step(3);
        AssertLogged("Watcher looked");

        light.Transform.LocalScale = new(2);
        Stage.Add(Node("Elsewhere"));
        Loop.Step(3);
        AssertLogged("Watcher looked");

        // This change falls before the watcher's turn, so the watcher sees it in the same frame.
        early.Next = () => light.SetActive(false);
        Loop.Step();
        AssertLogged("Watcher looked");

        // This one falls after the watcher's turn, so the first frame logs nothing and the next
        // one has the look.
        late.Next = () => light.SetActive(true);
        Loop.Step();
        AssertLogged();
        Loop.Step(2);
        AssertLogged("Watcher looked");

        watcher.Enabled = false;
        Loop.Step();
        // Being enabled again earns one look, even though nothing changed meanwhile.
        watcher.Enabled = true;
        Loop.Step(2);
        AssertLogged("Watcher looked");
    }

    [Fact]
    public void A_component_resting_until_it_is_moved_wakes_for_changes_of_its_object_and_those_above_it_alone()
    {
        var map = Stage.Add(Node("Map", Node("Card", Node("Badge"), Node("Sticker", new Placed { Write = _log.Add }))));
        Loop.Step();
        AssertLogged("Sticker looked");

        var badge = map.Find("Card/Badge")!;
        badge.Transform.LocalScale = new(2);
        // Neither a sibling's own change nor a new child below that sibling may wake the sticker.
        Node("Beside").SetParent(badge);
        Loop.Step(2);
        AssertLogged();

        map.Transform.AnchoredPosition = new(0, 400);
        Loop.Step(2);
        AssertLogged("Sticker looked");

        map.Find("Card/Sticker")!.Transform.LocalScale = new(2);
        Loop.Step(2);
        AssertLogged("Sticker looked");
    }

    [Fact]
    public void A_component_resting_until_a_time_runs_in_the_first_frame_from_then_and_the_loop_rests_until_it()
    {
        Stage.Add(Node("Clock", new Ticker { Write = _log.Add }.As(out var ticker)));
        Loop.Step();
        AssertLogged("Clock ticked");
        // The ticker has just asked to rest for one period, and the loop must report that same
        // time as the end of its own rest.
        var due = Loop.Elapsed + Ticker.Period;
        Assert.Equal(due, Loop.Frames.Rest(() => { }));

        Loop.Advance(Ticker.Period - TimeSpan.FromMilliseconds(1));
        AssertLogged();
        Loop.Step(TimeSpan.FromMilliseconds(1));
        AssertLogged("Clock ticked");

        // Woken sooner, it rests anew from then, and the time it rested until before wakes it no longer.
        Loop.Advance(0.5);
        ticker.NeedsFrames = true;
        Loop.Step();
        AssertLogged("Clock ticked");
        // Counted from the tick at the due time, the ticker ran again just after 0.5 and is next
        // due just after 1.5. This advance ends just after 1.4, past the old time of 1.0, and must
        // stay silent; the next 0.2 crosses the new time.
        Loop.Advance(0.9);
        AssertLogged();
        Loop.Advance(0.2);
        AssertLogged("Clock ticked");
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_rest_still_wake()
    {
        Stage.Add(Node("Broken", Probed(onWake: () => throw new InvalidOperationException("bang")), Node("Child", Probed())));

        Assert.Contains("Child wake", _log);
        // Single also checks that the failure is reported once, not again by a later hook.
        Assert.Contains("bang", Assert.Single(Loop.Machine.Console.Errors));
    }

    private Probe Probed(Action? onWake = null) => new() { Write = _log.Add, Woken = onWake };

    /// <summary>
    /// Compares the whole log in order, then empties it for the next step of the test.
    /// </summary>
    private void AssertLogged(params string[] expected)
    {
        Assert.Equal(expected, _log);
        _log.Clear();
    }

    /// <summary>
    /// Signs up for changes once, on waking, and goes back to rest after each look. A change below
    /// Watched gives it frames again.
    /// </summary>
    private sealed class Watcher : Component
    {
        public required SceneObject Watched { get; init; }

        public required Action<string> Write { get; init; }

        protected override void OnWake() => WakeOnChangesIn(Watched);

        protected override void OnFrame()
        {
            Write($"{Owner.Name} looked");
            NeedsFrames = false;
        }
    }

    /// <summary>
    /// Unlike Watcher, it asks anew in each frame to rest until it is moved.
    /// </summary>
    private sealed class Placed : Component
    {
        public required Action<string> Write { get; init; }

        protected override void OnFrame()
        {
            Write($"{Owner.Name} looked");
            RestUntilMoved();
        }
    }

    private sealed class Ticker : Component
    {
        public static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

        public required Action<string> Write { get; init; }

        /// <summary>
        /// Hides the inherited member and forwards to it, so that a test can end the rest from
        /// outside.
        /// </summary>
        public new bool NeedsFrames
        {
            get => base.NeedsFrames;
            set => base.NeedsFrames = value;
        }

        protected override void OnFrame()
        {
            Write($"{Owner.Name} ticked");
            RestUntil(Clock.Elapsed + Period);
        }
    }

    /// <summary>
    /// Runs Next in its own turn of the frame and then drops it, so a change lands once and at a
    /// known place in the order.
    /// </summary>
    private sealed class Changer : Component
    {
        public Action? Next { get; set; }

        protected override void OnFrame()
        {
            Next?.Invoke();
            Next = null;
        }
    }

    private sealed class Probe : Component
    {
        public required Action<string> Write { get; init; }

        public Action? Woken { get; init; }

        public new bool NeedsFrames
        {
            get => base.NeedsFrames;
            set => base.NeedsFrames = value;
        }

        protected override void OnWake()
        {
            Note("wake");
            // Runs after the line is written, so a callback that throws still leaves its wake in
            // the log.
            Woken?.Invoke();
        }

        protected override void OnEnabled() => Note("enabled");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame() => Note("frame");

        protected override void OnResized() => Note("resized");

        protected override void OnFocusChanged(bool hasFocus) => Note($"focus {hasFocus}");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string hook) => Write($"{Owner.Name} {hook}");
    }
}
