/*
 * Builds the popup in which a crew is picked and the mission started. Create fills a sheet frame
 * with a title, a grid of portraits and a start button, then looks up the frame's column and
 * backdrop to adjust them, so it depends on that frame having both. CharacterCard makes the one
 * card that MissionPopup receives as its prefab, with a bar from Stat for each mission type. The
 * veils for a busy and a picked character start inactive, and the card's CharacterSelectPortrait
 * holds them.
 */
using System.Numerics;
using Pelda.Gullwick.Views;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The sheet on which a crew is picked. It grows with the crew, and all twelve fit below the mission's card.</summary>
public static class CrewSelectionTemplate
{
    /// <summary>
    /// The card, its veil and its selected outline share this radius, so that their corners
    /// coincide.
    /// </summary>
    private const float Radius = 24;

    /// <summary>
    /// Three columns take 3 × 332 + 2 × 14 = 1024. With two to four cards, EnlargeWhenFew makes two
    /// columns at one and a half times the size, (2 × 332 + 14) × 1.5 = 1017, so the sheet keeps
    /// nearly the same width.
    /// </summary>
    private static readonly Vector2 CardSize = new(332, 188);

    public static SceneObject Create()
    {
        // The prefab card lies in the grid itself. It must stay inactive, because EnlargeWhenFew
        // counts the active children and would take it for a character.
        var sheet = SheetFrame(
            PopupTitle("Pick your crew"),
            PopupCloseButton().As(out var close),
            Node("Portraits",
                new Grid { CellSize = CardSize, Spacing = new(14), ConstraintCount = 3, Alignment = Alignment.Center },
                new EnlargeWhenFew(),
                CharacterCard().As(out var card)).As(out var portraits),
            MainButton("StartButton", "Start", Place.Size(520, Sizes.ButtonHeight)).As(out var start)).As(out var transitions);

        // The Stats node of the card holds a Column too, so this relies on the sheet's own column
        // coming first in the tree. First throws if there is none.
        var column = sheet.Node.GetAllInTree<Column>().First();
        (column.Padding, column.Spacing) = (new Insets(Sizes.Gap, 92, Sizes.Gap, 56), 28);

        // The dimmed map sets off the mission's card, and a press on it closes the sheet.
        var backdrop = sheet.Node.FindAll("Backdrop").Single().With(UnseenButton("Outside").As(out var outside));
        backdrop.Require<Panel>().Fill = Palette.Backdrop.WithAlpha(0.5f);

        return Node("MissionPopup", sheet,
            new MissionPopup
            {
                ShowAnimationField = transitions.Show,
                HideAnimationField = transitions.Hide,
                ConfirmButtonsField = [start],
                DeclineButtonsField = [close, outside],
                StartButtonField = start,
                PortraitsContainerField = portraits.Transform,
                PortraitPrefabField = card,
            });
    }

    private static Part<CharacterSelectPortrait> CharacterCard()
    {
        // The bars are put in an array because they are used twice, as nodes in the body and as
        // elements in StatBarsField. A lazy query would build a second set for the field, and
        // those bars would not be in the tree.
        Part<ProgressBarElement>[] stats = [.. Palette.MissionTypes.Select(type => Stat(type.Key, type.Value))];
        var body = Node("Body",
            new Panel { Fill = Palette.Night.Lighter(0.03f), CornerRadius = Radius, Border = new(Palette.Rim, 3) },
            Portrait("Portrait", Palette.Blue, Place.TopLeft(144, 140).Move(8, -8)).As(out var face),
            Text("Name", TextStyle.Heading.At(Sizes.SmallestText), Place.BottomLeft(156, 36).Move(2, 4)).As(out var name),
            Node("Stats", Place.Right(166).Inset(top: 10, right: 8, bottom: 10), new Column(), All(stats)),
            OnMission().As(out var onMission),
            Selected().As(out var selected));

        var node = Node("CharacterCard", Inactive,
            Pressable("SelectButton", body).As(out var select),
            new CharacterSelectPortrait
            {
                SelectButtonField = select,
                PortraitImageField = face,
                NameTextField = name,
                StatBarsField = [.. stats.Select(stat => stat.Element)],
                OnMissionVisualsField = onMission,
                SelectedIndicatorField = selected,
            }.As(out var portrait));
        select.Button.Looks = ControlLooks.Default with { Hovered = new(1.6f, 1.6f, 1.6f) };
        return new(node, portrait);
    }

    /// <summary>
    /// The type's id names the node and also picks the icon, so each key in Palette.MissionTypes
    /// needs a picture under missions. Across a width of 166 the icon takes 0 to 42, the track 46
    /// to 112 and the value 114 to 162.
    /// </summary>
    private static Part<ProgressBarElement> Stat(string typeId, Color color) => new(
        Node(typeId,
            Picture("Icon", Art.Get($"missions/{typeId}"), Place.Left(42, 42)),
            Node("Track", Place.Left(66, 14).Move(46, 0),
                new Panel { Fill = Palette.Rim.Darker(0.3f), CornerRadius = Corners.Round, IsHitTarget = false },
                BarFill("Fill", color).As(out var fill)),
            Text("Value", TextStyle.Number.At(34).Right, Place.Right(48).Move(-4, 0)).As(out var value),
            new ProgressBarElement { ProgressBarField = fill, OptionalProgressText = value }.As(out var bar)),
        bar);

    private static SceneObject OnMission() =>
        Node("OnMission", Inactive, new Panel { Fill = Palette.Ink.WithAlpha(0.72f), CornerRadius = Radius, IsHitTarget = false },
            Badge("Label", Palette.Rim, "On mission"));

    /// <summary>
    /// The mark's pivot is in its middle, so that it pops in around its own centre and not from a
    /// corner.
    /// </summary>
    private static SceneObject Selected() =>
        Node("Selected", Inactive,
            new Panel
            {
                Fill = Palette.Green.WithAlpha(0.1f),
                CornerRadius = Radius,
                Border = new(Palette.Green, 6),
                Glow = new(Palette.Green.WithAlpha(0.7f), Blur: 16),
                IsHitTarget = false,
            },
            Node("Mark", Place.TopLeft(60, 60).Move(-8, 10).PivotAt(Alignment.Center), new PopIn { From = 0.2f },
                new Panel { Fill = Palette.Green.Lit, CornerRadius = Corners.Round, Border = new(Palette.Ink, 4) },
                Glyph("Tick", Glyphs.Tick, Palette.Ink, Place.Fill(12))));
}
