/*
 * Converts geometry and tints to Skia's types, and brings fractional rectangles to whole pixels,
 * either outward or to the nearest edges.
 */
using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>Hands the scene's geometry to the drawing library.</summary>
internal static class SkiaConversions
{
    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Numerics multiplies row vectors and Skia column vectors, so the terms are transposed: M21,
    /// the x gained per unit of y, becomes the skew in x.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Multiplies every pixel by a tint. Only the slower matrix can brighten.</summary>
    public static SKColorFilter ToFilter(this Color tint) => tint is { R: <= 1, G: <= 1, B: <= 1 }
        ? SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate)
        : SKColorFilter.CreateColorMatrix([tint.R, 0, 0, 0, 0, 0, tint.G, 0, 0, 0, 0, 0, tint.B, 0, 0, 0, 0, 0, tint.A, 0]);

    public static Rect ToRect(this SKRectI pixels) => new(pixels.Left, pixels.Top, pixels.Width, pixels.Height);

    /// <summary>Every pixel that the rectangle touches.</summary>
    public static SKRectI CoveredPixels(this Rect rect) =>
        new((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Max.X), (int)MathF.Ceiling(rect.Max.Y));

    /// <summary>
    /// May leave out touched pixels: 0.4 to 2.4 gives 0 to 2, where CoveredPixels gives 0 to 3.
    /// </summary>
    public static SKRectI NearestPixels(this Rect rect) => SKRectI.Round(rect.ToSkia());

    public static bool HasArea(this SKRectI pixels) => pixels is { Width: > 0, Height: > 0 };

    /// <summary>
    /// Widened before multiplying, since 50,000 x 50,000 overflows an int.
    /// </summary>
    public static long Area(this SKRectI pixels) => (long)pixels.Width * pixels.Height;
}
