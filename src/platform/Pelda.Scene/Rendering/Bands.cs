using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Draws an image in bands of rows, several at once, where one thread would take a good part of a frame for it, as for a
/// picture smoothly stretched over the whole screen. Each band is drawn as the whole would be, only clipped, so the pixels
/// are the same.
/// </summary>
internal sealed class Bands : IDisposable
{
    private static readonly int Helpers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) - 1;

    // More bands than threads, so that a thread that the system holds up in the middle of one leaves little to wait for.
    private static readonly int Count = (Helpers + 1) * 4;

    private readonly SKSurface?[] _surfaces = new SKSurface?[Count];
    private readonly ManualResetEventSlim _done = new();
    private (nint Pixels, SKImageInfo Info, int RowBytes) _target;
    private SKImage? _image;
    private SKPoint _at;
    private SKSamplingOptions _sampling;
    private SKMatrix _matrix;
    private SKRectI _clip;
    private int _next;
    private int _left;

    /// <summary>
    /// Draws as the canvas would; in bands where it draws straight into the pixels of its surface, within a rectangle.
    /// </summary>
    public void Draw(SKCanvas canvas, SKImage image, SKPoint at, SKSamplingOptions sampling)
    {
        using var pixmap = Helpers > 0 && canvas.IsClipRect ? canvas.Surface?.PeekPixels() : null;
        if (pixmap is null)
        {
            canvas.DrawImage(image, at, sampling);
            return;
        }

        Target(pixmap);
        (_image, _at, _sampling, _matrix, _clip, _left) = (image, at, sampling, canvas.TotalMatrix, canvas.DeviceClipBounds, Count);
        _done.Reset();
        Volatile.Write(ref _next, 0);
        for (var helper = 0; helper < Helpers; helper++)
            ThreadPool.UnsafeQueueUserWorkItem(static bands => bands.DrawBands(), this, preferLocal: false);

        // What no helper has begun, this thread draws itself, so that on a busy machine it costs about as much as alone.
        DrawBands();
        _done.Wait();
        _image = null;
    }

    public void Dispose()
    {
        foreach (var surface in _surfaces)
            surface?.Dispose();
        _done.Dispose();
    }

    private void Target(SKPixmap pixmap)
    {
        var target = (pixmap.GetPixels(), pixmap.Info, pixmap.RowBytes);
        if (target == _target) return;

        _target = target;
        for (var band = 0; band < Count; band++)
        {
            _surfaces[band]?.Dispose();
            _surfaces[band] = SKSurface.Create(pixmap);
        }
    }

    // A helper that comes late finds no band left, or takes one of a later draw, which sets all it needs before its first band.
    private void DrawBands()
    {
        for (var band = Interlocked.Increment(ref _next) - 1; band < Count; band = Interlocked.Increment(ref _next) - 1)
        {
            var canvas = _surfaces[band]!.Canvas;
            canvas.Save();
            canvas.ClipRect(new SKRectI(_clip.Left, Row(band), _clip.Right, Row(band + 1)));
            canvas.SetMatrix(_matrix);
            canvas.DrawImage(_image, _at, _sampling);
            canvas.Restore();
            if (Interlocked.Decrement(ref _left) == 0) _done.Set();
        }
    }

    private int Row(int band) => _clip.Top + _clip.Height * band / Count;
}
