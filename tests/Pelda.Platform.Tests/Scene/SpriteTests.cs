/*
 * Checks that an SVG shape defined once and placed by many use elements is stored and read once,
 * yet draws the same pixels as the shape written out at each place. Placed builds documents around
 * one shared House, and X and Y lay its copies on a grid. Svg wraps content in a root that also
 * defines the gradient House refers to. The first two tests compare sizes and allocations, and the
 * others pass a written-out and a placed document to AssertSamePixels.
 */
using Pelda.Scene;

namespace Pelda.Platform.Tests;

public sealed class SpriteTests
{
    // A building of a few shapes, one of which takes its colour from whatever places it.
    private const string House = """
        <path d="M0 40 20 20 40 40z" fill="#C33"/><path d="M4 40h32v30H4z" fill="url(#wall)"/>
        <path d="M10 48h8v8h-8zM22 48h8v8h-8z" fill="#FE8"/><path d="M16 60q4-6 8 0v10h-8z"/>
        <rect x="27" y="22" width="5" height="12" fill="#655"/><ellipse cx="29.5" cy="20" rx="3" ry="2" fill="#DDE"/>
        """;

    [Fact]
    public void A_shape_placed_many_times_is_held_once()
    {
        var once = Sprite.FromSvg("Once", Placed(1, "", "", ""));
        // Only the number of uses differs, so the growth is what the uses themselves record. The
        // bound allows 50 times one placement.
        var often = Sprite.FromSvg("Often", Placed(200, "", "", ""));

        // Two hundred copies would take two hundred times as much.
        Assert.InRange(often.RecordedSize, once.RecordedSize, once.RecordedSize * 200 / 4);
    }

