using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>What a label says: a plain text, or that of a localization key.</summary>
public readonly record struct Wording(string Text, bool IsKey)
{
    public static implicit operator Wording(string text) => new(text, IsKey: false);
}

/// <summary>The pieces that screens are built of. Each takes further parts last: its place, children or components.</summary>
public static partial class Parts
{
    /// <summary>The text of a key. One with parameters waits for its screen to give them.</summary>
    public static Wording Localized(string key) => new(key, IsKey: true);

    /// <summary>A label that its screen fills in.</summary>
    public static Part<TextElement> Text(string name, TextStyle style, params ReadOnlySpan<IScenePart?> parts) =>
        Text(name, style, "", parts);

    public static Part<TextElement> Text(string name, TextStyle style, Wording wording, params ReadOnlySpan<IScenePart?> parts)
    {
        var element = new TextElement
        {
            LocalizationKey = wording.IsKey ? wording.Text : "",
            DisableTextLocalization = !wording.IsKey,
            FontPlacementKey = style.FontPlacement ?? "",
            DisableFontLocalization = style.FontPlacement is null,
        };
        return new(Node(name, style.ToLabel(wording.IsKey ? "" : wording.Text), element).With(parts), element);
    }

    /// <summary>A word or a number on a small leaning plate, which is as wide as its text.</summary>
    public static Part<TextElement> Badge(string name, Color color, Wording wording, params ReadOnlySpan<IScenePart?> parts) => new(
        Node(name, Place.Size(0, 56), Plate(color, radius: 14, line: 4),
            new Row { Padding = new Insets(22, 0), Fit = Fit.Width },
            Text("Text", (TextStyle.Overline with { Wraps = false }).On(color), wording).As(out var text)).With(parts),
        text);

    /// <summary>The title of a popup or a screen, as a neon sign between speed stripes.</summary>
    public static Part<TextElement> Banner(string name, Color color, Wording wording, params ReadOnlySpan<IScenePart?> parts)
    {
        var sign = Plate(color, radius: 16, glow: 32);
        (sign.Fill, sign.Border) = (Brush.Vertical(Palette.Ink, color.Deeper.Darker(0.72f)), new Outline(color, Sizes.Line));
        var node = Node(name, Place.Top(680, 120),
            Node("LeftStripe", Place.Left(28).Inset(0, 16), Plate(color, radius: 8, line: 4)),
            Node("RightStripe", Place.Right(28).Inset(0, 16), Plate(color, radius: 8, line: 4)),
            Node("Sign", Place.Fill().Inset(38, 0), sign,
                Text("Text", TextStyle.Title.At(58), wording, Place.Fill().Inset(30, 10)).As(out var text)));
        return new(node.With(parts), text);
    }
}
