/*
 * Sends taps, touches and keys through an input module and checks which of them get past its gate
 * and filter, and how pinches and debug input are reported. Two buttons and three pinch listeners
 * write to one shared event list, so a single comparison covers both what happened and in which
 * order. Buttons add their name, pinches add a name and two amounts.
 */
using System.Numerics;
using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Shared;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests;

public sealed class InputModuleTests : IDisposable
{
    private readonly PeldaInputModule _input = new();
    private readonly TestStage _stage;
    private readonly List<string> _events = [];

    public InputModuleTests()
    {
        _stage = new(Node("Root", _input, Clickable("Left", Place.Left(400)), Clickable("Right", Place.Right(400))));
        Record(_input.PinchStartEvent, "start");
        Record(_input.PinchMovedEvent, "move");
        Record(_input.PinchEndEvent, "end");
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_gate_is_one_flag_that_the_end_of_any_scope_opens()
    {
        // The outer scope lasts until the method ends, yet the end of the inner one already opens
        // the gate. The tap and pinch inside are lost, while the later tap on "Right" gets
        // through.
        using var outer = _input.DisableInputsInScope();
        using (_input.DisableInputsInScope())
            _stage.Tap(_stage.CenterOf("Left")).Pinch(new(540, 900), from: 100, to: 200);
        _stage.Tap(_stage.CenterOf("Right"));

        Assert.Equal(["Right"], _events);
    }

    [Fact]
    public void A_filter_lets_only_its_presses_through_until_it_is_reset()
    {
        // The tap at (540, 900) falls between the buttons and may bring no pressed object, so the
        // filter checks for null before it reads the name.
        _input.SetInputFilter(pressed => !pressed.IsNull && pressed.Name == "Right");
        _stage.Tap("Left").Tap(new Vector2(540, 900)).Tap("Right");
        _input.ResetFilter();
        _stage.Tap("Left");

        Assert.Equal(["Right", "Left"], _events);
        Assert.Empty(_stage.Loop.Machine.Console.Errors);
    }

    [Fact]
    public void A_pinch_reports_how_far_the_fingers_moved_apart_in_each_frame()
    {
        Touch(1, x: 500, TouchStage.Began);
        Touch(2, x: 550, TouchStage.Began);
        Touch(2, x: 560, TouchStage.Moved);
        _stage.Loop.Step();
        Touch(1, x: 530, TouchStage.Moved);
        Touch(1, x: 530, TouchStage.Ended);

        // The distance starts at 50, grows to 60 and shrinks to 30, which gives 10 and then -30.
        // The second number is the change times the frame time of 0.016 s, shown in thousandths:
        // 10 × 0.016 × 1000 = 160.
        Assert.Equal(["start 0 0", "move 10 160", "move -30 -480", "end 0 0"], _events);
    }

    [Fact]
    public void A_pinch_that_began_behind_the_gate_goes_on_without_a_leap()
    {
        using (_input.DisableInputsInScope())
        {
            Touch(1, x: 450, TouchStage.Began);
            Touch(2, x: 600, TouchStage.Began);
        }

        // The fingers stood 150 apart when the gate opened. The first move only sets the starting
        // distance and reports 0, and the second goes from 160 to 170 and reports 10. No start
        // event is made up for the missed beginning.
        Touch(2, x: 610, TouchStage.Moved);
        Touch(2, x: 620, TouchStage.Moved);

        Assert.Equal(["move 0 0", "move 10 160"], _events);
    }

    [Fact]
    public void F1_a_third_finger_and_a_forced_input_each_call_the_debug_listener_once()
    {
        var calls = 0;
        _input.AddDebugButtonListener(Count);
        // Adding the same listener again must not make it run twice for one input.
        _input.AddDebugButtonListener(Count);

        _stage.Type(Key.F1).Advance(0.1);
        Touch(1, x: 500, TouchStage.Began);
        Touch(2, x: 520, TouchStage.Began);
        // Only F1 has counted so far, as two fingers are not enough. The third finger and the
        // forced input bring the total to 3.
        Assert.Equal(1, calls);

        Touch(3, x: 540, TouchStage.Began);
        _input.MakeDebugInput();
        _stage.Advance(0.1);
        // One removal is enough although the listener was added twice, so the last F1 leaves the
        // count at 3.
        _input.RemoveDebugButtonListener(Count);
        _stage.Type(Key.F1);
        Assert.Equal(3, calls);

        Task Count(CancellationToken ct) => Task.FromResult(calls++);
    }

    /// <summary>
    /// All touches share the height 900, so the distance between two fingers is simply the
    /// difference of their x values.
    /// </summary>
    private void Touch(int finger, float x, TouchStage stage) => _stage.Send(new InputReport.Finger(finger, new(x, 900), stage));

    private SceneObject Clickable(string name, Place place)
    {
        var button = new Button();
        button.Clicked += () => _events.Add(name);
        return Node(name, place, new Panel(), button);
    }

    private void Record(IListenerCollection<PinchData> pinchEvent, string name) => pinchEvent.Add((pinch, _) =>
    {
        // The scaled amount is rounded before the cast, because a floating-point product just
        // under 160 would otherwise be cut to 159.
        _events.Add($"{name} {(int)pinch.UnscaledPinchAmount} {(int)MathF.Round(pinch.TimeScaledPinchAmount * 1000)}");
        return Task.FromResult(true);
    });
}
