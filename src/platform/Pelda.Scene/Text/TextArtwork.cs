/*
 * Paints a finished layout in layers, from back to front. Paint first groups the letters into one
 * text blob for each typeface and colour, then draws those same blobs for the glow, the outline
 * and the fill, and lastly draws the sprites, which belong to no blob. Glyph positions come from
 * the layout and are baked into the blobs, so they are drawn at the origin.
 */
using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>The set text of a <see cref="Label"/>: glow, outline, letters and inline sprites, in that order.</summary>
internal sealed record TextArtwork(TextLayout Layout, Color Color, Outline Outline, Glow Glow) : Artwork
{
    /// <summary>
    /// Negative because y grows downwards: a point 10 above the baseline moves 2 to the right.
    /// </summary>
    private const float Slant = -0.2f;

    // Accents, descenders and slanted letters reach out of their lines.
    public override Rect Bounds { get; } = Layout.Bounds.Inflate(Layout.FontSize * 0.25f + Outline.Width + Glow.Reach);

    public override void Paint(SKCanvas canvas, Color tint)
    {
        // The blobs serve up to three layers and are disposed of in the fill loop, so anything
        // else that draws them has to come before it.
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

        // Sprites get the tint alone, without the text colour that the letters are multiplied by.
        PaintSprites(canvas, tint);
    }

    // One run for each typeface and colour, in the order in which they first appear. The loops write the glyphs straight
    // into the runs: a countdown's label is painted afresh every second.
    private List<Run> CreateRuns()
    {
        var (glyphs, looks) = (Layout.Glyphs, new List<RunLook>(1));
        for (var i = 0; i < glyphs.Count; i++)
        {
            if (IsLetter(glyphs[i]) && LookOf(glyphs[i]) is var look && !looks.Contains(look))
                looks.Add(look);
        }

        var runs = new List<Run>(looks.Count);
        foreach (var look in looks)
            runs.Add(new Run(CreateBlob(look), look.Color));
        return runs;
    }

    private SKTextBlob CreateBlob(RunLook look)
    {
        var glyphs = Layout.Glyphs;
        // The builder wants the exact number of glyphs up front, so they are counted first. Both
        // loops must use the same test, or the run would be left partly unfilled or overrun.
        var count = 0;
        for (var i = 0; i < glyphs.Count; i++)
        {
            if (IsIn(glyphs[i], look))
                count++;
        }

        using var font = new SKFont(look.Typeface.Outlines, Layout.FontSize, skewX: Layout.Text.Font.IsSlanted ? Slant : 0)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, count);
        Span<ushort> ids = run.Glyphs;
        Span<SKPoint> positions = run.Positions;
        for (int i = 0, next = 0; i < glyphs.Count; i++)
        {
            if (!IsIn(glyphs[i], look)) continue;
            ids[next] = glyphs[i].Glyph.Id;
            positions[next++] = glyphs[i].Position.ToSkia();
        }

        // CreateRuns takes each look from a letter that it has found, so the count is at least 1
        // there.
        return builder.Build() ?? throw new InvalidOperationException("A run of text has no glyphs.");
    }

    /// <summary>Whether the glyph is drawn as a letter of a font, being neither blank nor an inline sprite.</summary>
    private bool IsLetter(PlacedGlyph placed) => !Layout.Text.IsBlank(placed.Glyph) && StyleOf(placed).Sprite is null;

    private bool IsIn(PlacedGlyph placed, RunLook look) => IsLetter(placed) && LookOf(placed) == look;

    private RunLook LookOf(PlacedGlyph placed) => new(placed.Glyph.Typeface, StyleOf(placed).Color ?? Color);

    /// <summary>
    /// Takes over the paint and disposes of it. As this layer is finished for all runs before the
    /// fill begins, no letter is covered by its neighbour's outline.
    /// </summary>
    private void PaintBehind(SKCanvas canvas, List<Run> runs, SKPaint paint, float drop)
    {
        using (paint)
        {
            // A stroke is centred on the contour, so only half of it shows outside: an outline of
            // 3 needs a stroke of 6.
            paint.Style = SKPaintStyle.StrokeAndFill;
            (paint.StrokeWidth, paint.StrokeJoin) = (Outline.Width * 2, SKStrokeJoin.Round);
            foreach (var run in runs)
                canvas.DrawText(run.Blob, 0, drop, paint);
        }
    }

    private void PaintSprites(SKCanvas canvas, Color tint)
    {
        var glyphs = Layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var placed = glyphs[i];
            if (StyleOf(placed).Sprite is not { } sprite) continue;
            // At font size 40 a square sprite, whose advance is 1.15 ems, measures 46 by 46.
            var size = new Vector2(placed.Glyph.Advance, ShapedText.SpriteHeight) * Layout.FontSize;
            // Puts the sprite's middle BaselineDrop ems above the glyph's position; half the
            // height more leads to the top edge.
            var corner = placed.Position - new Vector2(0, TextLayout.BaselineDrop * Layout.FontSize + size.Y / 2);
            sprite.Paint(canvas, new Rect(Vector2.Zero, sprite.Size), new Rect(corner, size), tint);
        }
    }

    /// <summary>
    /// A glyph that stands for several characters, such as a ligature, takes the style of the
    /// first.
    /// </summary>
    private CharacterStyle StyleOf(PlacedGlyph placed) => Layout.Text.Styles[placed.Glyph.Index];

    private readonly record struct Run(SKTextBlob Blob, Color Color);

    /// <summary>
    /// Compared by value, which is what lets glyphs of equal typeface and colour share a run
    /// wherever they stand in the text.
    /// </summary>
    private readonly record struct RunLook(Typeface Typeface, Color Color);
}
