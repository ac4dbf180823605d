using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The fonts that a language sets its headings and its running text in.</summary>
public static class Fonts
{
    public static Font Header { get; } = Font.Bold with { IsSlanted = true, IsAllCapitals = true, Tracking = 0.02f };

    public static Font Body { get; } = Font.Medium;

    public static Font Digits { get; } = Font.Bold with { HasTabularDigits = true };
}

/// <summary>How a text is set. One that does not fit its place shrinks, but never below the smallest size.</summary>
public sealed record TextStyle(Font Font, float Size)
{
    public static TextStyle Title { get; } = new TextStyle(Fonts.Header, 72).Inked;

    public static TextStyle Heading { get; } = new TextStyle(Fonts.Header, 48).Inked;

    /// <summary>A few words that name a value or a section.</summary>
    public static TextStyle Overline { get; } = new(Fonts.Header, 30) { Color = Palette.Quiet };

    public static TextStyle Body { get; } = new(Fonts.Body, 40) { LineHeight = 1.35f };

    public static TextStyle Note { get; } = new(Fonts.Body, 30) { Color = Palette.Quiet, LineHeight = 1.3f };

    public static TextStyle Number { get; } = new TextStyle(Fonts.Digits, 44) { Wraps = false }.Inked;

    public Color Color { get; init; } = Palette.Text;

    public Alignment Alignment { get; init; } = Alignment.Center;

    public float LineHeight { get; init; } = 1.15f;

    public bool Wraps { get; init; } = true;

    public bool HasOutline { get; init; }

    /// <summary>Outlined like the art, to be read on any ground.</summary>
    public TextStyle Inked => this with { HasOutline = true };

    public TextStyle Left => this with { Alignment = Alignment.Left };

    public TextStyle Right => this with { Alignment = Alignment.Right };

    /// <summary>The name under which a language offers its own form of the font, if it does.</summary>
    internal string? FontPlacement => Font == Fonts.Header ? nameof(Fonts.Header) : Font == Fonts.Body ? nameof(Fonts.Body) : null;

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle At(float size) => this with { Size = size };

    /// <summary>Readable on a colour: plain ink on a light one, outlined white on a dark one.</summary>
    public TextStyle On(Color ground) => this with { Color = ground.Legible, HasOutline = ground.Legible != Palette.Ink };

    public Label ToLabel(string text = "") => new()
    {
        Text = text,
        Font = Font,
        FontSize = Size,
        MinFontSize = Sizes.SmallestText,
        Color = Color,
        Alignment = Alignment,
        LineHeight = LineHeight,
        Wraps = Wraps,
        Outline = HasOutline ? new Outline(Palette.Ink, 1 + Size / 16) : default,
        Glow = HasOutline ? new Glow(Palette.Ink, Blur: 0, Drop: Size / 16) : default,
        InlineSprites = Art.InlineSprites,
    };
}
