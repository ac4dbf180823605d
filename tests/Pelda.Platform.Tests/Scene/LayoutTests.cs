/*
 * Checks the boxes that Row, Column and Grid give their children, and the height that Fit derives
 * from the content. A tree is laid out as soon as it is built; later changes are followed by
 * Loop.Step before boxes are read again. The expected boxes count from the parent's top left
 * corner, with y growing downwards.
 */
using System.Numerics;
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class LayoutTests : StageTest
{
    [Fact]
    public void A_row_shares_its_room_and_follows_order_activation_and_preferences()
    {
        var row = Node("Row", Place.Center(540, 100), new Row { Padding = 10, Spacing = 10 },
            Node("Icon", Place.Size(100, 40)),
            Node("Tab", new LayoutElement { PreferredWidth = 200, FlexibleWidth = 1 }),
            Node("Badge", Place.TopRight(20, 20), new LayoutElement { IgnoreLayout = true }),
            Node("Rest")).Instantiate();
        var (icon, tab, rest) = (row.Children[0], row.Children[1], row.Children[3]);
        // Padding and two spacings leave 500 of the 540: Icon takes 100, Rest 100, and Tab its
        // preferred 200 plus the spare 100. Badge ignores the layout, so it costs neither room nor
        // spacing.
        Assert.Equal(
            [new(10, 30, 100, 40), new(120, 10, 300, 80), new(520, 0, 20, 20), new(430, 10, 100, 80)],
            row.Children.Select(BoxOf));

        rest.SetActive(false);
        tab.SetAsFirstSibling();
        Loop.Step();
        // With one spacing left, Tab gets 540 - 20 - 10 - 100 = 410.
        Assert.Equal([new(10, 10, 410, 80), new(430, 30, 100, 40)], new[] { tab, icon }.Select(BoxOf));

        tab.Require<LayoutElement>().PreferredWidth = 900;
        Loop.Step();
        Assert.Equal(new Vector2(410, 100), new Vector2(tab.Transform.Size.X, icon.Transform.Size.X));
    }

    [Fact]
    public void A_fitted_column_grows_with_the_text_nested_in_it_and_shrinks_when_a_child_goes()
    {
        var popup = Stage.Add(Node("Popup", Place.Center(400, 0), new Column { Padding = 20, Fit = Fit.Height },
            Node("Line", new Row(),
                Node("Icon", Place.Size(60, 30)),
                Node("Text", new Label { Text = "Hi", FontSize = 40 }.As(out var label))),
            Node("Button", Place.Height(96)).As(out var button)));
        Assert.Equal(20 + 48 + 96 + 20, popup.Transform.Size.Y);

        label.Text = "A message that needs three whole lines";
        Loop.Step();
        // The column's padding of 40 and the icon's 60 leave the text 300 of the 400.
        Assert.Equal((3, 300), (label.LineCount, label.Transform.Size.X));
        Assert.Equal(new Rect(20, 20 + 3 * 48, 360, 96), BoxOf(button));

        button.Destroy();
        Loop.Step();
        Assert.Equal(20 + 3 * 48 + 20, popup.Transform.Size.Y);

        // Once settled, a further frame must leave the revision as it is.
        var revision = Stage.Revision;
        Loop.Step();
        Assert.Equal(revision, Stage.Revision);
    }

    /// <summary>
    /// Five cells in two columns make three rows, 3 * 50 + 2 * 10 = 170 high. Two rows make three
    /// columns instead, so the fourth cell opens the second row at x 0.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Columns, 2, 110, 60, 170)]
    [InlineData(GridConstraint.Rows, 2, 0, 60, 110)]
    public void A_grid_fills_rows_and_fits_its_height(GridConstraint constraint, int count, float x, float y, float height)
    {
        var grid = Stage.Add(Node("Grid", Place.Center(500, 0), new Grid
        {
            Constraint = constraint,
            ConstraintCount = count,
            CellSize = new Vector2(100, 50),
            Spacing = new Vector2(10),
            Alignment = Alignment.TopLeft,
            Fit = Fit.Height,
        }));

        for (var i = 0; i < 5; i++)
            Node("Cell").Instantiate(grid);

        Assert.Equal(new Rect(x, y, 100, 50), BoxOf(grid.Children[3]));
        Assert.Equal(height, grid.Transform.Size.Y);
    }
}
