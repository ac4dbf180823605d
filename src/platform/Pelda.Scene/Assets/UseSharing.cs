using System.Xml;
using Svg;

namespace Pelda.Scene;

/// <summary>
/// Finds the uses in an SVG file that place the same shape in the same setting, where only the place differs, and points all but
/// the first of each at a stand-in. The vector library compiles the content of each use anew, which for a map of a thousand
/// copies of a few buildings was most of the garbage of the start.
/// </summary>
internal static class UseSharing
{
    private const string XLink = "http://www.w3.org/1999/xlink";

    // What makes the library draw what an element holds under a layer of its own, or as its bounds or its place require.
    private static readonly string[] Layered = ["clip-path", "mask", "filter", "opacity", "style"];

    // A use's size sets a viewport for its content.
    private static readonly string[] Dependent = [.. Layered, "width", "height"];

    // What only places a use: the uses that share a shape differ in it.
    private static readonly string[] Placing = ["x", "y", "transform"];

    /// <summary>
    /// Points the uses that share the content of an earlier one at a stand-in. By the address of each, the address of the use
    /// whose content it shares: none if the file is read otherwise than it is written here.
    /// </summary>
    public static Dictionary<string, string> Share(byte[] file, SvgDocument document)
    {
        if (file.AsSpan().IndexOf("<use"u8) < 0) return [];
        var uses = Uses(file);
        if (!uses.All(use => Find(document, use.Address) is SvgUse { ReferencedElement.OriginalString: var href } && href == use.Href))
            return [];
        var (firsts, sharers) = (new Dictionary<string, string>(), new Dictionary<string, string>());
        // A use of a lone shape is drawn as that shape moved, without a place of its own in the drawing.
        foreach (var use in uses.Where(use => document.GetElementById(use.Href[1..]) is SvgGroup))
        {
            if (!firsts.TryAdd(use.Setting, use.Address)) sharers[use.Address] = firsts[use.Setting];
        }
        if (sharers.Count == 0) return [];
        var standIn = new SvgGroup { ID = "shared-use" };
        var defs = new SvgDefinitionList();
        document.Children.Add(defs);
        defs.Children.Add(standIn);
        standIn.Children.Add(new SvgRectangle { Width = 1, Height = 1 });
        foreach (var sharer in sharers.Keys)
            ((SvgUse)Find(document, sharer)!).ReferencedElement = new Uri("#" + standIn.ID, UriKind.Relative);
        return sharers;
    }

    private static SvgElement? Find(SvgDocument document, string address)
    {
        SvgElement element = document;
        foreach (var index in address.Split('/').Select(int.Parse))
        {
            if (index >= element.Children.Count) return null;
            element = element.Children[index];
        }
        return element;
    }

    /// <summary>
    /// The uses that could share their content, each with its setting: its own attributes but those that place it, and those of
    /// every group around it. None if a style sheet could set attributes that the file does not show.
    /// </summary>
    private static List<Use> Uses(byte[] file)
    {
        var (uses, drawnAgain, settings) = (new List<Use>(), new HashSet<string>(), new Dictionary<string, string>());
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(file), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            reader.MoveToContent();
            var groups = new Stack<Group>([new Group("", Setting(reader, "", Layered) is null ? null : "", [])]);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.EndElement) groups.Pop();
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName == "style") return [];
                var parent = groups.Peek();
                var address = parent.Address.Length == 0 ? $"{parent.Children++}" : $"{parent.Address}/{parent.Children++}";
                var setting = reader.LocalName is "g" or "use" ? Setting(reader, parent.Setting, Dependent) : null;
                var ids = reader.GetAttribute("id") is { } id ? [.. parent.Ids, id] : parent.Ids;
                if (reader.LocalName == "use" && Href(reader) is ['#', .. var target]) drawnAgain.Add(target);
                if (reader.LocalName == "use" && Href(reader) is ['#', ..] href && setting is not null && IsMoved(reader))
                    uses.Add(new Use(address, href, setting, ids));
                // Known by a short name, so that each use does not repeat those of the groups around it.
                var inside = reader.LocalName == "g" && setting is not null ? settings.GetValueOrDefault(setting) ?? (settings[setting] = $"{settings.Count}") : null;
                if (!reader.IsEmptyElement) groups.Push(new Group(address, inside, ids));
            }
        }
        catch (XmlException)
        {
            return [];
        }
        // What a use draws again is drawn as it is written, with no stand-in put in its place.
        return [.. uses.Where(use => !use.Ids.Any(drawnAgain.Contains))];
    }

    // A use left where its content is drawn has no place of its own in the drawing either.
    private static bool IsMoved(XmlReader reader) =>
        Placing.Any(name => reader.GetAttribute(name) is { } value && value.Trim() is not ("" or "0"));

    private static string? Href(XmlReader reader) => reader.GetAttribute("href") ?? reader.GetAttribute("href", XLink);

    /// <summary>The setting inside the element, or null if what it holds may draw otherwise for what it is or where it lies.</summary>
    private static string? Setting(XmlReader reader, string? around, string[] dependent)
    {
        if (around is null) return null;
        var (attributes, isUse) = (new List<string>(), reader.LocalName == "use");
        for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
        {
            if (dependent.Contains(reader.LocalName) || reader.Value.Contains("context-", StringComparison.Ordinal))
            {
                reader.MoveToElement();
                return null;
            }
            if (!isUse || !Placing.Contains(reader.LocalName)) attributes.Add($"{reader.Name}={reader.Value}");
        }
        reader.MoveToElement();
        attributes.Sort(StringComparer.Ordinal);
        return $"{around}<{reader.LocalName} {string.Join(' ', attributes)}>";
    }

    /// <summary>A use, with its own id and those of the elements around it.</summary>
    private sealed record Use(string Address, string Href, string Setting, IReadOnlyList<string> Ids);

    private sealed class Group(string address, string? setting, IReadOnlyList<string> ids)
    {
        public string Address { get; } = address;

        public string? Setting { get; } = setting;

        public IReadOnlyList<string> Ids { get; } = ids;

        public int Children { get; set; }
    }
}
