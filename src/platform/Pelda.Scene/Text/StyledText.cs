using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pelda.Scene;

/// <summary>A text without its tags, and what the tags said about each character.</summary>
internal sealed partial record StyledText(string Characters, IReadOnlyList<CharacterStyle> Styles)
{
    private const char SpritePlaceholder = '\uFFFC';

    // Light enough to be read on a dark ground.
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xFF6670),
        ["green"] = Color.Hex(0x3DDC84),
        ["blue"] = Color.Hex(0x5CA8FF),
        ["yellow"] = Color.Hex(0xFFE45C),
        ["orange"] = Color.Hex(0xFFA040),
        ["purple"] = Color.Hex(0xC08CFF),
    };

    [GeneratedRegex("""(?i)<color="?(?<color>#?\w+)"?>|(?<end></color>)|<sprite(?: name)?="?(?<sprite>[^">]+)"?>""")]
    private static partial Regex Tag { get; }

    public static StyledText Plain(string text) => new(text, new CharacterStyle[text.Length]);

    /// <summary>A tag that names an unknown colour or sprite stays in the text, where it will be noticed.</summary>
    public static StyledText Parse(string markup, SpriteAtlas? sprites)
    {
        // Most texts have no tags, a countdown's among them, which is set anew every second.
        if (!markup.Contains('<')) return Plain(markup);

        var (characters, styles, colors) = (new StringBuilder(), new List<CharacterStyle>(), new Stack<Color>());
        var position = 0;
        foreach (Match tag in Tag.Matches(markup))
        {
            Append(markup[position..tag.Index]);
            position = tag.Index + tag.Length;
            if (tag.Groups["end"].Success)
                colors.TryPop(out _);
            else if (ParseColor(tag.Groups["color"].Value) is { } color)
                colors.Push(color);
            else if (FindSprite(sprites, tag.Groups["sprite"].Value) is { } sprite)
                Append(SpritePlaceholder.ToString(), sprite);
            else
                Append(tag.Value);
        }

        Append(markup[position..]);
        return new StyledText(characters.ToString(), styles);

        void Append(string text, Sprite? sprite = null)
        {
            characters.Append(text);
            styles.AddRange(Enumerable.Repeat(new CharacterStyle(colors.Count > 0 ? colors.Peek() : null, sprite), text.Length));
        }
    }

    // The sprites of an atlas carry its name as a prefix, which a tag may leave out.
    private static Sprite? FindSprite(SpriteAtlas? sprites, string name) =>
        sprites?.GetSprite(name) ?? sprites?.GetSprite($"{sprites.Name}+{name}");

    private static Color? ParseColor(string value) => value switch
    {
        ['#', .. { Length: 6 or 8 } hex] when uint.TryParse(hex, NumberStyles.HexNumber, null, out var bits) =>
            hex.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8).WithAlpha((byte)bits / 255f),
        _ => NamedColors.TryGetValue(value, out var named) ? named : null,
    };
}

internal readonly record struct CharacterStyle(Color? Color, Sprite? Sprite);
