/*
 * Builds the crew window's tree: a banner, a grid that starts out empty, and one card kept in an
 * inactive holder. Create gives that card and the grid's transform to OrvCrewWindow, as the prefab
 * and the parent for its copies. CharacterCard stacks the showcase, marker, veils and name, and
 * hands the parts to a CharacterPortraitFrame. The small helpers below it return bare nodes, or a
 * node paired with the element that the frame has to hold.
 */
using Pelda.Gullwick.Views;
using Pelda.Scene;
using static Pelda.Content.CrewTemplates;

namespace Pelda.Content;

/// <summary>The crew window: twelve cards on one screen.</summary>
internal static class CrewWindowTemplate
{
    /// <summary>
    /// The banner starts 28 below the header and is 120 high, so it ends at 148 and the cards begin
    /// 24 below it.
    /// </summary>
    private const float TitleHeight = 172;
    private const float MarkerSize = 76;

    public static SceneObject Create()
    {
        // Three columns take 3 × 324 + 2 × 22 = 1016, and twelve cards make four rows of 4 × 310 +
        // 3 × 22 = 1306.
        var grid = new Grid
        {
            CellSize = new(324, 310),
            Spacing = new(22),
            Constraint = GridConstraint.Columns,
            ConstraintCount = 3,
        };
        return Node(nameof(IOrvCrewWindow), NightSky(),
            Banner("Title", Palette.Cyan, "Your crew", Place.Top(720, 120).Inset(top: Sizes.HeaderHeight + 28)),
            Node("Cards", Place.Fill().Inset(top: Sizes.HeaderHeight + TitleHeight, bottom: Sizes.FooterHeight), grid)
                .As(out var cards),
            Node("Templates", Inactive, CharacterCard().As(out var card)),
            new OrvCrewWindow { CharacterPortraitPrefabField = card, CharacterCollectionParentField = cards.Transform });
    }

    private static Part<CharacterPortraitFrame> CharacterCard()
    {
        // Later parts cover earlier ones, so the name comes last to stay readable over both veils.
        // The figure is 510 high and starts 12 above a card of 310, so the showcase's clipper
        // shows its upper 322.
        var body = Node("Body",
            Showcase(figurePlace: Place.Top(340, 510).Move(0, 12), raysPlace: Place.Center(520, 520).Move(0, 20), Shade())
                .As(out var figure),
            UpgradeMarker().As(out var marker),
            LockedVeil().As(out var locked),
            BusyVeil().As(out var busy),
            Text("Name", TextStyle.Heading.At(42), Place.Bottom(64).Inset(left: 16, right: 16, bottom: 10)).As(out var name));
        var button = Pressable("OpenInfoButton", body);

        // The veils say why a card is off, so the figure needs no greying of its own.
        (button.Element.Button.Face, button.Element.Button.Looks) = (figure, ControlLooks.Default with { Disabled = Color.White });
        var frame = new CharacterPortraitFrame
        {
            UpgradeVisualField = marker,
            LockedImageField = locked,
            OpenInfoButtonField = button.Element,
            NameTextField = name,
            PortraitImageField = figure,
            BusyImageField = busy,
        };
        return new(Node("CharacterCard", button, frame), frame);
    }

    private static SceneObject Shade() => Node("Shade", Place.Bottom(110),
        new Panel { Fill = Brush.Vertical(Palette.Ink.WithAlpha(0), Palette.Ink), IsHitTarget = false });

    private static SceneObject UpgradeMarker() => Node("UpgradeVisual", Inactive, Corner(MarkerSize), new Pulse { Swell = 0.1f },
        Disc(Palette.Green.Lit, Palette.Ink),
        Glyph("Arrow", Glyphs.Upgrade, Palette.Ink, Place.Fill(14)));

    // The lock covers the upgrade marker, which does not ask whether a character is recruited.
    private static Part<Image> LockedVeil() => Veil("Locked", Palette.Night.WithAlpha(0.76f), Palette.Rim,
        Node("Lock", Corner(MarkerSize + 10), Disc(Palette.Panel, Palette.Rim),
            Glyph("Glyph", Glyphs.Lock, Palette.Quiet, Place.Fill(19))));

    /// <summary>
    /// The name's box ends 10 + 64 = 74 above the bottom edge, so the badge at 82 clears it by 8.
    /// </summary>
    private static Part<Image> BusyVeil() => Veil("Busy", Palette.Night.WithAlpha(0.5f), Palette.Orange,
        Badge("Away", Palette.Orange, "On a run", Place.Bottom(0, 56).Inset(bottom: 82)));

    private static Part<Image> Veil(string name, Color shade, Color edge, SceneObject sign)
    {
        var veil = new Panel { Fill = shade, CornerRadius = Sizes.Radius, Border = new(edge, Sizes.Line), IsHitTarget = false };
        return new(Node(name, Inactive, veil, sign), veil);
    }

    /// <summary>
    /// With the pivot in the middle, signs of different sizes share one centre, 54 in from both
    /// edges. The lock's disc of 86 thus reaches 5 beyond the marker of 76 on each side, which is
    /// what lets it cover the marker.
    /// </summary>
    private static Place Corner(float size) => Place.TopRight(size, size).PivotAt(Alignment.Center) with { Position = new(-54) };

    private static Panel Disc(Brush fill, Color edge) =>
        new() { Fill = fill, CornerRadius = Corners.Round, Border = new Outline(edge, Sizes.Line), IsHitTarget = false };
}
