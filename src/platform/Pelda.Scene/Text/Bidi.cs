/*
 * Gives each character a level from 0 to 2, by which the glyphs of a line can later be put in
 * visual order. Levels classifies the characters, settles numbers and then neutrals, and turns the
 * result into levels; Reorder applies them to one line at a time, after line breaking.
 */
namespace Pelda.Scene;

/// <summary>The core of the Unicode bidirectional algorithm: letters, numbers and neutrals, without explicit embeddings.</summary>
internal static class Bidi
{
    private enum Kind
    {
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    /// <summary>The first letter decides the direction of the whole text.</summary>
    public static bool IsRightToLeft(string text)
    {
        // Digits and neutrals are passed over, so "12 abc" runs from left to right, as does a text
        // without letters.
        foreach (var character in text)
        {
            if (KindOf(character) is var kind and (Kind.LeftToRight or Kind.RightToLeft))
                return kind == Kind.RightToLeft;
        }

        return false;
    }

    /// <summary>The embedding level of each character: odd ones run from right to left.</summary>
    public static byte[] Levels(string text)
    {
        var outer = IsRightToLeft(text) ? Kind.RightToLeft : Kind.LeftToRight;
        var kinds = new Kind[text.Length];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = KindOf(text[i]);
        // Numbers go first, because a neutral looks at the resolved kinds of its neighbours.
        ResolveNumbers(text, kinds, outer);
        ResolveNeutrals(kinds, outer);

        var levels = new byte[kinds.Length];
        // In a left-to-right text, Latin letters get 0, Hebrew ones 1 and a number after them 2.
        // In a right-to-left text, Latin letters and numbers both get 2.
        for (var i = 0; i < levels.Length; i++)
            levels[i] = (byte)(kinds[i] == Kind.RightToLeft ? 1 : kinds[i] == outer ? 0 : 2);
        return levels;
    }

    /// <summary>Turns the glyphs of one line from reading order into left-to-right order.</summary>
    public static void Reorder(Span<Glyph> line)
    {
        // Going from the highest level down turns numbers twice, which keeps them readable: A B 1
        // 2 with levels 1 1 2 2 becomes A B 2 1, then 1 2 B A.
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                    end++;
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    private static void ResolveNumbers(string text, Kind[] kinds, Kind lastLetter)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            // After a right-to-left letter, the point in "12.5" joins its number, but the one in
            // "12." stays neutral. A percent sign needs only a number before it.
            var isInsideNumber = i > 0 && kinds[i - 1] == Kind.Number
                && (text[i] == '%' || (text[i] is '.' or ',' or ':' or '/' && i + 1 < kinds.Length && kinds[i + 1] == Kind.Number));
            if (kinds[i] is Kind.LeftToRight or Kind.RightToLeft)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number || isInsideNumber)
                kinds[i] = lastLetter == Kind.LeftToRight ? Kind.LeftToRight : Kind.Number;
        }
    }

    private static void ResolveNeutrals(Kind[] kinds, Kind outer)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var (before, after) = (DirectionAt(start - 1), DirectionAt(end));
            kinds.AsSpan(start..end).Fill(before == after ? before : outer);
            start = end;
        }

        // The ends of the text count as the outer direction and numbers as right to left, so a
        // space between a Hebrew word and a number joins them.
        Kind DirectionAt(int i) => i < 0 || i >= kinds.Length ? outer : kinds[i] == Kind.Number ? Kind.RightToLeft : kinds[i];
    }

    /// <summary>
    /// Digits are tested before the ranges, since Arabic digits lie inside one, and the ranges
    /// before IsLetter, which also accepts Hebrew and Arabic letters.
    /// </summary>
    private static Kind KindOf(char character) => character switch
    {
        _ when char.IsDigit(character) => Kind.Number,
        (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') => Kind.RightToLeft,
        _ => char.IsLetter(character) ? Kind.LeftToRight : Kind.Neutral,
    };
}
