/*
 * Builds the story popup and the actors that appear on its stage. Create lays out the markers,
 * apron, dialogue box and buttons, then hands them with their animations to StoryPopup. Actor
 * makes one cast member's prefab, whose figure grows from the listener's scale to full size while
 * Spotlight lights it to match. The order of siblings matters throughout, since later ones lie
 * over earlier ones.
 */
using Pelda.Gullwick.Views;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The story's stage over the dimmed map. A press anywhere but on the skip button brings the next line.</summary>
internal static class StoryPopupTemplate
{
    /// <summary>The height of the apron, which hides the cut at the foot of each figure.</summary>
    private const float Floor = 440;

    /// <summary>
    /// Shared by the bubble's outline and the name plate, whose line is 2 thinner, so that the two
    /// keep matching.
    /// </summary>
    private const float BoxLine = 8;

    /// <summary>
    /// The ids name both the marker nodes and the stage positions. Figures are 730 wide but stand
    /// 250 apart, so neighbours overlap and their order shows.
    /// </summary>
    private static readonly (string Id, float X)[] Places = [("LEFT", -250), ("CENTER", 0), ("RIGHT", 250)];

    // A press is dropped while a line is still changing, so the change is quick.
    private static readonly Motion TextChange = Motion.Enter.Lasting(0.07f);

    public static SceneObject Create()
    {
        // The list is needed because the markers are read twice, for the stage and for
        // StagePositionsField. A lazy query would build a second set of nodes that is not on the
        // stage.
        var markers = Places.Select(place => Node(place.Id, Place.Center(0, 0).Move(place.X, 0))).ToList();
        // The stage stands 20 below the apron's top, and the apron comes after it, so it covers
        // the feet. The unseen continue button lies over all that precedes it, and the skip button
        // must follow it to stay pressable. The line starts at alpha 0 and shows once its fade has
        // run.
        var content = Node("Content",
            Node("Stage", Place.Bottom(0, 0).Move(0, Floor - 20), All(markers)).As(out var stage),
            Apron(),
            Node("DialogueBox", Place.Bottom(1000, 380).Inset(bottom: 120).PivotAt(Alignment.Center), Bubble(),
                Node("SpeechArrow", Place.Top(0, 0),
                    Picture("Tail", Art.Get("stage/speech-tail"), Place.Bottom(100, 84).Move(-150, -20))).As(out var arrow),
                Node("Line", Place.Fill().Inset(56, 56), new CanvasGroup { Alpha = 0 }.As(out var line),
                    Text("DialogueText", TextStyle.Body.At(48).Left.In(Palette.Ink)).As(out var dialogue)),
                NamePlate().As(out var name),
                Glyph("Next", Glyphs.Play, Palette.Magenta, Place.BottomRight(52, 52).Inset(36, 28).PivotAt(Alignment.Center),
                    new Pulse { Swell = 0.2f })).As(out var box),
            Text("Hint", TextStyle.Overline, "Tap to continue", Place.Bottom(60).Inset(bottom: 30)),
            UnseenButton("ContinueButton").As(out var next),
            SecondaryButton("SkipButton", "Skip", Place.TopRight(220, 106).Inset(top: Sizes.HeaderHeight + 28, right: 36))
                .As(out var skip));

        var shade = new Panel { Fill = Brush.Vertical(Palette.Backdrop.WithAlpha(0.55f), Palette.Backdrop) };
        return Node(nameof(IStoryPopup),
            Overlay(Node("Backdrop", shade), content).As(out var transitions),
            TextChange.Fade(line, from: 0, to: 1).As(out var textFade),
            Motion.Pop.Scale(box, from: 0.96f, to: 1).As(out var boxPop),
            new StoryPopup
            {
                ShowAnimationField = transitions.Show,
                HideAnimationField = transitions.Hide,
                DeclineButtonsField = [skip],
                DialogueTextField = dialogue,
                ContinueButtonField = next,
                StagePositionsField = [.. markers.Select(marker => new StagePosition(marker.Name, marker.Transform))],
                StoryContainerField = stage.Transform,
                TextAnimationField = textFade,
                DialogueScaleAnimationField = boxPop,
                SpeechArrowField = arrow.Transform,
                ActorNameTextField = name,
            });
    }

    /// <summary>
    /// The figure starts at ListenerScale, where Spotlight gives it no light. At 0.95 it is half
    /// lit, and at 1 fully. The fade works on the whole node and the scaling on the figure alone,
    /// so neither disturbs the other.
    /// </summary>
    public static ActorFrame Actor(CastMember member)
    {
        var place = Place.Bottom(730, 1095);
        var node = Node(member.Name, place, new CanvasGroup().As(out var group),
            Picture("Figure", member.Figure, place, Scaled(Spotlight.ListenerScale)).As(out var figure),
            new Spotlight { Figure = figure },
            Motion.Enter.Fade(group, from: 0, to: 1).As(out var fade),
            Motion.Pop.Scale(figure.Owner, from: Spotlight.ListenerScale, to: 1).As(out var highlight));
        return node.Add(
            new ActorFrame { FadeAnimationField = fade, ScaleAnimationField = highlight, PivotPointField = figure.Transform });
    }

    private static SceneObject Apron() => Node("Apron", Place.Bottom(Floor), NightSky(),
        Node("Edge", Place.Top(8), new Panel { Fill = Brush.Horizontal(Palette.Cyan, Palette.Magenta) }));

    private static Panel Bubble() => new()
    {
        Fill = Palette.Text,
        CornerRadius = 44,
        Border = new Outline(Palette.Ink, BoxLine),
        Glow = new Glow(Color.Black.WithAlpha(0.5f), Blur: 24, Drop: 12),
    };

    private static Part<TextElement> NamePlate()
    {
        // Kept in a variable because CastLight must tint the same panel that the node shows.
        var plate = Plate(Color.White, radius: 18, BoxLine - 2);
        var node = Node("NamePlate", Place.TopLeft(264, 88).Move(14, 44), plate,
            Text("ActorName", TextStyle.Heading.At(46).On(Color.White), Place.Fill().Inset(20, 6)).As(out var name),
            new CastLight { Source = name.TextComponent, Tinted = [plate] });
        return new(node, name);
    }
}
