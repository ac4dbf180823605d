namespace Pelda.Scene;

/// <summary>A range of glyphs that makes one line. Its width is in ems, without the blanks at its end.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool SplitsWord);

/// <summary>Breaks shaped text into lines, filling each as far as it goes.</summary>
internal static class LineBreaker
{
    // Keeps a text on one line in a rect that was sized to fit it, in spite of rounding.
    private const float Slack = 0.001f;

    public static List<TextLine> Break(ShapedText text, float maxWidth)
    {
        List<TextLine> lines = [];
        var start = 0;
        while (start < text.Glyphs.Count)
        {
            lines.Add(NextLine(text, start, maxWidth + Slack));
            start = lines[^1].End;
        }

        if (text.Characters is [] or [.., '\n'])
            lines.Add(new TextLine(start, start, 0, SplitsWord: false));
        return lines;
    }

    private static TextLine NextLine(ShapedText text, int start, float maxWidth)
    {
        TextLine? atLastBreak = null;
        var (pen, width) = (0f, 0f);
        for (var i = start; i < text.Glyphs.Count; i++)
        {
            var glyph = text.Glyphs[i];
            var character = text.Characters[glyph.Index];
            if (character == '\n') return new TextLine(start, i + 1, width, SplitsWord: false);

            pen += glyph.Advance;
            if (!text.IsBlank(glyph))
            {
                if (pen > maxWidth && i > start && glyph.Index != text.Glyphs[i - 1].Index)
                    return atLastBreak ?? new TextLine(start, i, width, SplitsWord: true);
                width = pen;
            }

            if (AllowsBreakAfter(character))
                atLastBreak = new TextLine(start, i + 1, width, SplitsWord: false);
        }

        return new TextLine(start, text.Glyphs.Count, width, SplitsWord: false);
    }

    // The range holds the East Asian scripts, which are written without spaces.
    private static bool AllowsBreakAfter(char character) =>
        character is ' ' or '\t' or '-' or '\u2014' or '\u200B' or (>= '\u2E80' and <= '\u9FFF');
}
