using System.Numerics;
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class DrawListTests : StageTest
{
    [Fact]
    public void Sorting_orders_rule_over_the_tree_while_clips_above_still_apply()
    {
        Stage.Add(Node("Map", Place.Center(200, 200), new Clipper(), new Panel(),
            Node("Node", Place.Center(600, 600), new Canvas { SortingOrder = 5 }.As(out var canvas), new Panel(),
                Node("Pin", new Panel())),
            Node("Far", Place.Center(50, 50).Move(400, 0), new Panel()),
            Node("Road", new Panel())));
        Stage.Add(Node("Sheet", new Panel()));

        Assert.Equal(["Map", "Road", "Sheet", "Node", "Pin"], HitsAt(Vector2.Zero));
        Assert.Equal(["Sheet"], HitsAt(new Vector2(150, 0)));
        Assert.Equal(5, Stage.DrawList.Items.Length);

        canvas.OverrideSorting = false;
        Assert.Equal(["Map", "Node", "Pin", "Road", "Sheet"], HitsAt(Vector2.Zero));
    }

    [Fact]
    public void Groups_combine_down_the_tree_until_one_ignores_its_parents()
    {
        Stage.Add(Node("Outer", new CanvasGroup { Alpha = 0.5f, BlocksPointer = false, Interactable = false },
            Node("Inner", new CanvasGroup { Alpha = 0.5f }, new Panel()).As(out var inner),
            Node("Apart", new CanvasGroup { Alpha = 0.8f, IgnoreParentGroups = true }, new Panel()).As(out var apart)));

        Assert.Equal([0.25f, 0.8f], Stage.DrawList.Items.ToArray().Select(item => item.Context.Alpha));
        Assert.Equal(["Apart"], HitsAt(Vector2.Zero));
        Assert.Equal((false, true), (CanvasGroup.AllowsInteraction(inner), CanvasGroup.AllowsInteraction(apart)));
    }

    private IEnumerable<string> HitsAt(Vector2 point) =>
        Stage.DrawList.Items.ToArray().Where(item => item.IsHitAt(point)).Select(item => item.Graphic.Owner.Name);
}
