/*
 * Turns a wording into glyphs that keep the index of their character, which is how later steps
 * find its style. The constructor strips the tags, works out a level and a typeface for each
 * character, and hands each stretch where both stay the same to ShapeRun. The runs are appended in
 * text order and lengths are divided by the units per em, so neither line width nor font size
 * matters here.
 */
using System.Numerics;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Pelda.Scene;

/// <summary>A glyph or an inline sprite. Lengths are in ems, so one shaping serves every font size.</summary>
/// <param name="Index">The first character that it stands for.</param>
internal readonly record struct Glyph(Typeface Typeface, ushort Id, int Index, float Advance, Vector2 Offset, byte Level)
{
    public bool IsRightToLeft => Level % 2 == 1;
}

/// <summary>All that decides which glyphs a text has.</summary>
internal readonly record struct Wording(string Text, Font Font, bool IsRichText, SpriteAtlas? Sprites);

/// <summary>The glyphs of a text in reading order, not yet broken into lines.</summary>
internal sealed class ShapedText
{
    public const float SpriteHeight = 1.15f;

    private static readonly Feature[] TabularDigits = [new(Tag.Parse("tnum"), 1)];

    private readonly List<Glyph> _glyphs = [];

    public ShapedText(Wording wording)
    {
        // Wording is set before Font is read, as Font comes out of it.
        var text = wording.IsRichText ? StyledText.Parse(wording.Text, wording.Sprites) : StyledText.Plain(wording.Text);
        (Wording, Styles) = (wording, text.Styles);
        // ToUpperInvariant maps character by character and keeps the length, so the styles still
        // line up.
        Characters = Font.IsAllCapitals ? text.Characters.ToUpperInvariant() : text.Characters;
        IsRightToLeft = Bidi.IsRightToLeft(Characters);

        var (levels, typefaces) = (Bidi.Levels(Characters), ChooseTypefaces());
        for (int start = 0, end = 1; start < Characters.Length; end++)
        {
            // A run closes at the end of the text or where level or typeface changes. An empty
            // text never enters the loop.
            if (end < Characters.Length && levels[end] == levels[start] && typefaces[end] == typefaces[start]) continue;
            ShapeRun(start, end - start, typefaces[start], levels[start]);
            start = end;
        }
    }

    public Wording Wording { get; }

    public Font Font => Wording.Font;

    public string Characters { get; }

    public IReadOnlyList<CharacterStyle> Styles { get; }

    public bool IsRightToLeft { get; }

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    public bool IsBlank(Glyph glyph) => char.IsWhiteSpace(Characters[glyph.Index]);

    private Typeface[] ChooseTypefaces()
    {
        var (own, typefaces, index) = (Typeface.Of(Font.Weight), new Typeface[Characters.Length], 0);
        foreach (var rune in Characters.EnumerateRunes())
        {
            var needsFallback = !own.Has(rune) && !Rune.IsControl(rune) && Styles[index].Sprite is null;
            // Fills both halves of a surrogate pair, so a change of typeface cannot split it.
            // Without a fallback the own typeface stays.
            typefaces.AsSpan(index, rune.Utf16SequenceLength).Fill(needsFallback ? Typeface.FallbackFor(rune) ?? own : own);
            index += rune.Utf16SequenceLength;
        }

        return typefaces;
    }

    private void ShapeRun(int start, int length, Typeface typeface, byte level)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(Characters, start, length);
        // Set before the guess, which then fills in only what is still missing, such as the
        // script.
        buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        typeface.Shaper.Shape(buffer, Font.HasTabularDigits ? TabularDigits : []);
        // HarfBuzz returns a right-to-left run in visual order; reversing it restores reading
        // order, which line breaking relies on.
        if (buffer.Direction == Direction.RightToLeft)
            buffer.Reverse();

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        _glyphs.EnsureCapacity(_glyphs.Count + infos.Length);
        for (var i = 0; i < infos.Length; i++)
        {
            var index = (int)infos[i].Cluster;
            var advance = AdvanceOf(index, positions[i].XAdvance / typeface.UnitsPerEm);
            // HarfBuzz counts y upwards and the canvas downwards, hence the minus.
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / typeface.UnitsPerEm;
            _glyphs.Add(new Glyph(typeface, (ushort)infos[i].Codepoint, index, advance, offset, level));
        }
    }

    /// <summary>
    /// A sprite keeps its proportions: one of 64 by 32 advances 1.15 * 2 = 2.3 ems. Glyphs of no
    /// width, such as combining accents, get no tracking, which would push them off their letter.
    /// </summary>
    private float AdvanceOf(int index, float shaped) =>
        Styles[index].Sprite is { } sprite ? SpriteHeight * sprite.Size.X / sprite.Size.Y
        : Characters[index] is '\n' or '\r' || shaped == 0 ? 0
        : shaped + Font.Tracking;
}
