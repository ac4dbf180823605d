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

    /// <summary>Paints a part of the raster, or gives nothing where it is blank, and says which of its pixels are not.</summary>
    public SKImage? Paint(SKRectI part, out SKRectI inked)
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
        inked = Inked(colors, part);
        if (inked.IsEmpty) return null;
        var isOpaque = !colors.ContainsAnyInRange(0u, 0xFEFFFFFF);
        return SKImage.FromPixels(isOpaque ? format.WithAlphaType(SKAlphaType.Opaque) : format, pixels);
    }

    /// <summary>The smallest rectangle that holds every pixel of a part that is not wholly transparent.</summary>
    private static SKRectI Inked(ReadOnlySpan<uint> colors, SKRectI part)
    {
        var (top, bottom, left, right) = (-1, -1, part.Width, 0);
        for (var row = 0; row < part.Height; row++)
        {
            var pixels = colors.Slice(row * part.Width, part.Width);
            var first = pixels.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            (top, bottom) = (top < 0 ? row : top, row + 1);
            (left, right) = (Math.Min(left, first), Math.Max(right, pixels.LastIndexOfAnyExcept(0u) + 1));
        }

        return top < 0 ? SKRectI.Empty : new SKRectI(part.Left + left, part.Top + top, part.Left + right, part.Top + bottom);
    }
}
