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
        using (var surface = SKSurface.Create(format, pixels.Data))
        {
            surface.Canvas.Clear();
            surface.Canvas.SetMatrix((Shape * Matrix3x2.CreateTranslation(-part.Left, -part.Top)).ToSkia());
            Artwork.Paint(surface.Canvas, Tint);
        }

        // An image known to be opaque is copied rather than blended.
        var colors = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        if (!colors.ContainsAnyExcept(0u)) return null;
        var isOpaque = !colors.ContainsAnyInRange(0u, 0xFEFFFFFF);
        return SKImage.FromPixels(isOpaque ? format.WithAlphaType(SKAlphaType.Opaque) : format, pixels);
    }
}
