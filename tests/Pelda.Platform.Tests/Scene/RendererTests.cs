using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pelda.Scene;
using SkiaSharp;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class RendererTests : StageTest
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Color Red = Color.Hex(0xFF0000);

    // What comes to rest sharpens in the frame that it does, as on a fast machine, however busy this one is.
    private static readonly SharpeningBudget AllAtOnce = SharpeningBudget.Counted(int.MaxValue);

    private static readonly Sprite Flag = Sprite.FromSvg("Flag", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10">
          <path d="M0 0h10v10H0z" fill="#F00"/><path d="M10 0h10v10H10z" fill="#FFF"/>
        </svg>
        """);

    // Wide enough to be painted in tiles, and too small to have an overview.
    private static readonly Sprite Strip = Sprite.FromSvg("Strip", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 10">
          <path d="M0 0h20v10H0z" fill="#F00"/><path d="M20 0h20v10H20z" fill="#FFF"/>
        </svg>
        """);

    private readonly SKBitmap _pixels = new(Width, Height);
    private readonly SKSurface _surface;
    private readonly SKCanvas _canvas;
    private readonly Renderer _renderer;

    // A surface over the pixels, as the window has, which the renderer may read back.
    public RendererTests()
    {
        _surface = SKSurface.Create(_pixels.Info, _pixels.GetPixels(), _pixels.RowBytes);
        (_canvas, _renderer) = (_surface.Canvas, new Renderer(Stage, AllAtOnce));
    }

    public override void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
        _pixels.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_sprite_keeps_its_aspect_and_is_tinted_mirrored_and_clipped()
    {
        Stage.Add(Node("Frame", Place.Center(300, 400), new Clipper(),
            Node("Flag", Place.Center(400, 400), new Image { Sprite = Flag, Color = Color.Hex(0xFFFF00) }).As(out var flag)));
        DrawUntilSettled();
        Assert.Equal(
            [SKColors.Red, SKColors.Yellow, SKColors.Black, SKColors.Black],
            [At(-100, 0), At(100, 0), At(100, 120), At(170, 0)]);

        flag.Transform.EulerAngles = new Vector3(0, 180, 0);
        Draw();
        Assert.Equal([SKColors.Yellow, SKColors.Red], [At(-100, 0), At(100, 0)]);
    }

    [Fact]
    public void Only_what_visibly_changed_is_repainted_and_a_still_screen_allocates_nothing()
    {
        Stage.Add(Node("Screen", new Panel(),
            Node("Seen", Place.TopLeft(200, 60), new Label { Text = "1" }.As(out var seen)),
            Node("Unseen", Place.Center(200, 60).Move(2000, 0), new Label().As(out var unseen))));
        DrawUntilSettled();

        unseen.Text = "2";
        Assert.False(Draw());

        seen.Text = "2";
        Assert.True(Draw());
        Assert.True(SKRectI.Create(100, 40).Contains(Assert.Single(_renderer.Damage)));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var redrew = Draw();
        Assert.Equal((allocated, false), (GC.GetAllocatedBytesForCurrentThread(), redrew));
    }

    [Fact]
    public void A_bar_that_eases_costs_no_more_with_a_border_than_without()
    {
        var (plain, bordered) = (new Outline(Color.White, 0), new Outline(Color.White, 3));
        AllocatedWhileEasing(plain);
        AllocatedWhileEasing(bordered);
        Assert.Equal(AllocatedWhileEasing(plain), AllocatedWhileEasing(bordered));

        // Each width is new, so each frame paints the bar afresh, as a countdown's fill at every frame of its ease.
        long AllocatedWhileEasing(Outline border)
        {
            var fill = Brush.Vertical(Color.Hex(0x102040), Color.Hex(0x081020));
            var panel = new Panel { Fill = fill, CornerRadius = Corners.Round, Border = border };
            var bar = Stage.Add(Node("Bar", Place.Center(600, 52), panel));
            Ease(from: 300);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Ease(from: 400);
            bar.Destroy();
            return GC.GetAllocatedBytesForCurrentThread() - before;

            void Ease(int from)
            {
                for (var width = from; width < from + 20; width++)
                {
                    bar.Transform.SizeDelta = new Vector2(width, 52);
                    Draw();
                }
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_any_changes_the_picture_settles_on_what_a_fresh_renderer_draws(int seed)
    {
        var random = new Random(seed);
        var cards = Enumerable.Range(0, 8).Select(Card).ToArray();
        Stage.Add(Node("Window", Place.Fill(40), new Clipper { CornerRadius = 60 }, Node("Content", All(cards))));

        for (var round = 0; round < 25; round++)
        {
            for (var frame = 0; frame < 3; frame++)
            {
                Disturb(cards[random.Next(cards.Length)], random);
                Draw();
            }

            AssertSettlesOnAFreshPicture();
        }
    }

    // Cards fade out and in, leave the view and come back, change places, come and go. Meanwhile a count ticks, so that each
    // frame is planned with the cards handed on as they were, which the plan finds by where they stood in the last, also those
    // that left no pixels there.
    [Fact]
    public void Cards_that_leave_no_pixels_and_come_back_in_a_list_that_reorders_grows_and_shrinks_show_as_a_fresh_renderer_draws_them()
    {
        var cards = Enumerable.Range(0, 6).Select(Card).ToArray();
        var content = Stage.Add(Node("Window", Place.Fill(40), new Clipper(), Node("Content", All(cards)))).Children[0];
        Stage.Add(Node("Timer", Place.Top(60), new Label().As(out var timer)));
        var away = new Vector2(3000, 0);
        Action[] changes =
        [
            () => cards[1].Require<CanvasGroup>().Alpha = 0,
            () => cards[3].Transform.AnchoredPosition += away,
            () => cards[1].Require<CanvasGroup>().Alpha = 1,
            () => cards[0].SetSiblingIndex(5),
            () => Card(6).SetParent(content),
            () => cards[2].Destroy(),
            () => cards[3].SetSiblingIndex(0),
            () => cards[3].Transform.AnchoredPosition -= away,
            () =>
            {
                cards[4].Require<CanvasGroup>().Alpha = 0;
                cards[4].SetSiblingIndex(0);
            },
        ];

        var tick = 0;
        foreach (var change in changes)
        {
            change();
            for (var frame = 0; frame < 6; frame++)
            {
                timer.Text = $"{tick++}";
                Draw();
            }

            DrawUntilSettled();
            AssertSettlesOnAFreshPicture();
        }
    }

    [Fact]
    public void A_pulsing_badge_leaves_the_pixels_of_a_whole_repaint_whatever_changes_under_it()
    {
        // All that changes lies under the badge, so that only the badge's own area is repainted.
        Stage.Add(Node("Window", Place.Fill(40), new Clipper { CornerRadius = 60 },
            Card(3),
            Node("Port", Place.Center(90, 90).Move(-20, -60), new Clipper { CornerRadius = 20 }.As(out var port),
                Node("Content", Place.Fill(), new Panel { Fill = Brush.Vertical(Red, Color.White) }).As(out var content),
                Node("Digit", new Label { Text = "1", Font = Font.Bold }).As(out var digit)),
            Node("Dot", Place.Center(30, 30).Move(-30, -50), new Panel { Color = Color.Hex(0x30C060) }).As(out var dot),
            Node("Badge", Place.Center(120, 120).Move(-20, -60),
                new Panel { Fill = Brush.Vertical(Color.White.WithAlpha(0.5f), Red), CornerRadius = 60, Border = new(Color.Black, 6) },
                Node("Mark", new Label { Text = "!", Font = Font.Bold })).As(out var badge)));
        using var whole = new SKBitmap(Width, Height);
        using var wholeCanvas = new SKCanvas(whole);
        using var repainter = new Renderer(Stage, AllAtOnce);
        DrawUntilSettled();
        (string Name, Action Change)[] changes =
        [
            ("text", () => digit.Require<Label>().Text = "2"),
            ("colour", () => dot.Require<Panel>().Color = Color.Hex(0x2040FF)),
            ("moved sibling", () => dot.Transform.AnchoredPosition += new Vector2(13, 7)),
            ("clip", () => port.CornerRadius = 40),
            ("scroll", () => content.Transform.AnchoredPosition += new Vector2(0, 12.5f)),
            ("order", () => dot.SetSiblingIndex(1)),
        ];

        for (var frame = 0; frame < 8 * changes.Length; frame++)
        {
            badge.Transform.LocalScale = new Vector3(1 + 0.1f * MathF.Sin(frame));
            if (frame % 8 == 7) changes[frame / 8].Change();
            Draw();
            Assert.True(_renderer.Damage.Sum(area => area.Width * area.Height) < 100 * 100, "More than the badge was repainted.");
            repainter.Invalidate();
            repainter.Draw(wholeCanvas, Width, Height);
            if (!whole.GetPixelSpan().SequenceEqual(_pixels.GetPixelSpan()))
                Assert.Fail($"Frame {frame}, after the change of {changes[frame / 8].Name}, differs from a whole repaint.");
        }
    }

    [Fact]
    public void A_large_map_is_covered_in_every_frame_of_scrolling_and_zooming_within_bounded_memory()
    {
        var map = Stage.Add(Node("Map", Place.Center(12_000, 6000), new Image { Sprite = Flag })).Transform;

        for (var frame = 0; frame < 80; frame++)
        {
            map.AnchoredPosition = new Vector2(5000 - frame * 127.3f, frame % 7 * 300);
            map.LocalScale = new Vector3(1 + frame / 10 * 0.04f);
            Draw();
            var colors = MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());
            Assert.False(colors.Contains(0xFF000000), $"A gap shows in frame {frame}.");
            Assert.InRange(_renderer.CachedBytes, 0, 48 << 20);
        }

        AssertSettlesOnAFreshPicture();
    }

    [Fact]
    public void A_map_left_still_after_a_scroll_keeps_no_more_tiles_than_one_shown_there_at_once()
    {
        var map = Stage.Add(Node("Map", Place.Center(12_000, 6000), new Image { Sprite = Flag })).Transform;
        Stage.Add(Node("Timer", Place.Top(60), new Label { Text = "9" }.As(out var timer)));
        for (var frame = 0; frame <= 20; frame++)
        {
            map.AnchoredPosition = new Vector2(1500 - frame * 150, 0);
            Draw();
        }

        // The tiles that the scroll passed stay at first, in case it comes back; a second later a countdown's tick lets them go.
        DrawUntilSettled();
        var scrolled = _renderer.CachedBytes;
        using var fresh = new Renderer(Stage, AllAtOnce);
        fresh.Draw(_canvas, Width, Height);
        Loop.Pass(TimeSpan.FromSeconds(1));
        timer.Text = "8";
        Draw();
        fresh.Draw(_canvas, Width, Height);

        Assert.True(scrolled > fresh.CachedBytes, "The scroll left no tiles behind.");
        Assert.Equal(fresh.CachedBytes, _renderer.CachedBytes);
    }

    // The map is 2000 pixels wide and 500 high, and the view's left edge lies 10 pixels right of a tile's, or its right edge
    // 48 pixels short of one, or each 100 pixels or more from the nearest.
    [Theory]
    [InlineData(-96, 4)]
    [InlineData(-436, 4)]
    [InlineData(-276, 3)]
    public void A_map_at_rest_keeps_the_tiles_in_view_and_beside_them_only_those_that_the_view_nearly_reaches(float x, int columns)
    {
        Stage.Add(Node("Map", Place.Center(4000, 1000).Move(x, 0), new Image { Sprite = Strip }.As(out var image)));
        DrawUntilSettled();

        // Whatever changes after a second, here the map's opacity, lets the ring painted ahead of a scroll go.
        Loop.Pass(TimeSpan.FromSeconds(1));
        image.Color = Color.White.WithAlpha(0.5f);
        Draw();

        // Two rows of tiles with a rim of one pixel each, the lower one of 244 pixels.
        Assert.Equal(columns * 258 * (258 + 246) * sizeof(uint), _renderer.CachedBytes);
    }

    // The map is 6000 pixels wide and 3000 high, and at rest four columns and five rows of its tiles reach the view or nearly.
    // Zoomed in, the view shows less of them; zoomed out to 0.8, it reaches into the row below.
    [Theory]
    [InlineData(1.25f, 0)]
    [InlineData(0.8f, 4)]
    public void A_map_that_a_zoom_stretches_gets_only_the_tiles_that_the_zoom_shows(float scale, int tilesAdded)
    {
        var map = Stage.Add(Node("Map", Place.Center(12_000, 6000), new Image { Sprite = Flag }.As(out var image))).Transform;
        DrawUntilSettled();
        Loop.Pass(TimeSpan.FromSeconds(1));
        image.Color = Color.White.WithAlpha(0.5f);
        Draw();

        var atRest = _renderer.CachedBytes;
        for (var frame = 1; frame <= 10; frame++)
        {
            map.LocalScale = new Vector3(1 + (scale - 1) * frame / 10);
            Draw();
        }

        Assert.Equal(tilesAdded * 258 * 258 * sizeof(uint), _renderer.CachedBytes - atRest);
    }

    [Fact]
    public void A_map_that_comes_to_rest_lets_the_tiles_that_it_showed_go_without_allocating()
    {
        // Four tiles wide, and scrolled from end to end, so that each tile has been shown, and so painted, before the view
        // stops at the right end, from where the leftmost is too far.
        var map = Stage.Add(Node("Map", Place.Center(2048, 1024), new Image { Sprite = Flag }.As(out var image))).Transform;
        foreach (var x in new[] { 484f, -484 })
        {
            map.AnchoredPosition = new Vector2(x, 0);
            DrawUntilSettled();
        }

        var moving = AllocatedByAFade(0.5f);
        Loop.Pass(TimeSpan.FromSeconds(1));
        var held = _renderer.CachedBytes;
        Assert.Equal(moving, AllocatedByAFade(0.6f));
        Assert.True(_renderer.CachedBytes < held, "The map let no tiles go.");

        long AllocatedByAFade(float alpha)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            image.Color = Color.White.WithAlpha(alpha);
            Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // A window shown at rest first and then pulsed, and one that comes in fading and growing, as a popup opens.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_that_pops_keeps_only_the_rasters_of_its_look_at_rest(bool restsFirst)
    {
        var card = Stage.Add(Card(0));
        var (window, group) = (card.Transform, card.Get<CanvasGroup>()!);
        if (restsFirst) DrawUntilSettled();
        for (var frame = 1; frame <= 30; frame++)
        {
            var share = frame / 30f;
            if (restsFirst) window.LocalScale = new Vector3(frame == 30 ? 1 : 1 + 0.8f * MathF.Sin(share * MathF.PI));
            else (window.LocalScale, group.Alpha) = (new Vector3(0.8f + 0.2f * share), share);
            Draw();
        }

        AssertSettlesOnAFreshPicture();
        using var fresh = new Renderer(Stage, AllAtOnce);
        fresh.Draw(_canvas, Width, Height);
        Assert.Equal(fresh.CachedBytes, _renderer.CachedBytes);
    }

    // Zoomed to twice its size, a graphic rests at the scale of the raster that stood in for the second half of the zoom, with
    // nothing else moving, which the window sleeps through, or while a count that ticks beside it makes plans in which the list
    // hands the graphic on unchanged.
    [Theory]
    [InlineData(2.2f, false)]
    [InlineData(2f, false)]
    [InlineData(2f, true)]
    public void A_graphic_zoomed_back_to_the_scale_that_it_rested_at_is_not_painted_at_it_again(float zoomedTo, bool ticksBeside)
    {
        var count = new Counted();
        var zoomed = Stage.Add(Node("Zoomed", Place.Center(300, 100), Node("Count", Place.Fill(), count))).Transform;
        Stage.Add(Node("Timer", Place.Top(60), new Label().As(out var timer)));
        DrawUntilSettled();
        foreach (var (from, to) in new[] { (1f, zoomedTo), (zoomedTo, 1f), (1f, zoomedTo) })
        {
            for (var frame = 1; frame <= 20; frame++)
            {
                zoomed.LocalScale = new Vector3(frame == 20 ? to : from + (to - from) * frame / 20);
                Loop.Step();
                _renderer.Draw(_canvas, Width, Height, frames: frame == 1 && !ticksBeside ? 60 : 1);
            }

            for (var second = 1; ticksBeside && second <= 3; second++)
            {
                timer.Text = $"{second}";
                Draw();
            }

            DrawUntilSettled();
        }

        float[] rests = [0.5f, zoomedTo / 2];
        Assert.All(rests, rest => Assert.Single(count.PaintedScales, scale => MathF.Abs(scale - rest) < 1e-3f));
    }

    // A count that ticks makes its rasters anew, which is most of what a still screen allocates.
    [Fact]
    public void A_raster_in_one_piece_takes_no_more_managed_memory_than_its_key_its_pixels_their_inked_part_and_one_word_of_bookkeeping()
    {
        var raster = typeof(Renderer).Assembly.GetType("Pelda.Scene.WholeRaster", throwOnError: true)!;
        RuntimeHelpers.GetUninitializedObject(raster);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RuntimeHelpers.GetUninitializedObject(raster);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 112);
    }

    [Fact]
    public void A_map_whose_tiles_grow_past_the_budget_lets_the_rasters_that_nothing_shows_go_in_that_frame()
    {
        // What the renderer keeps at this size: 8 MB and six screens.
        const long budget = (8 << 20) + 6 * Width * Height * sizeof(uint);
        var map = Stage.Add(Node("Map", Place.Center(12_000, 6000), new Image { Sprite = Flag })).Transform;
        DrawUntilSettled();

        // Pictures shown once, and then no more, fill the budget but for less than what the scroll brings in.
        var shownOnce = new List<SceneObject>();
        while (_renderer.CachedBytes < budget - (1 << 20))
        {
            var tint = new Color(1, 1, 1 - shownOnce.Count / 100f);
            shownOnce.Add(Stage.Add(Node("Shown once", Place.Center(500, 550), new Image { Sprite = Flag, Color = tint })));
            DrawUntilSettled();
        }

        foreach (var picture in shownOnce)
            picture.SetActive(false);
        DrawUntilSettled();

        // Each step brings a row and a column of new tiles in, while those that the scroll passed stay for a second.
        for (var frame = 1; frame <= 4; frame++)
        {
            map.AnchoredPosition = new Vector2(-frame * 500, -frame * 500);
            Draw();
            Assert.InRange(_renderer.CachedBytes, 0, budget);
        }
    }

    [Fact]
    public void A_picture_in_tiles_counts_the_memory_that_its_tiles_hold_also_at_its_edges()
    {
        var square = Sprite.FromSvg("Square", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0h10v10H0z" fill="#F00"/></svg>
            """);
        Stage.Add(Node("Square", Place.Center(1400, 1400), new Image { Sprite = square }));
        DrawUntilSettled();

        // 700 pixels a side, in tiles of 256 with a rim of one pixel each: the last column and row are narrower.
        const long held = (258 + 258 + 190) * (258 + 258 + 190) * sizeof(uint);
        Assert.Equal(held, _renderer.CachedBytes);
    }

    [Fact]
    public void A_zoom_covers_the_screen_shows_each_change_at_once_and_settles_on_a_fresh_picture()
    {
        var (zoomed, sign, cards) = AddZoomedMap();
        var bar = BarPixels();

        for (var frame = 1; frame <= 50; frame++)
        {
            var scale = 1 + 0.28f * MathF.Sin(frame * MathF.Tau / 60);
            zoomed.LocalScale = new Vector3(scale);
            if (frame == 20) sign.Color = Red;
            if (frame == 40) cards[3].Children[1].Require<Label>().Text = "Changed";
            Draw();

            var colors = MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());
            Assert.False(colors.Contains(0xFF000000), $"A gap shows in frame {frame}.");
            Assert.Equal(frame < 20 ? SKColors.White : SKColors.Red, At((int)(-400 * scale), (int)(-700 * scale)));
            Assert.True(bar.SequenceEqual(BarPixels()), $"The bar that lies over the zoom is not as sharp in frame {frame}.");
        }

        AssertSettlesOnAFreshPicture();
    }

    [Fact]
    public void A_zoom_that_stops_keeps_its_picture_until_all_of_it_can_sharpen_at_once_and_still_shows_each_change()
    {
        var (zoomed, sign, _) = AddZoomedMap();
        foreach (var (scale, change) in new[] { (1.2f, -1), (1.1f, 2) })
        {
            var from = zoomed.LocalScale.X;
            for (var frame = 1; frame <= 20; frame++)
            {
                zoomed.LocalScale = new Vector3(from + (scale - from) * frame / 20);
                Draw();
            }

            // What lies over the zoom, outside its picture, sharpens on its own, which repaints only a little.
            var (frames, repainted) = (0, new List<int>());
            do
            {
                if (++frames == change) sign.Color = Red;
                Draw();
                if (_renderer.Damage.Sum(area => area.Width * area.Height) * 2 > Width * Height) repainted.Add(frames);
                Assert.Equal(change is > 0 && frames >= change ? SKColors.Red : SKColors.White, At((int)(-400 * scale), (int)(-700 * scale)));
            }
            while (!_renderer.IsSettled);

            Assert.True(frames > 4, $"The zoom came to rest sharp after {frames} frames.");
            Assert.Equal(change > 0 ? [change, repainted[^1]] : [repainted[^1]], repainted);
            AssertSettlesOnAFreshPicture();
        }
    }

    [Fact]
    public void A_zoom_stretched_over_the_window_by_several_threads_leaves_the_pixels_of_one_that_stretches_it_alone()
    {
        // Ground that stays put under the map has both pictures painted afresh, and one of them is drawn where no surface shows.
        Stage.Add(Node("Ground", Place.Fill(), new Panel { Color = Color.Hex(0x102040) }));
        var (zoomed, _, _) = AddZoomedMap();
        using var alone = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(alone);
        using var renderer = new Renderer(Stage, AllAtOnce);
        SettleBoth();

        // The second zoom, which follows the first at once, paints on the pixels that the first one's picture had.
        foreach (var scales in new[] { new[] { 1.01f, 1.1f, 1.23f, 1.1f, 0.95f, 0.8f }, [0.82f, 0.9f, 0.85f] })
        {
            foreach (var scale in scales)
            {
                zoomed.LocalScale = new Vector3(scale);
                Draw();
                renderer.Draw(canvas, Width, Height);
                Assert.True(_pixels.GetPixelSpan().SequenceEqual(alone.GetPixelSpan()), $"The zoom differs at the scale {scale}.");
            }

            SettleBoth();
        }

        AssertSettlesOnAFreshPicture();

        // Each waits for its own painter threads, which a busy machine may keep for any number of frames.
        void SettleBoth()
        {
            do
            {
                Draw();
                renderer.Draw(canvas, Width, Height);
            }
            while (!_renderer.IsSettled || !renderer.IsSettled);
        }
    }

    [Fact]
    public void The_pixels_kept_for_a_zoom_that_may_follow_are_freed_a_second_after_one_ends_on_a_screen_left_still()
    {
        var (zoomed, _, _) = AddZoomedMap();
        zoomed.LocalScale = new Vector3(1.1f);
        DrawUntilSettled();
        var until = _renderer.KeepsPixelsUntil;
        Assert.InRange(until - Loop.Elapsed, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1));

        Loop.Pass(until - Loop.Elapsed);
        Assert.False(Draw());
        Assert.Equal(TimeSpan.MaxValue, _renderer.KeepsPixelsUntil);
    }

    [Fact]
    public void A_shrinking_zoom_paints_what_it_brings_into_view_once_and_then_shows_it_from_its_picture()
    {
        var (zoomed, sign, _) = AddZoomedMap();
        var edge = new Painted();
        Node("Edge", Place.Center(200, 400).Move(-560, 200), edge).SetParent(zoomed.Owner);
        DrawUntilSettled();

        // Each graphic that comes into view as the map shrinks is painted into the picture as far as it then shows.
        for (var frame = 1; frame <= 12; frame++)
        {
            zoomed.LocalScale = new Vector3(1 - frame * 0.02f);
            Draw();
        }

        // Swaying a little, the zoom does not stop, and what the picture already holds is not painted again.
        var paints = edge.Paints;
        for (var frame = 0; frame < 10; frame++)
        {
            if (frame == 5) sign.Color = Red;
            zoomed.LocalScale = new Vector3(frame % 2 == 0 ? 0.761f : 0.76f);
            Draw();
            var colors = MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());
            Assert.False(colors.Contains(0xFF000000), $"A gap shows in frame {frame} of the sway.");
            Assert.Equal(frame < 5 ? SKColors.White : SKColors.Red, At((int)(-400 * 0.76f), (int)(-700 * 0.76f)));
        }

        Assert.Equal(paints, edge.Paints);
        AssertSettlesOnAFreshPicture();
    }

    [Fact]
    public void A_shrinking_zoom_does_not_wait_for_the_tiles_that_it_brings_into_view_while_they_are_painted_elsewhere()
    {
        var ground = new SlowGround(sharpScale: 0.55f);
        var zoomed = Stage.Add(Node("Lens", new Clipper(),
            Node("Zoomed", Place.Fill(), Node("Ground", Place.Center(8000, 4000), ground), All(Cards())))).Children[0].Transform;
        DrawUntilSettled();
        for (var frame = 1; frame <= 10; frame++)
        {
            zoomed.LocalScale = new Vector3(1 + frame * 0.01f);
            Draw();
        }

        // Sharpened just before the zoom shrinks it, the map has its tiles in view, while those around them are still to come.
        DrawUntilSettled();
        using (ground.Hold())
        {
            for (var frame = 1; frame <= 15; frame++)
            {
                zoomed.LocalScale = new Vector3(1.1f - frame * 0.02f);
                Draw();
                var colors = MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());
                Assert.False(colors.Contains(0xFF000000), $"A gap shows in frame {frame}.");
            }

            Assert.Equal(0, ground.PaintedWhileDrawing);
        }

        AssertSettlesOnAFreshPicture();

        static SceneObject[] Cards() => [.. Enumerable.Range(0, 4).Select(Card)];
    }

    [Fact]
    public void A_count_that_ticks_during_a_zoom_is_painted_at_the_scale_of_the_picture_and_sharpens_once_the_zoom_stops()
    {
        var (zoomed, _, _) = AddZoomedMap();
        var count = new Counted();
        Node("Count", Place.Center(300, 100).Move(0, 600), count).SetParent(zoomed.Owner);
        DrawUntilSettled();

        for (var frame = 1; frame <= 20; frame++)
        {
            var scale = 1 + frame * 0.01f;
            zoomed.LocalScale = new Vector3(scale);
            if (frame == 10) count.Value++;
            Draw();
            Assert.Equal(frame < 10 ? SKColors.Green : SKColors.Blue, At(0, (int)(600 * scale)));
        }

        AssertSettlesOnAFreshPicture();
        Assert.Equal([0.5f, 0.6f], count.PaintedScales.Select(scale => MathF.Round(scale, 3)).Distinct());
    }

    [Fact]
    public void A_button_pulsing_on_a_still_shrunk_map_keeps_the_picture_under_it_rather_than_zooming_the_map()
    {
        // Each frame of the beat scales the button a little, near its turns by little more than the zoom's tolerance.
        var ground = new Painted();
        Stage.Add(Node("Map", Place.Fill(), All(Tiles(0, 9)),
            Node("Ground", Place.Center(700, 300), ground),
            Node("Claim", Place.Center(600, 240), new Panel { Color = Red },
                Node("Text", new Label { Text = "Claim", Font = Font.Bold })).As(out var claim),
            All(Tiles(9, 18)))).Transform.LocalScale = new Vector3(0.3f);
        DrawUntilSettled();

        var paints = ground.Paints;
        for (var frame = 1; frame <= 240; frame++)
        {
            var beat = (float)(1 - double.CosPi(2 * frame / 120.0)) / 2;
            claim.Transform.LocalScale = new Vector3(1 + 0.06f * beat);
            Draw();
            if (frame == 120) paints = ground.Paints;
        }

        Assert.Equal(paints, ground.Paints);
        AssertSettlesOnAFreshPicture();

        static SceneObject[] Tiles(int from, int to) => [.. Enumerable.Range(from, to - from).Select(index =>
            Node("Tile", Place.Center(1200, 1200).Move(index % 3 * 1200 - 1200, index / 3 * 1200 - 3000), new Image { Sprite = Flag }))];
    }

    [Fact]
    public void A_badge_that_swells_in_steps_keeps_the_picture_under_it_between_them_while_a_count_ticks_elsewhere()
    {
        var ground = new Painted();
        Stage.Add(Node("Screen", Place.Fill(),
            Node("Ground", Place.Center(300, 300), ground),
            Node("Badge", Place.Center(120, 120), new Panel { Color = Red, CornerRadius = 60 }).As(out var badge),
            Node("Count", Place.Top(60), new Label { Font = Font.Bold }.As(out var count))));
        DrawUntilSettled();

        // A step every sixth frame of a beat of 120, and a count that ticks in frames of its own.
        var paints = ground.Paints;
        for (var frame = 1; frame <= 240; frame++)
        {
            if (frame % 6 == 0) badge.Transform.LocalScale = new Vector3(1 + 0.06f * (1 - MathF.Cos(frame * MathF.PI / 60)) / 2);
            if (frame % 40 == 3) count.Text = $"{frame}";
            Draw();
            if (frame == 120) paints = ground.Paints;
        }

        Assert.Equal(paints, ground.Paints);
        AssertSettlesOnAFreshPicture();
    }

    [Fact]
    public void A_still_scene_whose_scaled_sprite_waits_to_sharpen_is_planned_again_only_when_it_sharpens()
    {
        // The sign is copied from a raster, stretched while it waits, so that every plan places it until the one that sharpens.
        var sign = new Painted(isWorthCaching: true);
        Stage.Add(Node("Screen", Place.Fill(),
            Node("Ground", Place.Center(300, 300), new Painted()),
            Node("Flag", Place.Center(200, 100), new Image { Sprite = Flag },
                Node("Sign", Place.Center(40, 40), sign)).As(out var flag)));
        DrawUntilSettled();

        flag.Transform.LocalScale = new Vector3(1.05f);
        Draw();
        var (placings, placedWhileWaiting, frames) = (sign.Placings, 0, 0);
        while (!_renderer.IsSettled && frames++ < 10)
        {
            placedWhileWaiting = sign.Placings - placings;
            Draw();
        }

        Assert.Equal((4, 0), (frames, placedWhileWaiting));
        AssertSettlesOnAFreshPicture();
    }

    // Three flags, each of its own tint and so of its own raster, come to rest at a new scale together.
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 5)]
    [InlineData(3, 4)]
    public void Graphics_that_come_to_rest_together_sharpen_as_many_a_frame_as_the_budget_allows(int perFrame, int frames)
    {
        using var renderer = new Renderer(Stage, SharpeningBudget.Counted(perFrame));
        var flags = Stage.Add(Node("Flags", Place.Fill(),
            Node("Left", Place.Center(100, 50).Move(-150, 0), new Image { Sprite = Flag, Color = Red }),
            Node("Middle", Place.Center(100, 50), new Image { Sprite = Flag }),
            Node("Right", Place.Center(100, 50).Move(150, 0), new Image { Sprite = Flag, Color = Color.Hex(0xFFFF00) }))).Transform;
        do
            DrawWith(renderer);
        while (!renderer.IsSettled);

        flags.LocalScale = new Vector3(1.05f);
        DrawWith(renderer);
        var waited = 0;
        while (!renderer.IsSettled && waited++ < 10)
            DrawWith(renderer);

        Assert.Equal(frames, waited);
    }

    [Fact]
    public void A_badge_that_swells_in_steps_places_again_only_what_changed_and_not_the_still_graphics_beside_or_under_it()
    {
        var (ground, sign, tag, hidden, card) =
            (new Painted(), new Painted(isWorthCaching: true), new Painted(), new Painted(), new Painted());
        Stage.Add(Node("Screen", Place.Fill(),
            Node("Side", Place.Center(300, 300).Move(-200, 0), ground, Node("Sign", Place.Center(100, 100), sign)),
            Node("Tag", Place.Center(100, 100).Move(0, 300), tag),

            // Listed, being near enough to the window, but clipped away whole by it.
            Node("Window", Place.Center(200, 200).Move(0, -300), new Clipper(),
                Node("Hidden", Place.Center(100, 100).Move(160, 0), hidden)),
            // The objects above the badge, and their own graphics, stay as they are.
            Node("Card", Place.Center(200, 200).Move(200, 0), card,
                Node("Badge", Place.Center(120, 120), new Panel { Color = Red, CornerRadius = 60 }).As(out var badge))));
        DrawUntilSettled();

        var placings = (ground.Placings, sign.Placings, tag.Placings, hidden.Placings, card.Placings);
        for (var frame = 1; frame <= 120; frame++)
        {
            if (frame % 6 == 0) badge.Transform.LocalScale = new Vector3(1 + 0.06f * (1 - MathF.Cos(frame * MathF.PI / 60)) / 2);
            Draw();
        }

        Assert.Equal(placings, (ground.Placings, sign.Placings, tag.Placings, hidden.Placings, card.Placings));
        AssertSettlesOnAFreshPicture();
    }

    [Fact]
    public void A_badge_that_swells_in_steps_repaints_only_where_it_paints_and_not_all_that_its_artwork_may_reach()
    {
        Stage.Add(Node("Screen", Place.Fill(),
            Node("Ground", Place.Center(300, 300), new Panel { Color = Red }),
            Node("Badge", Place.Center(100, 100), new Painted(isWorthCaching: true, reach: 100)).As(out var badge)));
        DrawUntilSettled();

        // The block swells to 53 pixels, in a reach of 159, and is at its fullest in the 60th frame.
        for (var frame = 1; frame <= 120; frame++)
        {
            if (frame % 6 == 0) badge.Transform.LocalScale = new Vector3(1 + 0.06f * (1 - MathF.Cos(frame * MathF.PI / 60)) / 2);
            Draw();
            Assert.All(_renderer.Damage, area => Assert.InRange(Math.Max(area.Width, area.Height), 0, 60));
            if (frame == 60) Assert.Equal([SKColors.Green, SKColors.Red], [At(50, 0), At(56, 0)]);
        }

        AssertSettlesOnAFreshPicture();
    }

    /// <summary>As a window does, which sleeps through the frames in which nothing can change.</summary>
    [Fact]
    public void A_still_scene_that_waits_to_sharpen_says_for_how_many_frames_and_sharpens_once_they_have_passed_asleep()
    {
        Stage.Add(Node("Flag", Place.Center(200, 100), new Image { Sprite = Flag }).As(out var flag));
        DrawUntilSettled();

        flag.Transform.LocalScale = new Vector3(1.05f);
        Draw();
        var waits = _renderer.FramesToRepaint;
        Assert.False(_renderer.Draw(_canvas, Width, Height, frames: waits - 1));
        Assert.Equal(1, _renderer.FramesToRepaint);
        Assert.True(_renderer.Draw(_canvas, Width, Height, frames: 1));

        Assert.Equal(4, waits);
        Assert.True(_renderer.IsCurrent);
    }

    [Fact]
    public void Reopening_a_popup_and_counting_down_leave_no_rasters_behind()
    {
        var template = Card(0);
        Stage.Add(Node("Timer", Place.Top(60), new Label { Font = Font.Bold with { HasTabularDigits = true } }.As(out var timer)));

        var cached = Enumerable.Range(10, 5).Select(second =>
        {
            timer.Text = $"{second}";
            var popup = template.Instantiate();
            Draw();
            popup.Destroy();
            Draw();
            return _renderer.CachedBytes;
        });

        Assert.Single(cached.Distinct());
    }

    /// <summary>The screen is left still once the popup has gone, and the window draws again only when the renderer asks.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_closed_over_a_still_screen_is_let_go_of_also_after_a_badge_on_it_pulsed(bool pulsed)
    {
        var popup = Closed(pulsed);
        if (_renderer.KeepsPixelsUntil is var until && until != TimeSpan.MaxValue)
        {
            Assert.InRange(until - Loop.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            Loop.Pass(until - Loop.Elapsed);
            Assert.False(Draw());
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(popup.IsAlive);
        Assert.Equal(TimeSpan.MaxValue, _renderer.KeepsPixelsUntil);
    }

    [Fact]
    public void A_wide_surface_gets_bars_and_its_pixels_map_to_the_screen()
    {
        Stage.Add(Node("Ground", Place.Fill(-500), new Panel { Color = Red }));
        var viewport = new Viewport(200, 192);

        using var picture = Renderer.Snapshot(Stage, viewport.Width, viewport.Height);

        using var pixels = picture.PeekPixels();
        int[] columns = [45, 46, 153, 154];
        Assert.Equal([SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Black], columns.Select(x => pixels.GetPixelColor(x, 0)));
        AssertNear(new Vector2(0, 1920), viewport.ToScreen(new Vector2(46, 0)));
        AssertNear(new Vector2(154, 192), viewport.ToPixel(new Vector2(1080, 0)));
    }

    /// <summary>A map with a sign and cards on it that zooms under a bar, drawn at rest.</summary>
    private (SceneRect Zoomed, Panel Sign, SceneObject[] Cards) AddZoomedMap()
    {
        var cards = Enumerable.Range(0, 8).Select(Card).ToArray();
        var sign = new Panel { CornerRadius = 40 };
        var zoomed = Stage.Add(Node("Lens", new Clipper(),
            Node("Zoomed", Place.Fill(),
                Node("Map", Place.Center(8000, 4000), new Image { Sprite = Flag }),
                Node("Sign", Place.Center(200, 200).Move(-400, -700), sign),
                All(cards)))).Children[0].Transform;
        Stage.Add(Node("Bar", Place.Top(120), new Panel { Fill = Brush.Vertical(Red, Color.White), CornerRadius = 30 }));
        cards[^1].Require<Canvas>().SortingOrder = 1;
        DrawUntilSettled();
        return (zoomed, sign, cards);
    }

    // Apart, so that no local of the test holds the popup.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Closed(bool pulsed)
    {
        Stage.Add(Node("Ground", Place.Center(300, 300), new Panel()));
        var popup = Stage.Add(Node("Popup", Place.Center(500, 500), new Panel(),
            Node("Badge", Place.Center(120, 120), new Panel { Color = Red, CornerRadius = 60 }).As(out var badge)));
        DrawUntilSettled();
        for (var frame = 1; pulsed && frame <= 60; frame++)
        {
            if (frame % 6 == 0) badge.Transform.LocalScale = new Vector3(1 + 0.06f * (1 - MathF.Cos(frame * MathF.PI / 60)) / 2);
            Draw();
        }

        popup.Destroy();
        Draw();
        return new(popup);
    }

    private static SceneObject Card(int index) =>
        Node("Card", Place.Center(400, 300).Move(index * 70 - 250, index * 90 - 300), new Canvas(), new CanvasGroup(),
            new Panel { Fill = Brush.Vertical(Red, Color.Hex(0x203080)), CornerRadius = 30, Glow = new(Color.White, 20, 8) },
            Node("Icon", Place.Top(100), new Image { Sprite = Flag }),
            Node("Text", new Label { Text = $"Card {index}", Font = Font.Bold with { IsSlanted = true }, Outline = new(Red, 4) }));

    /// <summary>
    /// A green block that paints itself wherever it is drawn, rather than being copied, and counts how often, and how often
    /// a frame's plan places it.
    /// </summary>
    /// <param name="reach">How far its artwork says it may paint beyond its block, as a glow that fades out may.</param>
    private sealed class Painted(bool isWorthCaching = false, float reach = 0) : Graphic
    {
        private readonly StrongBox<int> _paints = new();
        private readonly StrongBox<int> _placings = new();

        public int Paints => _paints.Value;

        public int Placings => _placings.Value;

        protected override Artwork CreateArtwork(Vector2 size) => new Block(size, _paints, _placings, isWorthCaching, reach);

        private sealed record Block(Vector2 Size, StrongBox<int> Paints, StrongBox<int> Placings, bool WorthCaching, float Reach)
            : Artwork
        {
            public override Rect Bounds
            {
                get
                {
                    Placings.Value++;
                    return new Rect(Vector2.Zero, Size).Inflate(Reach);
                }
            }

            public override bool IsWorthCaching => WorthCaching;

            public override void Paint(SKCanvas canvas, Color tint)
            {
                Paints.Value++;
                using var paint = new SKPaint { Color = SKColors.Green };
                canvas.DrawRect(SKRect.Create(Size.X, Size.Y), paint);
            }
        }
    }

    /// <summary>A count, green at nought and blue beyond, that says at which scales it was painted, as a label's text is.</summary>
    private sealed class Counted : Graphic
    {
        private readonly List<float> _paintedScales = [];

        public int Value { get; set => SetArtwork(ref field, value); }

        public IReadOnlyList<float> PaintedScales => _paintedScales;

        protected override Artwork CreateArtwork(Vector2 size) => new Digits(size, Value, this);

        private sealed record Digits(Vector2 Size, int Value, Counted Owner) : Artwork
        {
            public override Rect Bounds => new(Vector2.Zero, Size);

            public override void Paint(SKCanvas canvas, Color tint)
            {
                lock (Owner._paintedScales)
                    Owner._paintedScales.Add(MathF.Abs(canvas.TotalMatrix.ScaleX));
                using var paint = new SKPaint { Color = Value == 0 ? SKColors.Green : SKColors.Blue };
                canvas.DrawRect(SKRect.Create(Size.X, Size.Y), paint);
            }
        }
    }

    /// <summary>
    /// A green ground large enough to be painted in tiles, whose tiles at one scale take a while to paint on other threads, as
    /// a detailed map's do, and while held, do not begin. It counts those that the drawing thread painted itself meanwhile.
    /// </summary>
    private sealed class SlowGround(float sharpScale) : Graphic
    {
        private readonly float _sharpScale = sharpScale;
        private readonly int _drawingThread = Environment.CurrentManagedThreadId;
        private readonly ManualResetEventSlim _unheld = new(initialState: true);
        private int _paintedWhileDrawing;

        public int PaintedWhileDrawing => _paintedWhileDrawing;

        public IDisposable Hold()
        {
            _paintedWhileDrawing = 0;
            _unheld.Reset();
            return new Release(_unheld);
        }

        protected override Artwork CreateArtwork(Vector2 size) => new Ground(size, this);

        private sealed record Release(ManualResetEventSlim Unheld) : IDisposable
        {
            public void Dispose() => Unheld.Set();
        }

        private sealed record Ground(Vector2 Size, SlowGround Owner) : Artwork
        {
            public override Rect Bounds => new(Vector2.Zero, Size);

            public override void Paint(SKCanvas canvas, Color tint)
            {
                if (MathF.Abs(MathF.Abs(canvas.TotalMatrix.ScaleX) - Owner._sharpScale) < 0.01f)
                {
                    if (Environment.CurrentManagedThreadId == Owner._drawingThread)
                        Interlocked.Increment(ref Owner._paintedWhileDrawing);
                    else if (Owner._unheld.IsSet)
                        Thread.Sleep(20);

                    // Bounded only so that a drawing thread that waits for this tile, as it must not, is let go in the end.
                    else
                        Owner._unheld.Wait(TimeSpan.FromSeconds(10));
                }

                using var paint = new SKPaint { Color = SKColors.Green };
                canvas.DrawRect(SKRect.Create(Size.X, Size.Y), paint);
            }
        }
    }

    private static void Disturb(SceneObject card, Random random)
    {
        var amount = random.NextSingle();
        Action[] changes =
        [
            () => card.Transform.AnchoredPosition += new Vector2(amount * 200 - 100, 13.7f),
            () => card.Transform.LocalScale = new Vector3(amount * 2),
            () => card.Transform.LocalEulerAngles = new Vector3(0, 0, amount * 360),
            () => card.Transform.SizeDelta = new Vector2(amount * 600, 300),
            () => card.SetActive(!card.IsActive),
            () => card.SetSiblingIndex((int)(amount * 8)),
            () => card.Require<Canvas>().SortingOrder = (int)(amount * 3),
            () => card.Require<CanvasGroup>().Alpha = amount,
            () => card.Require<Panel>().Color = new Color(amount, 1, 1),
            () => card.Children[1].Require<Label>().Text = $"Now {amount * 1000:0}",
            () => card.Children[1].Require<Label>().Color = new Color(1, amount, 0),
        ];
        changes[random.Next(changes.Length)]();
    }

    private bool Draw()
    {
        Loop.Step();
        return _renderer.Draw(_canvas, Width, Height);
    }

    private void DrawWith(Renderer renderer)
    {
        Loop.Step();
        renderer.Draw(_canvas, Width, Height);
    }

    // Tiles are painted on other threads in real time, which on a busy machine takes any number of frames; waiting for them
    // takes no virtual time, so that the map has not rested meanwhile, as it has not in the window.
    private void DrawUntilSettled()
    {
        Draw();
        while (!_renderer.IsSettled)
            _renderer.Draw(_canvas, Width, Height);
    }

    private void AssertSettlesOnAFreshPicture()
    {
        DrawUntilSettled();
        using var fresh = Renderer.Snapshot(Stage, Width, Height);
        using var expected = fresh.PeekPixels();
        var wanted = expected.GetPixelSpan();
        var actual = _pixels.GetPixelSpan();
        for (var i = 0; i < wanted.Length; i++)
        {
            // Blending rounds a little differently at the ends of a span, once for each layer.
            if (Math.Abs(wanted[i] - actual[i]) > 8)
                Assert.Fail($"Pixel ({i / 4 % Width}, {i / 4 / Width}) has {actual[i]} in place of {wanted[i]}.");
        }
    }

    private byte[] BarPixels() => _pixels.GetPixelSpan()[..(Width * 4 * 50)].ToArray();

    private SKColor At(int worldX, int worldY) => _pixels.GetPixel((Width + worldX) / 2, (Height - worldY) / 2);
}
