/*
 * Checks how pointer reports become hover, press, click, drag and drop events, and how keys and
 * the wheel join in. The constructor builds a scene with a Card on the left and a Slot on the
 * right under a GatedRouter, whose properties let a test close input, filter presses or name an
 * Escape target. _scene sends the reports and steps the loop; the Spy on each of the two writes
 * what it receives to _events, and the tests compare that list. xUnit creates a new instance for
 * each case, so scenes and events are not shared.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly List<string> _events = [];
    private readonly GatedRouter _router = new();
    private readonly TestStage _scene;

    /// <summary>
    /// Card has no image of its own: hits land on Picture inside it and bubble up to Card's spy.
    /// Slot carries its image itself.
    /// </summary>
    public PointerTests() => _scene = new(Node("Screen", _router,
        Node("Card", Place.Left(400, 400), new Spy(_events), Node("Picture", new Image())),
        Node("Slot", Place.Right(400, 400), new Spy(_events), new Image())));

    /// <summary>
    /// Computed on each read, so it follows the object if a test moves it.
    /// </summary>
    private Vector2 Card => _scene.CenterOf("Card");

    private Vector2 Slot => _scene.CenterOf("Slot");

    private string Events => string.Join(", ", _events);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Hits_follow_sorting_order_and_respect_clips_and_groups()
    {
        _scene.Stage.Add(Node("Pile",
            Node("Lifted", new Canvas { SortingOrder = 5 }, new Image()),
            Node("Back", new Image(), Node("Child", new Image())),
            Node("Ghost", new CanvasGroup { BlocksPointer = false }, new Image()),
            Node("Corner", Place.TopLeft(10, 10), new Clipper(),
                Node("Clipped", Place.Center(9000, 9000), new Canvas { SortingOrder = 9 }, new Image()))));

        // Topmost first: Lifted wins by its sorting order, and Child lies above its parent Back.
        // Ghost lets the pointer through, and Clipped is cut off by Corner's 10 by 10 box in spite
        // of its order of 9.
        Assert.Equal(["Lifted", "Child", "Back", "Picture"], _scene.Stage.AllHitsAt(Card).Select(hit => hit.Name));
    }

    [Fact]
    public void Two_unsteady_clicks_within_one_frame_both_bubble_to_the_handler()
    {
        // The release lies 8 units from the press, which must still count as a click and not as a
        // drag.
        InputReport[] click = [new InputReport.MouseButton(Card, true), new InputReport.MouseButton(Card + new Vector2(8), false)];

        // The second in between ends the run of clicks, so the last tap counts from 1 again.
        _scene.Send([.. click, .. click]).Advance(1).Tap(Card);

        Assert.Equal(["Card click 1", "Card click 2", "Card click 1"], _events.Where(line => line.Contains("click")));
    }

    /// <summary>A skip button over the claim that takes its place, as on a map's card.</summary>
    [Theory]
    [InlineData(true, "", "Skip")]
    [InlineData(false, "", "Skip")]
    [InlineData(true, "swap", "")]
    [InlineData(false, "swap", "")]
    [InlineData(true, "blink", "")]
    [InlineData(false, "blink", "")]
    public void A_click_goes_only_to_the_top_button_that_was_under_the_pointer_from_down_to_up(
        bool inOneFrame, string between, string clicked)
    {
        List<string> clicks = [];
        // Both buttons share one place, and Skip is added later, so it covers Claim until it is
        // hidden.
        var (claim, skip) = (AddButton("Claim"), AddButton("Skip"));
        var point = _scene.CenterOf("Skip");
        var (down, up) = (new InputReport.MouseButton(point, true), new InputReport.MouseButton(point, false));

        // Reports that come together are taken one a frame, so the swap falls between the down and the up in any case.
        if (inOneFrame) _scene.Send(down, up);
        else _scene.Send(down);
        if (between != "") skip.Owner.SetActive(false);
        // With separate reports this frame lets the router see Skip gone before it returns. With
        // joined reports nothing steps in between, and the blink must still cost Skip its click.
        if (between == "blink" && !inOneFrame) _scene.Loop.Step();
        if (between == "blink") skip.Owner.SetActive(true);
        if (inOneFrame) _scene.Loop.Step();
        else _scene.Send(up);
        _scene.Advance(1);

        Assert.Equal(clicked, string.Join(", ", clicks));
        // Claim is able to respond, so its silence comes from the press having begun on another
        // button.
        Assert.True(claim.Responds);

        Button AddButton(string name)
        {
            var button = _scene.Stage.Add(Node(name, Place.Bottom(200, 200), new Image(), new Button())).Require<Button>();
            button.Clicked += () => clicks.Add(name);
            return button;
        }
    }

    /// <summary>The skip button's click puts the claim under the pointer before the second click of a double-click lands.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_click_of_a_double_click_presses_nothing_that_came_under_the_pointer_after_the_first(bool byFinger)
    {
        List<string> clicks = [];
        var (claim, skip) = (AddButton("Claim"), AddButton("Skip"));
        // Hiding Skip within its own click uncovers Claim at the same point.
        skip.Clicked += () => skip.Owner.SetActive(false);
        var point = _scene.CenterOf("Skip");

        Click(point).Advance(0.12);
        // Lands on Claim 0.12 seconds after the first click and slightly beside it, and must press
        // nothing.
        Click(point + new Vector2(6)).Advance(0.02);
        // A quick click somewhere else is no part of the double-click, so it goes through, and
        // with a count of 1.
        Click(Card).Advance(0.4);
        Assert.Equal("Skip", string.Join(", ", clicks));
        Assert.Equal("Card click 1", Assert.Single(_events, line => line.Contains("click")));

        // After the pause the same point presses Claim as usual.
        Click(point);
        Assert.Equal("Skip, Claim", string.Join(", ", clicks));

        // The finger's two stages go out in separate sends, so the touch begins and ends in
        // different frames.
        SceneDriver Click(Vector2 at) => byFinger
            ? _scene.Send(new InputReport.Finger(1, at, TouchStage.Began)).Send(new InputReport.Finger(1, at, TouchStage.Ended))
            : _scene.Tap(at);

        Button AddButton(string name)
        {
            var button = _scene.Stage.Add(Node(name, Place.Bottom(200, 200), new Image(), new Button())).Require<Button>();
            button.Clicked += () => clicks.Add(name);
            return button;
        }
    }

    [Fact]
    public void A_drag_cancels_the_click_and_drops_before_it_ends()
    {
        _scene.Drag("Card", onto: "Slot");

        // Starting a drag first ends the press, so up comes before begin and no click follows. The
        // drop reaches Slot before Card hears of the end.
        Assert.Equal("Card enter, Card down, Card up, Card begin, Card exit, Slot enter, Slot drop, Card end", Events);
    }

    [Theory]
    [InlineData(PointerButton.Secondary)]
    [InlineData(PointerButton.Middle)]
    public void Each_mouse_button_has_a_press_of_its_own(PointerButton button)
    {
        // The tap falls inside the other button's press. Its down, up and click come first, and
        // the held button then starts its drag on the slide as if nothing had come between.
        _scene.Press(Card, button).Tap(Card).Slide(Slot).Release(button);

        Assert.Equal(
            "Card enter, Card down, Card down, Card up, Card click 1, "
            + "Card up, Card begin, Card exit, Slot enter, Slot drop, Card end",
            Events);
    }

    [Fact]
    public void Under_a_still_mouse_the_hover_follows_what_moves_there_and_what_stops_taking_hits()
    {
        var slot = _scene.Find("Slot");
        _scene.MoveTo(Slot);
        // The slot leaves and returns while the mouse sends nothing, so the events must come from
        // testing the hover again.
        slot.Transform.AnchoredPosition += new Vector2(0, 600);
        _scene.Advance(0.1);
        slot.Transform.AnchoredPosition -= new Vector2(0, 600);
        _scene.Advance(0.1);
        slot.Require<Image>().IsHitTarget = false;
        _scene.Advance(0.1);

        Assert.Equal("Slot enter, Slot exit, Slot enter, Slot exit", Events);
    }

    /// <summary>Frames come only when the loop asks for them, as in the window, which sleeps between them.</summary>
    [Theory]
    [InlineData("swell", "")]
    [InlineData("tint", "")]
    [InlineData("move away", "Slot exit")]
    [InlineData("cover", "Slot exit")]
    [InlineData("stop taking hits", "Slot exit")]
    [InlineData("stop blocking", "Slot exit")]
    [InlineData("cover, list and tint", "Slot exit")]
    public void Under_a_still_mouse_the_loop_wakes_only_for_a_change_of_what_is_under_it(string change, string expected)
    {
        var slot = _scene.Find("Slot");
        // The second lets the hover settle, so that frames counted later are due to the change
        // alone.
        _scene.MoveTo(Slot).Advance(1);
        _events.Clear();

        switch (change)
        {
            // Growing about the mouse's place keeps the slot under it, so neither an event nor a
            // frame may follow.
            case "swell": slot.Transform.LocalScale = new(1.1f); break;
            case "tint": slot.Require<Image>().Color = Color.Black; break;
            case "move away": slot.Transform.LocalPosition += new Vector3(0, 600, 0); break;
            case "cover": _scene.Stage.Add(Node("Lid", Place.Right(400, 400), new Image())); break;
            case "stop taking hits": slot.Require<Image>().IsHitTarget = false; break;
            case "stop blocking": slot.Add(new CanvasGroup { BlocksPointer = false }); break;
            case "cover, list and tint":
                // The lid is listed by another reader of the list, and handed on by the next list that the router sees.
                var picture = _scene.Find("Card/Picture").Require<Image>();
                picture.Color = Color.Black;
                _scene.Loop.StepWhileDue();
                _scene.Stage.Add(Node("Lid", Place.Right(400, 400), new Image()));
                _ = _scene.Stage.DrawList;
                picture.Color = Color.White;
                break;
        }

        var frames = _scene.Loop.StepWhileDue();

        Assert.Equal(expected, Events);
        // A change that leaves the hover as it was must cost no frame, and one that alters it must
        // be settled in a single frame.
        Assert.Equal(expected == "" ? 0 : 1, frames);
    }

    [Fact]
    public void Under_a_still_mouse_only_what_is_listed_anew_is_tested_again()
    {
        // The lamps stand 150 apart and 100 wide, at offsets from -400 to 350, and none of them
        // covers the mouse over Card.
        for (var i = 0; i < 6; i++)
            _scene.Stage.Add(Node($"Lamp{i}", Place.Top(100, 100).Move(150 * i - 400, 0), new Image()));
        var (lamp, tests) = (_scene.Find("Lamp2"), _scene.Stage.Profiler.Record(Profiler.HitTests));
        _scene.MoveTo(Card).Advance(1);
        // A first change runs before the count is read, so the difference below belongs to the
        // second change alone.
        lamp.Transform.LocalScale = new(1.1f);
        _scene.Loop.StepWhileDue();

        var before = tests.LastValue;
        lamp.Transform.LocalScale = new(1.2f);
        _scene.Loop.StepWhileDue();

        Assert.Equal(1, tests.LastValue - before);
        Assert.Equal("Card enter", Events);
    }

    [Fact]
    public void Under_a_still_mouse_a_hover_handler_that_stops_and_starts_again_is_entered_again()
    {
        var spy = _scene.Find("Card").Require<Spy>();
        _scene.MoveTo(Card).Advance(1);

        // The stopped spy receives no exit, which is why the events show two enters in a row.
        spy.Enabled = false;
        _scene.Loop.StepWhileDue();
        spy.Enabled = true;
        _scene.Loop.StepWhileDue();

        Assert.Equal("Card enter, Card enter", Events);
    }

    [Fact]
    public void Fingers_press_independently_and_hover_only_while_down()
    {
        _scene.Send(new InputReport.Finger(1, Card, TouchStage.Began), new InputReport.Finger(2, Slot, TouchStage.Began));
        _events.Clear();

        // Both fingers end their press and their hover, but the cancelled one gets no click.
        _scene.Send(new InputReport.Finger(1, Card, TouchStage.Cancelled), new InputReport.Finger(2, Slot, TouchStage.Ended));

        Assert.Equal("Card up, Card exit, Slot up, Slot click 1, Slot exit", Events);
    }

    [Theory]
    [InlineData(true, false, "Card up")]
    [InlineData(false, false, "Card up")]
    [InlineData(true, true, "Card interrupted")]
    [InlineData(false, true, "Card interrupted")]
    public void A_missed_release_arrives_when_input_resumes_without_a_click_or_a_drop(bool byFocus, bool dragging, string expected)
    {
        // Sliding to Slot turns the press into a drag, while sliding to Card leaves it a plain
        // press.
        _scene.Press("Card").Slide(dragging ? Slot : Card);
        _events.Clear();

        SetInput(false);
        // The release is missed while input is off, and the later press is one that no handler has
        // heard of.
        _scene.Release().Tap(_scene.Stage.Input.MousePosition).Press(_scene.Stage.Input.MousePosition);
        Assert.Empty(_events);

        SetInput(true);
        // The overdue end arrives when input returns. The final release belongs to the press made
        // while input was off, so it must add nothing.
        _scene.Advance(0.1).Release();
        Assert.Equal(expected, Events);

        void SetInput(bool on)
        {
            if (byFocus) _scene.SetFocus(on);
            else _router.IsOpen = on;
        }
    }

    [Fact]
    public void A_refused_press_sends_nothing()
    {
        // Only presses are filtered: Card is still entered and left, but hears no down, up or
        // click.
        _router.Only = "Slot";

        _scene.Tap("Card").Tap("Slot");

        Assert.Equal("Card enter, Card exit, Slot enter, Slot down, Slot up, Slot click 1", Events);
    }

    [Fact]
    public void The_keys_pass_neither_the_gate_nor_the_filter()
    {
        var button = _scene.Stage.Add(Node("Go", Place.Top(200), new Image(), new Button())).Require<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The tap makes Go the button that Enter presses from here on, and it is the first of the
        // two clicks.
        _scene.Tap("Go");

        _router.IsOpen = false;
        _scene.Type(Key.Enter);
        (_router.IsOpen, _router.Only) = (true, "Slot");
        _scene.Type(Key.Enter);
        Assert.Equal(1, clicks);

        _router.Only = null;
        _scene.Type(Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_handler_can_call_off_its_drag()
    {
        // Without a drag target there is neither a drop nor an end, while the hover goes on to
        // Slot.
        _scene.Find("Card").Require<Spy>().Beginning = pointer => pointer.DragTarget = null;

        _scene.Drag("Card", onto: "Slot");

        Assert.Equal("Card enter, Card down, Card up, Card begin, Card exit, Slot enter", Events);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_drag_still_ends()
    {
        _scene.Find("Card").Require<Spy>().Beginning = _ => throw new InvalidOperationException("Stalled");

        _scene.Drag("Card", onto: "Slot");

        Assert.Contains("Stalled", Assert.Single(_scene.Loop.Machine.Console.Errors));
        // The spy threw while the drag began, yet it is still told of the end, and as the last
        // event.
        Assert.Equal("Card end", _events[^1]);
    }

    [Theory]
    [InlineData(1, 120)]
    [InlineData(1, 30)]
    [InlineData(-40, 120)]
    public void An_unclaimed_wheel_is_a_pinch_that_presses_nothing_and_zooms_alike_at_any_frame_rate(int notches, int rate)
    {
        var (input, zoom, lastSpread) = (_scene.Stage.Input, 0f, 0f);
        // The notches are played out over the following frames as two touches moving apart or
        // together, so the sum below is gathered over one second at either rate.
        _scene.Wheel("Card", notches);

        for (var frame = 0; frame < rate; frame++)
        {
            _scene.Loop.Step(TimeSpan.FromSeconds(1) / rate);
            // Frames without exactly two touches, such as those after the pinch has ended, add
            // nothing.
            if (input.Touches is not [var first, var second]) continue;
            var spread = Vector2.Distance(first.Position, second.Position);
            // The frame in which the touches begin adds no zoom; it just sets the spread that the
            // first move is measured from.
            if (first.Stage == TouchStage.Moved) zoom += (spread - lastSpread) * Clock.DeltaSeconds;
            lastSpread = spread;
        }

        // A notch is worth 0.6, so 1 gives 0.6 and -40 gives -24, whatever the length of a frame.
        Assert.Equal(notches * 0.6f, zoom, tolerance: 0.02f);
        Assert.Empty(input.Touches);
        Assert.Equal("Card enter", Events);
    }

    [Fact]
    public void A_key_goes_down_for_one_frame_and_its_repeats_do_not_count()
    {
        Assert.True(_scene.Type(Key.F1).Stage.Input.WentDown(Key.F1));
        // The repeat arrives in a later frame, so neither it nor the earlier press may show as
        // going down.
        Assert.False(_scene.Send(new InputReport.Typed(new(Key.F1, IsRepeat: true))).Stage.Input.WentDown(Key.F1));
    }

    [Fact]
    public void Escape_presses_its_target_as_a_pointer_would_and_only_where_a_pointer_could()
    {
        var close = new Button();
        close.Clicked += () => _events.Add("clicked");
        // The spy stands before the button on the object, so its click line comes ahead of the
        // button's own.
        _scene.Stage.Add(Node("Close", Place.Center(100, 100), new Image(), new Spy(_events), close));
        _router.EscapesTo = close;

        _scene.Type(Key.Escape).Send(new InputReport.Typed(new(Key.Escape, IsRepeat: true)));
        // The repeated Escape adds nothing: there is one press for the two reports.
        Assert.Equal("Close down, Close up, Close click 1, clicked", Events);

        _events.Clear();
        // The lid fills the screen and covers the button, so a pointer could no longer reach it.
        _scene.Stage.Add(Node("Lid", new Image()));
        _scene.Type(Key.Escape);
        Assert.Empty(_events);
    }

    /// <summary>The mouse rests where the button was, or the finger has lifted, until long after.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_that_its_button_closed_is_not_held_for_the_next_click(bool byFinger)
    {
        var popup = Opened();
        var button = _scene.CenterOf("Close");
        if (byFinger)
            _scene.Send(new InputReport.Finger(1, button, TouchStage.Began)).Send(new InputReport.Finger(1, button, TouchStage.Ended));
        else
            _scene.Tap(button);
        _scene.Advance(1);

        // As the window would draw it.
        _ = _scene.Stage.DrawList;

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the finalizers of the first have let go.
        GC.Collect();
        Assert.False(popup.IsAlive);
    }

    // Apart, so that no local of the test holds the popup.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Opened()
    {
        var close = new Button();
        var popup = _scene.Stage.Add(Node("Popup", new Image(), Node("Close", Place.Center(100, 100), new Image(), close)));
        close.Clicked += () =>
        {
            // The router's property would otherwise keep the button alive, and through it the
            // popup.
            _router.EscapesTo = null;
            popup.Destroy();
        };
        _router.EscapesTo = close;
        _scene.Advance(0.1);
        // A weak reference lets the caller ask whether the popup is alive without keeping it so.
        return new(popup);
    }

    [Fact]
    public void The_driver_says_why_it_cannot_reach_a_target()
    {
        // The lid is 500 wide and covers Card, and Far lies 5000 to the side of it, which gives
        // one target for each of the first two reasons.
        _scene.Stage.Add(Node("Lid", Place.Left(500), new Image(), Node("Far", Place.Center(9, 9).Move(5000, 0), new Image())));

        Assert.Equal("Cannot reach Card: Screen/Card is covered by Lid.", FailureOf("Card"));
        Assert.Equal("Cannot reach Far: Lid/Far is off screen.", FailureOf("Far"));
        Assert.Equal("Cannot reach Boat: there is no such object.", FailureOf("Boat"));
        _router.IsOpen = false;
        Assert.Equal("Cannot reach Slot: input is off.", FailureOf("Slot"));

        string FailureOf(string path) => Assert.Throws<InvalidOperationException>(() => _scene.Tap(path)).Message;
    }

    private sealed class GatedRouter : PointerRouter
    {
        public bool IsOpen { get; set; } = true;

        public string? Only { get; set; }

        public Control? EscapesTo { get; set; }

        protected override bool AcceptsInput => IsOpen;

        /// <summary>
        /// With a filter set, a press that hits nothing is refused as well, since a null hit has no
        /// name to match.
        /// </summary>
        protected override bool AcceptsPress(SceneObject? hit) => Only is null || hit?.Name == Only;

        protected override Control? EscapeTarget() => EscapesTo;
    }

    /// <summary>
    /// Writes one line for each event it receives, made of its object's name and the event, into
    /// the list that the test shares with it.
    /// </summary>
    private sealed class Spy(List<string> events)
        : Component, IHoverHandler, IPressHandler, IClickHandler, IDragHandler, IDropHandler
    {
        public Action<PointerEvent>? Beginning { get; set; }

        public void OnPointerEnter(PointerEvent pointer) => Note("enter");

        public void OnPointerExit(PointerEvent pointer) => Note("exit");

        public void OnPointerDown(PointerEvent pointer) => Note("down");

        public void OnPointerUp(PointerEvent pointer) => Note("up");

        public void OnClick(PointerEvent pointer) => Note($"click {pointer.ClickCount}");

        public void OnBeginDrag(PointerEvent pointer)
        {
            Note("begin");
            // Runs after the line is written, so begin is logged even when the callback throws or
            // calls off the drag.
            Beginning?.Invoke(pointer);
        }

        /// <summary>
        /// Leaves no line, so the expected events do not depend on how many moves a slide is made
        /// of.
        /// </summary>
        public void OnDrag(PointerEvent pointer)
        {
        }

        public void OnEndDrag(PointerEvent pointer) => Note(pointer.WasInterrupted ? "interrupted" : "end");

        public void OnDrop(PointerEvent pointer) => Note("drop");

        private void Note(string what) => events.Add($"{Owner.Name} {what}");
    }
}
