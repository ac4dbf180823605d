/*
 * Runs layout components on a test stage and checks the sizes they give to nodes. The grid test
 * covers both the first layout and a later resize; the safe-area test nests a reversed setter
 * inside a normal one.
 */
using System.Numerics;
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;
using static Pelda.Views.Engine.ExpandingGridLayout;

namespace Pelda.Game.Tests;

public sealed class LayoutComponentTests
{
    /// <summary>
    /// On X a cell gets (330 - 10 - 20 - 2 * 15) / 3 = 90, and a fixed ratio makes the height 90 *
    /// 1.5 = 135. On Y it gets (620 - 4 - 6 - 2 * 5) / 3 = 200 and a width of 300.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, RatioMode.Fixed, 90, 135)]
    [InlineData(Axis.X, RatioMode.Free, 90, 100)]
    [InlineData(Axis.Y, RatioMode.Fixed, 300, 200)]
    public void A_grid_expands_its_cells_at_the_start_and_after_a_resize(Axis axis, RatioMode mode, float width, float height)
    {
        using var stage = new TestStage(Node("Grid", Place.Center(330, 620), Node("Cell"),
            new Grid { ConstraintCount = 3, Padding = new Insets(10, 4, 20, 6), Spacing = new(15, 5) },
            new ExpandingGridLayout { Expand = axis, RatioModeField = mode, CellRatio = 1.5f }));
        var cell = stage.Advance(0.1).Find("Cell").Transform;
        Assert.Equal(new Vector2(width, height), cell.Size);

        stage.Find("Grid").Transform.SizeDelta += new Vector2(30);
        stage.Loop.Step();
        // The extra 30 is shared by three cells, so each grows by 10 along the expanded axis.
        Assert.Equal(new Vector2(width, height)[(int)axis] + 10, cell.Size[(int)axis]);
    }

    [Fact]
    public void A_panel_ends_below_a_notch_and_its_background_reaches_up_behind_it()
    {
        using var stage = new TestStage();
        // The area's upper edge is at 40 + 1760 = 1800, which is the panel's height: the 40 at the
        // bottom is not cut off.
        stage.Stage.SafeArea = new Rect(0, 40, 1080, 1760);
        stage.Stage.Add(Node("Panel", new SafeAreaSetter(), Node("Background", new SafeAreaSetter { Reverse = true })));

        Assert.Equal(1800, stage.Find("Panel").Transform.Size.Y);
        Assert.Equal(1920, stage.Find("Background").Transform.Size.Y);
    }
}