    [Fact]
    public void A_shape_placed_many_times_is_read_once()
    {
        // This result is dropped: the first run also pays for one-time set-up, which would distort
        // the figures below.
        Allocated(Placed(1, "", "", ""));

        // Compiled again for each use, two hundred copies cost half what the houses written out cost to read.
        var extra = Allocated(Placed(201, "", "", "")) - Allocated(Placed(1, "", "", ""));
        // The inner group stands where the group with the id stands in the placed document, so
        // both nest equally deep.
        var writtenOut = Allocated(Svg(string.Concat(Enumerable.Range(0, 200).Select(i =>
            $"""<g transform="translate({X(i)} {Y(i)})"><g>{House}</g></g>"""))));
        // A third lies below the half that compiling again would cost, so a return to that fails
        // here.
        Assert.InRange(extra, 0, writtenOut / 3);

        // The counter covers the calling thread alone, so parallel tests don't disturb it, but
        // work moved to another thread would go uncounted.
        static long Allocated(string svg)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Sprite.FromSvg("Placed", svg).Preload();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The cases are plain placing, colours that alternate and reach the one path without a fill,
    /// half opacity on the even places, and a turn and scale on all of them.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("", """fill="#2A6" """, """fill="#A26" """)]
    [InlineData("", """opacity="0.5" """, "")]
    [InlineData("rotate(10) scale(1.2)", "", "")]
    public void Placed_shapes_draw_as_the_same_shapes_written_out(string transform, string even, string odd)
    {
        // SVG applies the x and y of a use after its transform attribute, so the translation is
        // written last here. Swapped, the rotated case would land elsewhere.
        var written = Svg(string.Concat(Enumerable.Range(0, 24).Select(i =>
            $"""<g transform="{transform} translate({X(i)} {Y(i)})" {(i % 2 == 0 ? even : odd)}><g>{House}</g></g>""")));

        AssertSamePixels(written, Placed(24, transform, even, odd));
    }

    [Fact]
    public void Shapes_under_a_layer_or_with_strokes_that_keep_their_width_draw_as_written_out()
    {
        // This stroke stays 2 wide under scale(2), so its outline depends on where it is placed
        // and can't simply be scaled with the shape.
        const string stroked = """<path d="M0 0h20v20" fill="none" stroke="#FFF" stroke-width="2" vector-effect="non-scaling-stroke"/>""";
        var written = Svg($"""
            <g opacity="0.6"><g transform="translate(10 10)"><g>{House}</g></g><g transform="translate(60 10)"><g>{House}</g></g></g>
            <g transform="scale(2) translate(10 100)"><g>{stroked}</g></g><g transform="scale(2) translate(40 100)"><g>{stroked}</g></g>
            """);
        // The opacity belongs to the group around both uses, so they are blended as one layer. The
        // scaled use at 10, 100 lands at 20, 200.
        var placed = Svg($"""
            <defs><g id="house">{House}</g><g id="stroked">{stroked}</g></defs>
            <g opacity="0.6"><use href="#house" x="10" y="10"/><use href="#house" x="60" y="10"/></g>
            <use href="#stroked" x="10" y="100" transform="scale(2)"/><use href="#stroked" x="40" y="100" transform="scale(2)"/>
            """);

        AssertSamePixels(written, placed);
    }

    [Fact]
    public void Uses_left_where_their_shape_is_or_of_a_lone_shape_draw_as_written_out()
    {
        // The roof is a single path that carries the id itself, with no group around it. Some
        // placings below have no offset at all, or only an x, which leaves y at 0.
        const string roof = """<path d="M0 40 20 20 40 40z" fill="#C33"/>""";
        (string Placing, string Offset)[] placings =
            [("""x="10" y="10" """, "10 10"), ("", "0 0"), ("""transform="translate(100 20)" """, "100 20"), ("""x="0" y="0" """, "0 0"),
             ("""x="200" """, "200 0"), ("", "0 0")];
        var written = Svg(string.Concat(placings.Select(place => $"""
            <g transform="translate({place.Offset})"><g>{House}</g></g><g transform="translate(0 100) translate({place.Offset})">{roof}</g>
            """)));
        // Even places use href and odd ones xlink:href, so both spellings have to find the roof.
        var placed = Svg($"""<defs><g id="house">{House}</g>{roof.Replace("<path", """<path id="roof" """)}</defs>"""
            + string.Concat(placings.Select((place, i) => $"""
                <use href="#house" {place.Placing}/><g transform="translate(0 100)"><use {(i % 2 == 0 ? "href" : "xlink:href")}="#roof" {place.Placing}/></g>
                """)));

        // The xlink prefix must be declared on the root, or the document would not be well-formed
        // XML.
        AssertSamePixels(written, placed.Replace("<svg ", """<svg xmlns:xlink="http://www.w3.org/1999/xlink" """));
    }

    /// <summary>
    /// Compares byte for byte with no tolerance. The bitmap is half the view box each way, so
    /// shapes are also tested scaled down.
    /// </summary>
    private static void AssertSamePixels(string expected, string actual)
    {
        using var expectedPixels = Sprite.FromSvg("Expected", expected).ToBitmap(300, 200);
        using var actualPixels = Sprite.FromSvg("Actual", actual).ToBitmap(300, 200);
        Assert.Equal(expectedPixels.Bytes, actualPixels.Bytes);
    }

    private static string Placed(int count, string transform, string even, string odd) => Svg($"""<defs><g id="house">{House}</g></defs>"""
        + string.Concat(Enumerable.Range(0, count).Select(i =>
            $"""<use href="#house" x="{X(i)}" y="{Y(i)}" transform="{transform}" {(i % 2 == 0 ? even : odd)}/>""")));

    private static string Svg(string content) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 600 400">
          <defs><linearGradient id="wall" x2="0" y2="1"><stop offset="0" stop-color="#88A"/><stop offset="1" stop-color="#335"/></linearGradient></defs>
          {content}
        </svg>
        """;

    /// <summary>
    /// Twelve columns, 48 apart for a house 40 wide: index 13 gives 13 % 12 * 48 = 48.
    /// </summary>
    private static int X(int index) => index % 12 * 48;

    /// <summary>
    /// Index 13 falls in row 1, at 80. Rows past the fifth lie below the view box, so drawing tests
    /// need small counts.
    /// </summary>
    private static int Y(int index) => index / 12 * 80;
}
