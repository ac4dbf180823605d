/*
 * Checks how a scene rectangle's box follows from its parent's size, anchors, pivot and offsets,
 * and how it survives new parents and turns. The tests build small trees on the inherited Stage
 * and compare them with values worked out by hand. Expected boxes count down from the parent's top
 * left, while moves, anchors and positions count upwards.
 */
using System.Numerics;
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class RectTests : StageTest
{
    [Fact]
    public void Places_put_a_copy_where_they_say_without_a_frame()
    {
        (Place Place, Rect Box)[] cases =
        [
            (Place.Fill(new Insets(10, 20, 30, 40)), new(10, 20, 360, 140)),
            (Place.Top(50).Inset(left: 10, top: 5), new(10, 5, 390, 50)),
            (Place.Right(60).Inset(8), new(332, 8, 60, 184)),
            (Place.Bottom(100, 40).Move(10, 20), new(160, 140, 100, 40)),
            (Place.TopRight(30, 30).Inset(5).PivotAt(Alignment.Center), new(365, 5, 30, 30)),
            (Place.Between(0, 0, 0.25f, 0.5f).Inset(10), new(10, 110, 80, 80)),
        ];
        // The cases share this parent. Bottom(100, 40) alone would lie at (150, 160); moving it 10
        // right and 20 up gives (160, 140).
        var parent = Stage.Add(Node("Parent", Place.TopLeft(400, 200)));

        Assert.All(cases, test => AssertNear(test.Box, BoxOf(Node("Child", test.Place).Instantiate(parent))));
    }

    [Fact]
    public void Offsets_size_and_position_are_views_of_one_state()
    {
        Stage.Add(Node("Parent", Place.Center(400, 200), Node("Child").As(out var child)));
        var rect = child.Transform;
        rect.Pivot = new Vector2(0, 1);

        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        // OffsetMax minus OffsetMin, which leaves 360 by 140 of the parent's 400 by 200.
        Assert.Equal(new Vector2(-40, -60), rect.SizeDelta);
        Assert.Equal(new Vector2(10, -40), rect.AnchoredPosition);
        // Measured from the parent's centre to the pivot, here the top left corner: -200 + 10 and
        // 100 - 40.
        Assert.Equal(new Vector3(-190, 60, 0), rect.LocalPosition);
        Assert.Equal(new Rect(0, -140, 360, 140), rect.Rect);

        rect.LocalPosition = Vector3.Zero;
        // The anchors now span 200 across, so the width becomes 200 - 40 = 160.
        rect.AnchorMax = new Vector2(0.5f, 1);

        Assert.Equal(new Vector2(200, -100), rect.AnchoredPosition);
        Assert.Equal(new Vector2(160, 140), rect.Size);
    }

    [Fact]
    public void Changing_parents_keeps_either_the_place_in_the_world_or_the_local_values()
    {
        var from = Stage.Add(Node("From", Place.TopLeft(400, 200), Node("Stays", Place.Top(50)).As(out var stays)));
        var to = Stage.Add(Node("To", Place.BottomRight(100, 100), Scaled(2), Rotated(90)));
        var moves = stays.Instantiate(from);
        var before = stays.Transform.WorldBounds;

        stays.SetParent(to, worldPositionStays: true);
        moves.SetParent(to);

        AssertNear(before, stays.Transform.WorldBounds);
        // The parent's turn of 90 is cancelled by -90, which reads back as 270.
        Assert.Equal(new Vector3(0, 0, 270), stays.Transform.LocalEulerAngles);
        // Still stretched along the top, the copy takes the new parent's unscaled width of 100.
        Assert.Equal((new Vector2(100, 50), Vector2.Zero), (moves.Transform.Size, moves.Transform.AnchoredPosition));
        // The new parent would be its own child's child.
        Assert.Throws<InvalidOperationException>(() => to.SetParent(moves));
    }

    [Fact]
    public void Half_a_turn_about_the_vertical_axis_mirrors_and_reads_back()
    {
        var actor = Stage.Add(Node("Actor", Place.Center(100, 100).Move(200, 0))).Transform;

        actor.EulerAngles = new Vector3(0, 180, 0);

        Assert.Equal(new Vector3(0, 180, 0), actor.EulerAngles);
        // Mirrored about its centre at x = 200, so 30 lands at 200 - 30.
        Assert.Equal(new Vector2(170, 10), actor.ToWorld(new Vector2(30, 10)));
        Assert.Equal(new Vector2(30, 10), actor.ToLocal(new Vector2(170, 10)));
    }
}
