/*
 * Flattens a compiled ink story into a dictionary from dotted path to the instructions of the
 * container there. Read checks the format, PassagesIn walks the named containers depth first,
 * Instructions gathers tags, and Decode turns the remaining steps into instructions or throws.
 * Nested named containers become passages of their own, and relative diverts are rewritten in the
 * dotted form of the keys. The root's own steps are not read, only its named members.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pelda.Narrative;

/// <summary>Turns the ink compiler's JSON into passages by path, and refuses whatever <see cref="Story"/> cannot play.</summary>
/// <remarks>A container is an array of steps whose last element is null, or an object of its named containers.</remarks>
internal static class CompiledStory
{
    private const int Format = 21;

    public static Dictionary<string, Instruction[]> Read(string json)
    {
        if (Parse(json) is not JObject story || story["root"] is not JArray root)
            throw new StoryException("The text is not a compiled story.");
        // Compares JSON text, so the number 21 passes, while a quoted "21" keeps its quotes and is
        // refused, as is a missing version.
        if (story["inkVersion"]?.ToString(Formatting.None) != $"{Format}")
            throw new StoryException($"The story has format {story["inkVersion"]}, and only format {Format} can be read.");

        // ToDictionary runs the lazy iterators to the end, so an unplayable step in a passage
        // throws here, before anything is returned.
        return PassagesIn(root, []).ToDictionary();
    }

    // Text that looks like a date stays text.
    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json.TrimStart('\uFEFF'))) { DateParseHandling = DateParseHandling.None };
        try
        {
            var story = JToken.ReadFrom(reader);
            // ReadFrom stops after one value, so a second read is needed to notice text behind it.
            return reader.Read() ? throw new JsonReaderException("Text follows the story.") : story;
        }
        catch (JsonException cause)
        {
            throw new StoryException("The story is not valid JSON.", cause);
        }
    }

    private static IEnumerable<(string Path, Instruction[] Passage)> PassagesIn(JArray container, string[] path)
    {
        if (container is not [.., JObject members]) yield break;

        // Members that are not arrays hold the container's own name and flags.
        foreach (var (name, member) in members)
        {
            if (member is not JArray child) continue;

            string[] childPath = [.. path, name];
            yield return (string.Join('.', childPath), [.. Instructions(child, childPath)]);
            foreach (var nested in PassagesIn(child, childPath))
                yield return nested;
        }
    }

    private static IEnumerable<Instruction> Instructions(JArray container, string[] path)
    {
        // Null outside a tag, and text, perhaps empty, inside one. The steps "#", "^mood: ",
        // "^sad", "/#" thus give a single Tag "mood: sad", not lines of text.
        string? openTag = null;
        foreach (var step in container.SkipLast(1))
        {
            switch (TextOf(step))
            {
                case "#":
                    openTag = "";
                    break;
                case ['^', .. var text] when openTag is not null:
                    openTag += text;
                    break;
                case "/#" when openTag is not null:
                    yield return new Instruction(InstructionKind.Tag, openTag.Trim());
                    openTag = null;
                    break;
                default:
                    yield return Decode(step, path);
                    break;
            }
        }
    }

    /// <summary>
    /// A divert must have "-&gt;" as its sole property; one with a further property ends in the
    /// exception, as do numbers and nested arrays.
    /// </summary>
    private static Instruction Decode(JToken? step, string[] path) => TextOf(step) switch
    {
        ['^', .. var text] => new(InstructionKind.Text, text),
        "\n" => new(InstructionKind.LineBreak),
        "end" or "done" => new(InstructionKind.End),
        _ when step is JObject { Count: 1 } divert && TextOf(divert["->"]) is { } target =>
            new(InstructionKind.Divert, FullPath(target, path)),
        _ => throw new StoryException(
            $"\"{string.Join('.', path)}\" uses more than lines, tags, diverts and ends: {step?.ToString(Formatting.None)}"),
    };

    // A relative target starts at the divert itself, so its first "^" leads to the passage that holds it.
    private static string FullPath(string target, string[] path)
    {
        if (!target.StartsWith(".^", StringComparison.Ordinal)) return target;

        // In passage "a.c", the target ".^.^.b" splits into "", "^", "^", "b". Dropping two leaves
        // one climb, which removes "c" and gives "a.b". A bare ".^" leaves no steps and means
        // "a.c" itself.
        var steps = target.Split('.')[2..];
        var climbs = steps.TakeWhile(step => step == "^").Count();
        return string.Join('.', path.SkipLast(climbs).Concat(steps[climbs..]));
    }

    private static string? TextOf(JToken? node) => node is JValue { Type: JTokenType.String, Value: string text } ? text : null;
}
