/*
 * Pairs a Skia typeface for painting with a HarfBuzz font built from the same data for shaping.
 * Instances come from Of and FallbackFor, which keep them in static caches. Threads racing on a
 * key may build two, but all get the one stored.
 */
using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pelda.Scene;

/// <summary>One font file, ready for shaping and for painting. Typefaces live as long as the process.</summary>
internal sealed class Typeface
{
    private static readonly ConcurrentDictionary<FontWeight, Typeface> Bundled = new();
    private static readonly ConcurrentDictionary<string, Typeface> Installed = new();
    /// <summary>
    /// Null is stored too, so a character without a font is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<Rune, Typeface?> Fallbacks = new();

    private Typeface(SKTypeface outlines)
    {
        Outlines = outlines;
        // HarfBuzz counts references: the font keeps face and blob alive after these wrappers are
        // disposed.
        using var blob = outlines.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HarfBuzzSharp.Font(face);
    }

    public SKTypeface Outlines { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    /// <summary>
    /// Shaper keeps its default scale, so an advance of 500 at 1000 units is 0.5 em.
    /// </summary>
    public float UnitsPerEm { get; }

    public static Typeface Of(FontWeight weight) => Bundled.GetOrAdd(weight, key => new Typeface(BundledFonts.Load(key)));

    /// <summary>A font of the system that has the character, if there is one.</summary>
    public static Typeface? FallbackFor(Rune character) => Fallbacks.GetOrAdd(character, FindInstalled);

    public bool Has(Rune character) => Shaper.TryGetNominalGlyph(character.Value, out _);

    /// <summary>
    /// Fonts already opened are tried before the system is asked.
    /// </summary>
    private static Typeface? FindInstalled(Rune character) =>
        Installed.Values.FirstOrDefault(typeface => typeface.Has(character))
        ?? (SystemFonts.Find(character) is { } found ? Installed.GetOrAdd(found.FamilyName, _ => new Typeface(found)) : null);
}
