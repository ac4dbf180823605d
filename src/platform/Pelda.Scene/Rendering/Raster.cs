using SkiaSharp;

namespace Pelda.Scene;

/// <summary>The pixels of an artwork at one scale. Areas are in those pixels, from the artwork's origin.</summary>
internal abstract class Raster(RasterKey key) : IDisposable
{
    private const long LargestWhole = 600 * 600;

    public RasterKey Key { get; } = key;

    // An int, so that the flag below shares its word: a countdown's ticks make rasters anew, most of what a still screen
    // allocates, and a word more on each would show there.
    public int LastUsed { get; set; }

    /// <summary>Whether it was made to stand in for other scales or tints during an animation, and no graphic has rested at it.</summary>
    public bool OnlyStandsIn { get; set; }

    public abstract long Bytes { get; }

    /// <summary>The pixels that are not wholly transparent, or more.</summary>
    public virtual SKRectI Inked => WithRim(Key.Pixels);

    public static Raster Create(RasterKey key) => key.Pixels.Area() > LargestWhole ? new TiledRaster(key) : new WholeRaster(key);

    /// <summary>
    /// Starts on the pixels of an area that is about to be shown, and says how many pieces of it are still missing.
    /// </summary>
    /// <param name="standsIn">Whether the area is shown stretched, for another look, as in a zoom.</param>
    public virtual int Request(SKRectI area, bool standsIn) => 0;

    /// <summary>Draws an area, first finishing whatever is missing of it.</summary>
    public abstract void Draw(SKCanvas canvas, SKRectI area, SKSamplingOptions sampling, SKPaint paint);

    public abstract void Dispose();

    // Smoothing samples beyond an edge, so each image has a rim of one pixel.
    protected static SKRectI WithRim(SKRectI area) => SKRectI.Inflate(area, 1, 1);
}

/// <summary>A raster small enough to be painted on the spot, in one piece.</summary>
internal sealed class WholeRaster : Raster
{
    private const int Overhead = 1024;

    private readonly SKRectI _pixels;
    private readonly SKRectI _inked;
    private readonly SKImage? _image;

    public WholeRaster(RasterKey key) : base(key)
    {
        _pixels = WithRim(key.Pixels);
        _image = key.Paint(_pixels, out var inked);

        // An empty rectangle would stand at the origin, which may lie inside the stamp, so a blank raster claims all of its own.
        _inked = inked.IsEmpty ? _pixels : inked;
    }

    public override long Bytes => _pixels.Area() * sizeof(uint) + Overhead;

    public override SKRectI Inked => _inked;

    public override void Draw(SKCanvas canvas, SKRectI area, SKSamplingOptions sampling, SKPaint paint)
    {
        if (_image is not null)
            canvas.DrawImage(_image, _pixels.Left, _pixels.Top, sampling, paint);
    }

    public override void Dispose() => _image?.Dispose();
}
