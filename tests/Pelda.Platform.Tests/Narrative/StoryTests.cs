/*
 * Plays small compiled stories and checks the lines and tags that come out, and that a story which
 * cannot be played is refused with a reason. Compiled wraps a fragment of knots in the surrounding
 * JSON, and Play loads it, chooses a path and collects lines until the story can no longer
 * continue.
 */
using Pelda.Narrative;

namespace Pelda.Platform.Tests.Narrative;

public sealed class StoryTests
{
    private const string Knots = """
        "start": ["#", "^above", "/#", "^One ", "#", "^beside ", "/#", "\n", "\n", "^Two ", {"->": "town"}, "\n", null],
        "town": [{"->": ".^.docks"}, {
          "docks": ["^and a half", "\n", {"->": ".^.^.hills"}, null],
          "hills": ["^Three", "\n", "#", "^no line follows", "/#", "end", "^Never", "\n", null]}]
        """;

    /// <summary>
    /// From "start", the two line breaks after "One" give a single line with both tags. "Two" has
    /// no break before its divert, so it joins "and a half" from the docks, which divert on to the
    /// hills. The "end" there stops play before "Never", and the tag before it belongs to no line.
    /// </summary>
    [Theory]
    [InlineData("start", "One [above|beside]", "Two and a half []", "Three []")]
    [InlineData("town.hills", "Three []")]
    public void A_path_plays_through_its_diverts_with_trimmed_tags_and_no_blank_line(string path, params string[] lines) =>
        Assert.Equal(lines, Play(Compiled(Knots), path));

    /// <summary>
    /// Glue, choices and conditional diverts are refused by the name of the knot that uses them;
    /// two knots that only divert to each other are refused instead of looping for ever.
    /// </summary>
    [Theory]
    [InlineData(Knots, "town.airport", "no knot or stitch \"town.airport\"")]
    [InlineData(""" "a": [{"->": "b"}, null], "b": [{"->": "a"}, null] """, "a", "goes in circles")]
    [InlineData(""" "a": ["^Glued ", "<>", "\n", "end", null] """, "a", "\"a\" uses more than")]
    [InlineData(""" "a": [["^Pick", "\n", {"*": ".^.c-0", "flg": 20}, null], null] """, "a", "\"a\" uses more than")]
    [InlineData(""" "a": [{"->": "b", "c": true}, null], "b": ["end", null] """, "a", "\"a\" uses more than")]
    [InlineData("]", "a", "not valid JSON")]
    public void What_cannot_be_played_is_refused_with_the_reason(string knots, string path, string reason) =>
        Assert.Contains(reason, Assert.Throws<StoryException>(() => Play(Compiled(knots), path)).Message);

    [Fact]
    public void Another_format_is_refused() =>
        Assert.Contains("format 20", Assert.Throws<StoryException>(() => new Story(Compiled(Knots, format: 20))).Message);

    private static string Compiled(string knots, int format = 21) =>
        $$"""{"inkVersion": {{format}}, "root": ["done", { {{knots}} }], "listDefs": {} }""";

    private static List<string> Play(string json, string path)
    {
        var story = new Story(json);
        story.ChoosePath(path);
        List<string> lines = [];
        while (story.CanContinue)
            lines.Add($"{story.Continue()} [{string.Join('|', story.CurrentTags)}]");
        return lines;
    }
}
