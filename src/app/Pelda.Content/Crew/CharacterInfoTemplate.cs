/*
 * Builds the scene tree of the character popup and hands its elements to the CharacterInfoPopup
 * component. Create puts the showcase, title, close button, stat rows and upgrade button into one
 * frame, and collects the elements through out variables on the way. StatRow and UpgradeButton
 * each return a node paired with its element, so that Create can place the one and wire up the
 * other.
 */
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.CrewTemplates;

namespace Pelda.Content;

/// <summary>A character's page: their figure, their biography, their four stats and the button that buys a level.</summary>
internal static class CharacterInfoTemplate
{
    /// <summary>
    /// The order here is the order of the rows on the page and of StatFramesField. Each id is also
    /// a key into Palette.MissionTypes, so a new one needs a colour there.
    /// </summary>
    private static readonly (string Id, string Name)[] Stats =
    [
        (MissionTypeIds.MissionType1, "Scouting"),
        (MissionTypeIds.MissionType2, "Racing"),
        (MissionTypeIds.MissionType3, "Tuning"),
        (MissionTypeIds.MissionType4, "Stunts"),
    ];

    public static SceneObject Create()
    {
        // The list is needed because the rows are read twice, once for the tree and once for
        // StatFramesField. A lazy sequence would call StatRow again, and the popup would then fill
        // frames that are not on the screen.
        var rows = Stats.Select(stat => StatRow(stat.Id, stat.Name)).ToList();
        var caption = Node("Caption", Place.Bottom(212), new Panel { Fill = Palette.Night },
            Text("Biography", TextStyle.Body.At(32), Place.Fill().Inset(22, 14)).As(out var biography));
        var frame = PopupFrame(
            Showcase(figurePlace: Place.Top(500, 750).Move(0, 8), raysPlace: Place.Center(1100, 1100).Move(0, 160), caption)
                .With(Place.Height(860)).As(out var figure),
            PopupTitle("").As(out var title),
            PopupCloseButton().As(out var close),
            Node("Stats", new Column { Spacing = 12 }, All(rows)),
            UpgradeButton(out var cost).As(out var upgrade));
        title.TextComponent.Wraps = false;

        // Low enough to leave the header's Cash in sight.
        return Node(nameof(ICharacterInfoPopup), frame.As(out var transitions).With(Place.Fill().Inset(0, -60).Move(0, -60)),
            new CharacterInfoPopup
            {
                ShowAnimationField = transitions.Show,
                HideAnimationField = transitions.Hide,
                DeclineButtonsField = [close],
                PopupTitleTextField = title,
                CharacterDescriptionTextField = biography,
                CharacterImageField = figure,
                UpgradeButtonField = upgrade,
                UpgradeCostTextField = cost,
                StatFramesField = [.. rows.Select(row => row.Element)],
            });
    }

    private static Part<CharacterStatFrame> StatRow(string statId, string name)
    {
        var color = Palette.MissionTypes[statId];
        // Made ahead of the row because it is used twice: as a part of the bar's tree and as the
        // second bar that its element drives.
        var preview = BarFill("NextLevel", color.Darker(0.55f));
        var node = Node(statId, Place.Height(68), new Row { Spacing = 16 },
            Picture("Icon", sprite: null, Place.Size(68, 68)).As(out var icon),
            Text("Name", TextStyle.Overline.Left.In(color), name, Place.Width(180)),
            ProgressBar("Bar", color, preview, new DoubleProgressBarElement { SecondaryProgressBarField = preview.Element })
                .As(out var bar),
            Text("Gain", TextStyle.Number.At(40).Right.In(Palette.Green), Place.Width(68)).As(out var gain));
        // The frame can only be made once the node exists, since building the node is what assigns
        // bar, icon and gain.
        var frame = new CharacterStatFrame { StatBarField = bar, StatIconField = icon, NextLevelStatValueTextField = gain };
        return new(node.With(frame), frame);
    }

    private static Part<ButtonElement> UpgradeButton(out TextElement cost)
    {
        // The plate takes 230 and its inset 26, so it covers the right 256 of the button. The
        // caption's right inset of 260 below keeps the two apart, and must grow if the plate does.
        var price = Node("Price", Place.Right(230, 80).Inset(right: 26), Plate(Palette.Night, radius: 18, line: 0),
            new Row { Spacing = 10 },
            Picture("Cash", Art.Get($"resources/{ResourceIds.Cash}"), Place.Size(68, 68)),
            Text("Cost", TextStyle.Number).As(out cost));
        var button = MainButton("UpgradeButton", "Upgrade", Place.Size(620, Sizes.ButtonHeight)).And(out TextElement caption);
        caption.Owner.With(Place.Fill().Inset(left: 28, right: 260));
        // The price goes into the caption's parent, which makes it a sibling of the caption and
        // leaves it outside the caption's narrowed area.
        caption.Owner.Parent?.With(price);
        return button;
    }
}
