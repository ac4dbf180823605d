using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>One graphic as it goes onto the surface, in pixels. Equal stamps leave equal pixels.</summary>
internal readonly record struct Stamp
{
    public required RasterKey Look { get; init; }

    /// <summary>Where the artwork's origin lands.</summary>
    public required Vector2 Origin { get; init; }

    public required float Alpha { get; init; }

    /// <summary>The pixels that it may touch, after clipping.</summary>
    public required SKRectI Bounds { get; init; }

    public required (Rect Bounds, float Radius) RoundedClip { get; init; }

    /// <summary>
    /// What is copied; absent for artwork that paints itself each time. It may be a stand-in of another scale or tint.
    /// </summary>
    public Raster? Raster { get; init; }

    /// <summary>How many tiles in view are still being painted, for which the <see cref="Overview"/> shows.</summary>
    public int Gaps { get; init; }

    public Raster? Overview { get; init; }

    /// <summary>Whether a better picture of the same thing is still to come.</summary>
    public bool IsProvisional => Gaps > 0 || (Raster is not null && Raster.Key != Look);

    public Matrix3x2 ArtworkToSurface => Look.Shape with { Translation = Origin };

    public Matrix3x2 ToSurface(Raster raster) =>
        raster.Key.Shape == Look.Shape ? Matrix3x2.CreateTranslation(Origin) : Inverse(raster.Key.Shape) * ArtworkToSurface;

    /// <summary>The part of a raster that lands on an area of the surface.</summary>
    public SKRectI PartOf(Raster raster, SKRectI area) => area.ToRect().Transform(Inverse(ToSurface(raster))).CoveredPixels();

    private static Matrix3x2 Inverse(Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : Matrix3x2.Identity;
}
