/*
 * Exercises ScrollView through simulated touch and wheel input on a TestStage, checking where the
 * content ends up rather than how the view computes it. xUnit builds a new instance per test, so
 * each one gets its own stage, which the constructor fills through WidgetScene and Dispose
 * releases. Tests queue input and time through the stage's chained calls, then compare world
 * positions or content offsets. List is expected to scroll vertically, while Map moves on both
 * axes.
 */
using System.Numerics;
using Pelda.Scene;

namespace Pelda.Platform.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly TestStage _scene = new();

    public ScrollViewTests() => WidgetScene.Open(_scene.Stage);

    private ScrollView List => _scene.Find("List").Require<ScrollView>();

    private ScrollView Map => _scene.Find("Map").Require<ScrollView>();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_drag_from_a_button_scrolls_along_the_view_s_axis_and_clicks_nothing()
    {
        var start = _scene.CenterOf("Row3");

        _scene.Drag("Row3", by: new(90, 250)).Advance(1);

        // The drag's 90 units sideways must vanish and its 250 vertical units remain; the
        // unchanged status text shows that no click got through.
        AssertNear(start + new Vector2(0, 250), _scene.CenterOf("Row3"));
        Assert.Equal("Ready", _scene.TextOf("Status"));
    }

    [Fact]
    public void A_fling_glides_on_until_the_view_is_pressed_again()
    {
        _scene.Press("Row4").Slide(_scene.CenterOf("Row2")).Release();
        var released = List.VerticalNormalizedPosition;

        _scene.Advance(0.1).Press(_scene.CenterOf("List"));
        var caught = List.VerticalNormalizedPosition;
        _scene.Advance(1);

        // The position falls towards 0, the end of the list, so a smaller value proves the glide
        // went on after release.
        Assert.True(caught < released);
        Assert.Equal(caught, List.VerticalNormalizedPosition);
    }

    [Fact]
    public void Moving_the_content_from_code_stops_a_fling()
    {
        _scene.Press("Pin").Slide(_scene.CenterOf("Pin") + new Vector2(300, 0)).Release();

        // Set while the fling is still running; any leftover speed would shift this value during
        // the following second.
        Map.Content.AnchoredPosition = new(-200, 100);
        _scene.Advance(1);

        Assert.Equal(new(-200, 100), Map.Content.AnchoredPosition);
    }

    [Fact]
    public void An_enlarged_view_follows_the_pointer_and_still_reaches_its_edges()
    {
        // Taken before scaling, so the last assertion also relies on enlargement leaving the Min
        // corner in place.
        var place = Map.Transform.WorldBounds;
        Map.Transform.LocalScale = new(1.3f);
        var start = _scene.CenterOf("Pin");

        _scene.Drag("Pin", by: new(300, -200));
        AssertNear(start + new Vector2(300, -200), _scene.CenterOf("Pin"));

        _scene.Drag("Pin", by: new(9000, 9000));
        AssertNear(place.Min, Map.Content.WorldBounds.Min);
    }

    [Fact]
    public void The_wheel_scrolls_only_a_view_that_accepts_it()
    {
        var start = _scene.CenterOf("Row1");

        _scene.Wheel("List", -2).Advance(1).Wheel("Map", -2).Advance(0.05);

        AssertNear(start + new Vector2(0, 320), _scene.CenterOf("Row1"));
        Assert.Equal(Vector2.Zero, Map.Content.AnchoredPosition);
        Assert.Equal(2, _scene.Stage.Input.Touches.Count);
    }

    [Fact]
    public void Content_that_shrinks_leaves_no_gap_at_its_start()
    {
        // Starts at the far end, where losing all but two rows would otherwise strand the content
        // beyond the view.
        List.VerticalNormalizedPosition = 0;
        Assert.True(_scene.Shows("Row20"));

        foreach (var row in List.Content.Owner.Children.Skip(2))
            row.Destroy();
        _scene.Loop.Step();

        AssertNear(List.Transform.WorldBounds.Max, List.Content.WorldBounds.Max);
    }

    [Fact]
    public void A_second_finger_takes_over_without_a_jump()
    {
        var (first, second, step) = (_scene.CenterOf("Map"), _scene.CenterOf("Map") + new Vector2(300, 0), new Vector2(0, 50));

        _scene.Send(new InputReport.Finger(1, first, TouchStage.Began), new InputReport.Finger(2, second, TouchStage.Began));
        _scene.Send(
            new InputReport.Finger(1, first + step, TouchStage.Moved),
            new InputReport.Finger(2, second + step, TouchStage.Moved));
        _scene.Send(new InputReport.Finger(1, first + step, TouchStage.Ended)).Advance(0.1);
        _scene.Send(new InputReport.Finger(2, second + 2 * step, TouchStage.Moved));

        // Finger 1 contributes 50 and finger 2 another 50 after the lift, giving 100. Counting
        // finger 2's earlier move as well would give 150.
        AssertNear(2 * step, Map.Content.AnchoredPosition);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 2, $"Expected {expected}, but found {actual}.");
}
