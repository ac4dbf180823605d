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

    /// <summary>How far in from each edge, up to 255 pixels, all is blank: a byte for each, left, top, right and bottom.</summary>
    /// <remarks>Packed, so that the raster that is made at every change of a text is no larger for knowing it.</remarks>
    protected uint BlankEdges { get; init; }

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

    private readonly SKPointI _origin;
    private readonly SKImage? _image;

    public WholeRaster(RasterKey key) : base(key)
    {
        var pixels = WithRim(key.Pixels);
        (_origin, _image) = (pixels.Location, key.Paint(pixels, out var inked));
        if (inked.IsEmpty) return;
        BlankEdges = Byte(inked.Left - pixels.Left) | Byte(inked.Top - pixels.Top) << 8
            | Byte(pixels.Right - inked.Right) << 16 | Byte(pixels.Bottom - inked.Bottom) << 24;

        static uint Byte(int pixels) => (uint)Math.Min(pixels, byte.MaxValue);
    }

    public override long Bytes => Pixels.Area() * sizeof(uint) + Overhead;

    public override SKRectI Inked
    {
        get
        {
            var pixels = Pixels;
            return new SKRectI(pixels.Left + (int)(BlankEdges & 0xFF), pixels.Top + (int)(BlankEdges >> 8 & 0xFF),
                pixels.Right - (int)(BlankEdges >> 16 & 0xFF), pixels.Bottom - (int)(BlankEdges >> 24));
        }
    }

    // Its size is the image's, rather than kept beside it: a countdown's ticks make rasters anew, most of what a still screen
    // allocates, and each would be a word larger for it.
    private SKRectI Pixels => _image is { } image
        ? SKRectI.Create(_origin, new SKSizeI(image.Width, image.Height))
        : WithRim(Key.Pixels);

    public override void Draw(SKCanvas canvas, SKRectI area, SKSamplingOptions sampling, SKPaint paint)
    {
        if (_image is not null)
            canvas.DrawImage(_image, _origin.X, _origin.Y, sampling, paint);
    }

    public override void Dispose() => _image?.Dispose();
}
