/*
 * Builds the full-screen popup that presents a new character and hands its elements to the
 * CharacterUnlockedPopup component. Create lays out the content from back to front, wraps it in an
 * overlay with its show and hide motions, and leaves the figure, name and biography for the
 * component to fill. CastLight links the figure to the rays and the name plate, which it tints.
 */
using Pelda.Gullwick.Views;
using Pelda.Scene;
using static Pelda.Content.CrewTemplates;

namespace Pelda.Content;

/// <summary>A recruit's entrance: the whole screen, in their colour, with confetti.</summary>
internal static class CharacterUnlockedTemplate
{
    /// <summary>
    /// Height of the card's upper edge above the bottom of the screen: the card is 580 tall and
    /// inset by 670 - 580 = 90. The figure starts at 630, so its lowest 40 are hidden behind the
    /// card. A new card height must be changed in both its place and its inset.
    /// </summary>
    private const float CardTop = 670;

    public static SceneObject Create()
    {
        // Siblings are drawn in this order, so moving one changes what covers what. The name plate
        // is raised by 58, half its height of 116, and so sits astride the card's upper edge.
        var content = Node("Content",
            Glyph("Rays", Rays, Palette.Gold, Place.Center(1700, 1700).Move(0, 300)).As(out var rays),
            Picture("Figure", sprite: null, Place.Bottom(730, 1095).Inset(bottom: CardTop - 40)).As(out var figure),
            // It falls in front of the recruit, but behind what is written about them.
            Node("Confetti", Place.Center(0, 0).Move(0, 480), Confetti()),
            Banner("Heading", Palette.Gold, "New recruit!", Place.Top(700, 120).Inset(top: 70)),
            Node("Card", Place.Bottom(980, 580).Inset(bottom: CardTop - 580), Card(),
                Node("NamePlate", Place.Top(800, 116).Move(0, 58), Plate(Color.White, radius: 20).As(out var plate),
                    Text("Name", TextStyle.Title.At(64).On(Color.White), Place.Fill().Inset(36, 8)).As(out var name)),
                Text("Biography", TextStyle.Body.At(38), Place.Top(280).Inset(Sizes.Margin, 0).Move(0, -80)).As(out var biography),
                ButtonRow(Place.Bottom(Sizes.ButtonHeight).Inset(bottom: 52),
                    SecondaryButton("CloseButton", "Later").As(out var later),
                    MainButton("UpgradeButton", "Upgrade").As(out var upgrade))),
            new CastLight { Source = figure, Tinted = [rays, plate] });

        // Both motions scale only the content, so the backdrop keeps its full size and no edge of
        // it shows while the popup grows from 0.7 or shrinks to 0.9.
        return Node(nameof(ICharacterUnlockedPopup),
            Overlay(Node("Backdrop", NightSky()), content,
                Motion.Pop.Scale(content, from: 0.7f, to: 1), Motion.Leave.Scale(content, from: 1, to: 0.9f)).As(out var transitions),
            new CharacterUnlockedPopup
            {
                ShowAnimationField = transitions.Show,
                HideAnimationField = transitions.Hide,
                DeclineButtonsField = [later],
                CharacterImageField = figure,
                TitleTextField = name,
                DescriptionTextField = biography,
                UpgradeButtonField = upgrade,
            });
    }

    /// <summary>
    /// PlayOnWake sets the burst off without a call from the popup, which holds no reference to the
    /// emitter.
    /// </summary>
    private static ParticleEmitter Confetti() => new()
    {
        PlayOnWake = true,
        Burst = 90,
        Lifetime = 1.8f,
        Speed = 1000,
        ParticleSize = 30,
        Colors = [Palette.Gold, Palette.Magenta, Palette.Cyan, Palette.Green, Palette.Text],
    };
}
