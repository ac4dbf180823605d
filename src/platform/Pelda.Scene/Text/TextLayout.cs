using System.Numerics;

namespace Pelda.Scene;

/// <summary>How a text is to be set in its box.</summary>
internal readonly record struct TextFormat(float FontSize, float MinFontSize, float LineHeight, Alignment Alignment, bool Wraps)
{
    public bool Shrinks => MinFontSize > 0 && MinFontSize < FontSize;

    public List<TextLine> Break(ShapedText text, float width, float fontSize) =>
        LineBreaker.Break(text, Wraps ? width / fontSize : float.PositiveInfinity);
}

/// <summary>A glyph where it is painted, at the left end of its baseline.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Position, int Line);

/// <summary>A text set in a box. Positions are from the box's top left corner, y down.</summary>
/// <remarks>Layouts made from the same values are equal, so that labels which say the same share a raster.</remarks>
internal sealed class TextLayout
{
    /// <summary>How far the baseline lies below the middle of a line, in ems: half the height of a capital.</summary>
    public const float BaselineDrop = 0.364f;

    private readonly TextFormat _format;
    private readonly List<TextLine> _lines;
    private readonly List<PlacedGlyph> _glyphs;

    public TextLayout(ShapedText text, TextFormat format, Vector2 box)
    {
        (Text, _format, Box, FontSize, _glyphs) = (text, format, box, format.FontSize, new(text.Glyphs.Count));
        _lines = format.Break(text, box.X, FontSize);
        while (format.Shrinks && FontSize > format.MinFontSize && !Fits)
        {
            FontSize = Math.Max(format.MinFontSize, FontSize - 1);
            _lines = format.Break(text, box.X, FontSize);
        }

        for (var line = 0; line < _lines.Count; line++)
            PlaceLine(line);
    }

    public ShapedText Text { get; }

    public Vector2 Box { get; }

    public float FontSize { get; }

    public int LineCount => _lines.Count;

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    /// <summary>The block of all lines.</summary>
    public Rect Bounds => new((Box - Size) * Anchor, Size);

    /// <summary>The leading above the first line and below the last may stick out of the box.</summary>
    public bool Fits =>
        Size.X <= Box.X + 0.5f && Size.Y - LineHeight + FontSize <= Box.Y + 0.5f && !_lines.Exists(line => line.SplitsWord);

    private float LineHeight => FontSize * _format.LineHeight;

    private Vector2 Size => new(WidestLine * FontSize, _lines.Count * LineHeight);

    private float WidestLine
    {
        get
        {
            var widest = _lines[0].Width;
            foreach (var line in _lines)
                widest = Math.Max(widest, line.Width);
            return widest;
        }
    }

    private (Wording, TextFormat, Vector2) Identity => (Text.Wording, _format, Box);

    // Left means the side on which reading starts.
    private Vector2 Anchor =>
        _format.Alignment.FromTopLeft is var anchor && Text.IsRightToLeft ? anchor with { X = 1 - anchor.X } : anchor;

    /// <summary>The line-high gap in front of a character, or after the last one.</summary>
    public Rect CaretAt(int index)
    {
        var isOnEmptyLastLine = index >= Text.Characters.Length && _lines[^1].Start == _lines[^1].End;
        if (isOnEmptyLastLine || _glyphs.Count == 0) return Caret(Box.X * Anchor.X, _lines.Count - 1);

        var (glyph, position, line) = _glyphs
            .Where(placed => placed.Glyph.Index <= Math.Max(0, index))
            .MaxBy(placed => placed.Glyph.Index);
        var isOnRightSide = glyph.Index < index != glyph.IsRightToLeft;
        return Caret(position.X + (isOnRightSide ? glyph.Advance * FontSize : 0), line);
    }

    public override bool Equals(object? other) => other is TextLayout layout && layout.Identity == Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    private Rect Caret(float x, int line) => new(x, LineTop(line), 0, LineHeight);

    private float LineTop(int line) => (Box.Y - _lines.Count * LineHeight) * Anchor.Y + line * LineHeight;

    private void PlaceLine(int index)
    {
        var line = _lines[index];
        var (glyphs, advance) = (new Glyph[line.End - line.Start], 0.0);
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = Text.Glyphs[line.Start + i];
            advance += glyphs[i].Advance;
        }

        var endBlanks = (float)advance - line.Width;
        var left = (Box.X - line.Width * FontSize) * Anchor.X - (Text.IsRightToLeft ? endBlanks * FontSize : 0);
        var pen = new Vector2(left, LineTop(index) + LineHeight / 2 + BaselineDrop * FontSize);

        Bidi.Reorder(glyphs);
        foreach (var glyph in glyphs)
        {
            _glyphs.Add(new PlacedGlyph(glyph, pen + glyph.Offset * FontSize, index));
            pen.X += glyph.Advance * FontSize;
        }
    }
}
