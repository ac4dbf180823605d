using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>The set text of a <see cref="Label"/>: glow, outline, letters and inline sprites, in that order.</summary>
internal sealed record TextArtwork(TextLayout Layout, Color Color, Outline Outline, Glow Glow) : Artwork
{
    private const float Slant = -0.2f;

    // Accents, descenders and slanted letters reach out of their lines.
    public override Rect Bounds { get; } = Layout.Bounds.Inflate(Layout.FontSize * 0.25f + Outline.Width + Glow.Reach);

    public override void Paint(SKCanvas canvas, Color tint)
    {
        var runs = CreateRuns();
        if (Glow.IsVisible)
            PaintBehind(canvas, runs, Glow.CreatePaint(tint), Glow.Drop);
        if (Outline.Width > 0)
            PaintBehind(canvas, runs, new SKPaint { IsAntialias = true, Color = (Outline.Color * tint).ToSkia() }, drop: 0);

        using var fill = new SKPaint { IsAntialias = true };
        foreach (var (blob, color) in runs)
        {
            fill.Color = (color * tint).ToSkia();
            canvas.DrawText(blob, 0, 0, fill);
            blob.Dispose();
        }

        PaintSprites(canvas, tint);
    }

    private List<Run> CreateRuns() =>
    [
        .. Layout.Glyphs
            .Where(placed => !Layout.Text.IsBlank(placed.Glyph) && StyleOf(placed).Sprite is null)
            .GroupBy(placed => (placed.Glyph.Typeface, Color: StyleOf(placed).Color ?? Color))
            .Select(group => new Run(CreateBlob(group.Key.Typeface, [.. group]), group.Key.Color)),
    ];

    private SKTextBlob CreateBlob(Typeface typeface, PlacedGlyph[] glyphs)
    {
        using var font = new SKFont(typeface.Outlines, Layout.FontSize, skewX: Layout.Text.Font.IsSlanted ? Slant : 0)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. glyphs.Select(placed => placed.Glyph.Id)], font, [.. glyphs.Select(placed => placed.Position.ToSkia())]);
        return builder.Build() ?? throw new InvalidOperationException("A run of text has no glyphs.");
    }

    private void PaintBehind(SKCanvas canvas, List<Run> runs, SKPaint paint, float drop)
    {
        using (paint)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            (paint.StrokeWidth, paint.StrokeJoin) = (Outline.Width * 2, SKStrokeJoin.Round);
            foreach (var run in runs)
                canvas.DrawText(run.Blob, 0, drop, paint);
        }
    }

    private void PaintSprites(SKCanvas canvas, Color tint)
    {
        foreach (var placed in Layout.Glyphs)
        {
            if (StyleOf(placed).Sprite is not { } sprite) continue;
            var size = new Vector2(placed.Glyph.Advance, ShapedText.SpriteHeight) * Layout.FontSize;
            var corner = placed.Position - new Vector2(0, TextLayout.BaselineDrop * Layout.FontSize + size.Y / 2);
            sprite.Paint(canvas, new Rect(Vector2.Zero, sprite.Size), new Rect(corner, size), tint);
        }
    }

    private CharacterStyle StyleOf(PlacedGlyph placed) => Layout.Text.Styles[placed.Glyph.Index];

    private readonly record struct Run(SKTextBlob Blob, Color Color);
}
