using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>What the menus of both games are made of: the bars above and below, the strip between them, and closed pages.</summary>
internal static class MenuParts
{
    // Makes room for a title between the header and the subject of a picture.
    private const float SceneryDrop = 84;

    private static readonly Color BarLight = Color.Hex(0x232A5C);
    private static readonly Color Shadow = Palette.Ink.WithAlpha(0.55f);

    /// <summary>From wherever the strip is, so that a press in mid-slide turns it round.</summary>
    public static TransformAnimationData StripSlide => Motion.Enter.Lasting(0.35f).Of(TransformAnimationType.LocalPosition);

    public static SceneObject Strip() => Node("Windows");

    public static Panel GreenDot() =>
        new() { Fill = Palette.Green.Lit, CornerRadius = Corners.Round, Border = new Outline(Palette.Ink, 4), IsHitTarget = false };

    /// <summary>The bar along the top, with its parts in a row.</summary>
    public static SceneObject HeaderBar(params ReadOnlySpan<IScenePart?> parts) =>
        Bar("Header", Place.Top(Sizes.HeaderHeight), Brush.Vertical(Palette.Night, BarLight), Place.Bottom(6),
            Node("Shadow", Floating, Place.Bottom(28).Move(0, -28), Shade(Shadow, Shadow.WithAlpha(0))),
            new Row { Padding = new Insets(20, 0, 20, 6), Spacing = 14 }).With(parts);

    /// <summary>The bar along the bottom, with its tabs in a row.</summary>
    public static SceneObject FooterBar(params ReadOnlySpan<IScenePart?> parts) =>
        Bar("Footer", Place.Bottom(Sizes.FooterHeight), Brush.Vertical(BarLight, Palette.Night), Place.Top(6),
            Node("Shadow", Floating, Place.Top(28).Move(0, 28), Shade(Shadow.WithAlpha(0), Shadow)),
            new Row()).With(parts);

    /// <summary>The sunken pill of a resource bar, with the resource's icon over its left end.</summary>
    public static SceneObject Purse(Sprite icon, float iconSize, params ReadOnlySpan<IScenePart?> parts) =>
        Node("Purse", Place.Height(76).Inset(left: iconSize / 3), Well(radius: 38),
            Picture("Icon", icon, Place.Left(iconSize, iconSize).Move(-iconSize / 3, 2))).With(parts);

    /// <summary>A page that is filled by the picture which bears its id, under its title.</summary>
    public static SceneObject Scenery<TView>(Wording title, Color color, params ReadOnlySpan<IScenePart?> parts) =>
        Node(typeof(TView).Name, new Clipper(),
            Picture("Scenery", Art.Get($"scenery/{typeof(TView).Name}"), Place.Fill().Move(0, -SceneryDrop)),
            Banner("Title", color, title, Place.Top(720, 120).Move(0, -Sizes.HeaderHeight - 28))).With(parts);

    /// <summary>The sign at the foot of a page that has no play in it.</summary>
    public static SceneObject ClosedSign(Wording closed, Wording reason) =>
        Node("ClosedSign", Place.Bottom(860, 190).Move(0, Sizes.FooterHeight + 56), Card(),
            Text("Reason", TextStyle.Body.At(38), reason, Place.Fill().Inset(left: 48, top: 52, right: 48, bottom: 16)),
            Node("Tag", Place.Top(0, 84).Move(0, 44), Plate(Palette.Gold, radius: 16),
                new Row { Padding = new Insets(36, 0), Spacing = 14, Fit = Fit.Width },
                Glyph("Lock", Glyphs.Lock, Palette.Ink, Place.Size(48, 48)),
                Text("Closed", (TextStyle.Heading with { Wraps = false }).On(Palette.Gold), closed)));

    private static Panel Shade(Color top, Color bottom) => new() { Fill = Brush.Vertical(top, bottom), IsHitTarget = false };

    private static SceneObject Bar(string name, Place place, Brush fill, Place edge, params ReadOnlySpan<IScenePart?> parts) =>
        Node(name, place, Layers.Bars, new Panel { Fill = fill },
            Node("Edge", Floating, edge, new Panel { Fill = Brush.Horizontal(Palette.Cyan, Palette.Magenta), IsHitTarget = false }))
            .With(parts);
}
