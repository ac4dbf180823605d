using System.Numerics;
using Pelda.Scene;
using Pelda.Testing;
using SkiaSharp;

namespace Pelda.Bench;

/// <summary>Times whole frames of a <see cref="CardMap"/>, drawn by the real renderer.</summary>
internal sealed class MapBench : IDisposable
{
    private const int WarmUpFrames = 240;

    private readonly VirtualLoop _loop = new();
    private readonly CardMap _map = new();
    private readonly Stage _stage;
    private readonly Renderer _renderer;
    private readonly SKSurface _surface;
    private readonly SKImageInfo _format;

    public MapBench(int width, int height)
    {
        _stage = new Stage(_loop.Frames);
        _stage.Add(_map.Root);
        _renderer = new Renderer(_stage);
        _format = new SKImageInfo(width, height);
        _surface = SKSurface.Create(_format);
        Time(WarmUpFrames, frame => _map.Content.AnchoredPosition = new Vector2(frame));
    }

    public double CachedMegabytes => _renderer.CachedBytes / (1024.0 * 1024);

    /// <summary>Sweeps over the whole city at up to two screen widths a second, while every card counts down.</summary>
    public Timings Scroll() => Time(1200, frame =>
    {
        _map.Content.AnchoredPosition = new Vector2(MathF.Sin(frame / 90f), MathF.Sin(frame / 130f)) * _map.ScrollRange;
        _map.CountDown(frame);
    });

    /// <summary>Zooms in and out in a quarter of a second each, with a rest in between.</summary>
    public Timings Zoom() => Time(480, frame =>
    {
        var progress = Math.Min(1, frame % 60 / 30f);
        _map.Scroller.LocalScale = new Vector3(1 + 0.3f * (frame / 60 % 2 == 0 ? progress : 1 - progress));
    });

    /// <summary>A still map on which the rewards pulse.</summary>
    public Timings Pulse() => Time(240, frame => _map.Pulse(1 + 0.05f * MathF.Sin(frame / 15f)));

    public double IdleBytesPerFrame()
    {
        const int frames = 120;
        Time(frames, _ => { });
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            Frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    public void Dispose()
    {
        _surface.Dispose();
        _renderer.Dispose();
        _stage.Dispose();
        _loop.Dispose();
    }

    private Timings Time(int frames, Action<int> move) => Timings.Of(frames, frame =>
    {
        move(frame);
        Frame();
    });

    private void Frame()
    {
        _loop.Step();
        _renderer.Draw(_surface.Canvas, _format.Width, _format.Height);
    }
}
