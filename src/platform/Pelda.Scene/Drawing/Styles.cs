using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>One colour, or a gradient between two.</summary>
public readonly record struct Brush(Color From, Color To, bool IsHorizontal)
{
    public bool IsSolid => From == To;

    public static Brush Vertical(Color top, Color bottom) => new(top, bottom, IsHorizontal: false);

    public static Brush Horizontal(Color left, Color right) => new(left, right, IsHorizontal: true);

    public static implicit operator Brush(Color color) => Vertical(color, color);

    internal SKPaint CreatePaint(Vector2 size, Color tint)
    {
        if (IsSolid) return new SKPaint { IsAntialias = true, Color = (From * tint).ToSkia() };

        var end = IsHorizontal ? new SKPoint(size.X, 0) : new SKPoint(0, size.Y);
        SKColor[] colors = [(From * tint).ToSkia(), (To * tint).ToSkia()];
        using var shader = SKShader.CreateLinearGradient(SKPoint.Empty, end, colors, SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
    }
}

/// <summary>The radii of a box's corners.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>As round as the box allows.</summary>
    public static Corners Round => 10_000;

    public static Corners Top(float radius) => new(radius, radius, 0, 0);

    public static Corners Bottom(float radius) => new(0, 0, radius, radius);

    public static implicit operator Corners(float radius) => new(radius, radius, radius, radius);
}

/// <summary>A line along the edge of a box or of letters.</summary>
public readonly record struct Outline(Color Color, float Width);

/// <summary>A blurred copy of a shape behind it: a glow, or a shadow when it is dark and dropped by some units.</summary>
public readonly record struct Glow(Color Color, float Blur, float Drop = 0)
{
    internal bool IsVisible => Color.A > 0;

    internal float Reach => IsVisible ? Blur * 1.5f + MathF.Abs(Drop) : 0;

    internal SKPaint CreatePaint(Color tint)
    {
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma: Blur / 2) : null;
        return new SKPaint { IsAntialias = true, Color = (Color * tint).ToSkia(), MaskFilter = blur };
    }
}
