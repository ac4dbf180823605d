using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>What the small popups have in common: a sign, and a few words beneath it.</summary>
internal static class PopupParts
{
    /// <summary>A glyph in a glowing ring.</summary>
    public static SceneObject Emblem(Sprite glyph, Color color) => Node("Emblem", Place.Size(200, 200),
        new Panel
        {
            Fill = Brush.Vertical(Palette.Ink, color.Deeper.Darker(0.7f)),
            CornerRadius = Corners.Round,
            Border = new Outline(color, Sizes.Line),
            Glow = new Glow(color.WithAlpha(0.45f), Blur: 32),
            IsHitTarget = false,
        },
        Glyph("Glyph", glyph, color, Place.Fill(42)));

    public static Part<TextElement> Paragraph(Wording wording, params ReadOnlySpan<IScenePart?> parts) =>
        Text("Message", TextStyle.Body, wording, parts);
}
