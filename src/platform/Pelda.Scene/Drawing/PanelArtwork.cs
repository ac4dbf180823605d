/*
 * Paints a panel's box from back to front: glow, fill, border. A solid, upright box without glow,
 * border or rounding is drawn as a bare rectangle; other boxes are leaned and shaped by ShapeBox,
 * whose radii PaintBorder reads again from a field of the thread. So ShapeBox has to run first,
 * and the border comes last because it recolours the fill's paint.
 */
using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>The box of a <see cref="Panel"/>.</summary>
internal sealed record PanelArtwork(Vector2 Size, Brush Fill, Corners Corners, Outline Border, Glow Glow, float Slant) : Artwork
{
    // Kept by each painting thread, since a bar that eases is painted afresh at every frame of the ease.
    [ThreadStatic] private static SKRoundRect? _box;
    [ThreadStatic] private static SKRoundRect? _inner;
    [ThreadStatic] private static SKPoint[]? _radii;

    public override Rect Bounds => new Rect(Vector2.Zero, Size).Inflate(Glow.Reach).Transform(Lean);

    public override bool IsWorthCaching => !Fill.IsSolid || Corners != default || Border.Width > 0 || Glow.IsVisible || Slant != 0;

    /// <summary>
    /// The middle row stays put: with a slant of 0.2 and a height of 100, the top edge moves 10
    /// right and the bottom edge 10 left.
    /// </summary>
    private Matrix3x2 Lean => new(1, 0, -Slant, 1, Slant * Size.Y / 2, 0);

    public override void Paint(SKCanvas canvas, Color tint)
    {
        using var fill = Fill.CreatePaint(Size, tint);
        if (!IsWorthCaching)
        {
            // Upright plain boxes keep hard edges, so that no seam shows between neighbours.
            fill.IsAntialias = canvas.TotalMatrix.SkewX != 0;
            canvas.DrawRect(0, 0, Size.X, Size.Y, fill);
            return;
        }

        var box = ShapeBox();
        canvas.Save();
        canvas.Concat(Lean.ToSkia());
        if (Glow.IsVisible)
            PaintGlow(canvas, box, tint);
        canvas.DrawRoundRect(box, fill);
        if (Border.Width > 0)
            PaintBorder(canvas, box, fill, tint);
        canvas.Restore();
    }

    /// <summary>
    /// Returns the thread's shared shape, which the next call reshapes, so it must not be kept.
    /// </summary>
    private SKRoundRect ShapeBox()
    {
        var radii = _radii ??= new SKPoint[4];
        (radii[0], radii[1], radii[2], radii[3]) =
            (Radius(Corners.TopLeft), Radius(Corners.TopRight), Radius(Corners.BottomRight), Radius(Corners.BottomLeft));
        var box = _box ??= new SKRoundRect();
        box.SetRectRadii(SKRect.Create(Size.X, Size.Y), radii);
        return box;

        static SKPoint Radius(float radius) => new(radius, radius);
    }

    private void PaintGlow(SKCanvas canvas, SKRoundRect box, Color tint)
    {
        using var paint = Glow.CreatePaint(tint);
        canvas.Save();
        // A translucent fill would let the glow show through, so the box is cut out first; after
        // the drop, the cut would be shifted too.
        if (Fill.From.A < 1 || Fill.To.A < 1)
            canvas.ClipRoundRect(box, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, Glow.Drop);
        canvas.DrawRoundRect(box, paint);
        canvas.Restore();
    }

    /// <summary>Paints with the fill's paint, made plain.</summary>
    private void PaintBorder(SKCanvas canvas, SKRoundRect box, SKPaint paint, Color tint)
    {
        (paint.Shader, paint.IsDither, paint.Color) = (null, false, (Border.Color * tint).ToSkia());
        var inner = _inner ??= new SKRoundRect();
        inner.SetRectRadii(box.Rect, _radii);
        // Deflating lowers the radii as well: 12 with a border of 3 leaves 9, which keeps the ring
        // evenly wide.
        inner.Deflate(Border.Width, Border.Width);
        canvas.DrawRoundRectDifference(box, inner, paint);
    }
}
