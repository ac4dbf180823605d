using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>All that decides the pixels of a raster. Position and opacity are left to the copy.</summary>
/// <param name="Shape">From the artwork's space to pixels, without translation.</param>
internal readonly record struct RasterKey(Artwork Artwork, Matrix3x2 Shape, Color Tint)
{
    /// <summary>Pixels for each unit, along the more magnified axis.</summary>
    public float Scale => Math.Max(float.Hypot(Shape.M11, Shape.M12), float.Hypot(Shape.M21, Shape.M22));

    public SKRectI Pixels => Artwork.Bounds.Transform(Shape).CoveredPixels();

    public RasterKey AtScale(float scale) => this with { Shape = Matrix3x2.CreateScale(scale) };

    /// <summary>Paints a part of the raster, or gives nothing where it is blank.</summary>
    public SKImage? Paint(SKRectI part)
    {
        var format = new SKImageInfo(part.Width, part.Height);
        using var pixels = SKData.Create(format.BytesSize);

        // A canvas straight on the pixels: a surface would keep a table of what it owns, about 2 KB of objects for each
        // raster, and a raster is painted for every text that changes.
        using (var bitmap = new SKBitmap())
        {
            bitmap.InstallPixels(format, pixels.Data);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.SetMatrix((Shape * Matrix3x2.CreateTranslation(-part.Left, -part.Top)).ToSkia());
            Artwork.Paint(canvas, Tint);
        }

        // An image known to be opaque is copied rather than blended.
        var colors = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        if (!colors.ContainsAnyExcept(0u)) return null;
        var isOpaque = !colors.ContainsAnyInRange(0u, 0xFEFFFFFF);
        return SKImage.FromPixels(isOpaque ? format.WithAlphaType(SKAlphaType.Opaque) : format, pixels);
    }
}
