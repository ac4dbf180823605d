using System.Numerics;
using Pelda.Scene;
using Pelda.Testing;
using SkiaSharp;

namespace Pelda.Bench;

/// <summary>
/// Times whole frames of the real game's world map late in the game, every mission open, drawn by the real renderer at one
/// window size, while the mouse scrolls to and fro over the part of the city where the most nodes crowd the screen.
/// </summary>
internal sealed class MapBench : IDisposable
{
    private const int Missions = 54;
    private const int WarmUpFrames = 120;
    private const int StrokeFrames = 40;
    private const int CoastFrames = 20;
    private const float StrokeLength = 420;
    private const int ZoomNotches = 3;

    // Far longer than a turn of the wheel takes to ease and sharpen, in case the map never comes to rest.
    private const int MostRestingFrames = 240;

    private readonly TestGame _game;
    private readonly Vector2 _middle = Stage.ScreenSize / 2;
    private readonly SKImageInfo _format;
    private readonly Renderer _renderer;
    private readonly SKSurface _surface;

    public MapBench(TestGame game, int width, int height)
    {
        (_game, _format) = (game, new SKImageInfo(width, height));
        (_renderer, _surface) = (new Renderer(game.Stage), SKSurface.Create(_format));
        Time(WarmUpFrames, Stroke);
    }

    public double CachedMegabytes => _renderer.CachedBytes / (1024.0 * 1024);

    /// <summary>The real game at a late map, its crew out on the runs around the busiest spot, which is in the middle.</summary>
    public static DiskGame LateGame()
    {
        var disk = new DiskGame();
        var game = disk.Game;
        game.OpenTheCity();
        game.Restart().Advance(seconds: 1);
        var city = new CityPlayer(game);
        var open = city.World.GetAllMissionsReadOnly().Count(mission => mission.IsUnlocked);
        if (open != Missions || city.Nodes.Length != Missions)
            throw new InvalidOperationException($"The late map shows {city.Nodes.Length} nodes, {open} of them open.");

        var (center, around) = city.BusiestSpot();
        city.SendRuns(around.Select(node => node.Id));
        city.Visit(center.Id).Advance(seconds: 2);
        return disk;
    }

    /// <summary>How many mission nodes show, at least in part.</summary>
    public int NodesOnScreen => new CityPlayer(_game).NodesInSight.Count();

    /// <summary>Strokes of the mouse in turning directions, each followed by its coast and by a stroke back.</summary>
    public Timings Scroll(int strokes) => Time(strokes * 2 * (StrokeFrames + CoastFrames), Stroke);

    /// <summary>
    /// Turns of the wheel over the middle, in and out again, each followed by the frames until the map has stopped and the
    /// picture is sharp, so that each turn begins a zoom of its own.
    /// </summary>
    public Timings Zoom(int turns)
    {
        var map = new CityPlayer(_game).Nodes[0].Owner.Transform;
        var (turn, frames, moved, was) = (0, 0, false, map.WorldBounds);

        // The last fling of the scrolling may still be gliding.
        for (var frame = 0; frame < MostRestingFrames; frame++)
        {
            Frame();
            if (map.WorldBounds == was && _renderer.IsSettled) break;
            was = map.WorldBounds;
        }

        return Timings.While(() =>
        {
            if (frames++ == 0)
                _game.Stage.Input.Report(new InputReport.Wheel(new(0, turn % 2 == 0 ? ZoomNotches : -ZoomNotches)));
            Frame();

            var (now, isResting) = (map.WorldBounds, moved && map.WorldBounds == was && _renderer.IsSettled);
            (moved, was) = (moved || now != was, now);
            if (isResting || frames == MostRestingFrames)
                (turn, frames, moved) = (turn + 1, 0, false);
            return turn < turns * 2;
        });
    }

    /// <summary>Frames of the map left alone, its countdowns ticking, and what they allocate in all.</summary>
    public double IdleBytesPerFrame(int frames)
    {
        Time(CoastFrames * 6, _ => { });
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
            Frame();
        return (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)frames;
    }

    public void Dispose()
    {
        _surface.Dispose();
        _renderer.Dispose();
    }

    private void Stroke(int frame)
    {
        var (stroke, step) = Math.DivRem(frame, StrokeFrames + CoastFrames);
        var angle = stroke / 2 * 2.4f;
        var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StrokeLength * (stroke % 2 == 0 ? 1 : -1);
        var (from, to) = (_middle - way / 2, _middle + way / 2);
        if (step == 0) _game.Stage.Input.Report(new InputReport.MouseButton(from, IsDown: true));
        if (step is > 0 and <= StrokeFrames) _game.Stage.Input.Report(new InputReport.MouseMoved(Vector2.Lerp(from, to, (float)step / StrokeFrames)));
        if (step == StrokeFrames) _game.Stage.Input.Report(new InputReport.MouseButton(to, IsDown: false));
    }

    private Timings Time(int frames, Action<int> move) => Timings.Of(frames, frame =>
    {
        move(frame);
        Frame();
    });

    private void Frame()
    {
        _game.Loop.Step(Timings.FrameTime);
        _renderer.Draw(_surface.Canvas, _format.Width, _format.Height);
    }
}
