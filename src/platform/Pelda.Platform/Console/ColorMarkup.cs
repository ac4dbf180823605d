using System.Drawing;
using System.Text.RegularExpressions;

namespace Pelda.Platform;

/// <summary>The colour tags of log lines: <c>&lt;color=#30d6ff&gt;text&lt;/color&gt;</c>, or with a colour's name.</summary>
public static partial class ColorMarkup
{
    private const string DefaultColor = "\e[39m";

    [GeneratedRegex(@"<color=(?:#(?<hex>[0-9a-fA-F]{6})[^>]*|(?<name>[^>]*))>|</color>")]
    private static partial Regex Tag { get; }

    public static string Strip(string line) => Tag.Replace(line, "");

    public static string ToAnsi(string line) => Tag.Replace(line, tag => ColorOf(tag) is { } color
        ? $"\e[38;2;{color.R};{color.G};{color.B}m"
        : DefaultColor);

    /// <summary>The colour of the tag that the line begins with.</summary>
    public static Color? LeadingColor(string line) => Tag.Match(line) is { Success: true, Index: 0 } tag ? ColorOf(tag) : null;

    private static Color? ColorOf(Match tag)
    {
        if (tag.Groups["hex"].Success) return Color.FromArgb(Convert.ToInt32(tag.Groups["hex"].Value, 16));
        return Color.FromName(tag.Groups["name"].Value) is { IsKnownColor: true } named ? named : null;
    }
}
