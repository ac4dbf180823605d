using System.Numerics;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The sequences that bring a popup in and take it away.</summary>
public sealed record Transitions(AnimationSequence Show, AnimationSequence Hide);

public static partial class Parts
{
    private const float PopupRadius = 44;

    /// <summary>A card that springs up in the middle of a dimmed screen. It is as tall as the column of its contents.</summary>
    public static Part<Transitions> PopupFrame(params ReadOnlySpan<IScenePart?> contents)
    {
        var card = PopupCard(Place.Center(Sizes.PopupWidth, 0), PopupRadius, contents);
        return Overlay(
            Backdrop(), card, Motion.Pop.Scale(card, from: 0.8f, to: 1), Motion.Leave.Scale(card, from: 1, to: 0.9f));
    }

    /// <summary>A card that slides up from the foot of the screen. What lies above stays in sight, but is blocked.</summary>
    public static Part<Transitions> SheetFrame(params ReadOnlySpan<IScenePart?> contents)
    {
        // It reaches past the screen's edges, so that only its top shows a border.
        var card = PopupCard(Place.Bottom(0).Inset(-8, 0).Move(0, -8), Corners.Top(PopupRadius), contents);
        var (up, down) = (card.Transform.AnchoredPosition, new Vector2(0, -400));
        return Overlay(
            Node("Backdrop", new Panel { Fill = Brush.Vertical(Palette.Backdrop.WithAlpha(0), Palette.Backdrop.WithAlpha(0.5f)) }),
            card, Motion.Enter.Slide(card, down, up), Motion.Leave.Slide(card, up, down));
    }

    /// <summary>Fades a backdrop and its content in and out, each time along with a move of the content, if one is given.</summary>
    public static Part<Transitions> Overlay(
        SceneObject? backdrop, SceneObject content, EngineAnimator? entrance = null, EngineAnimator? exit = null)
    {
        var node = Node("Frame", new CanvasGroup().As(out var group), backdrop, content,
            Sequence("Show", Motion.Enter.Fade(group, from: 0, to: 1), entrance).As(out var show),
            Sequence("Hide", Motion.Leave.Fade(group, from: 1, to: 0), exit).As(out var hide));
        return new(node, new Transitions(show, hide));
    }

    /// <summary>The banner astride the top edge of a popup's card.</summary>
    public static Part<TextElement> PopupTitle(Wording title, Color? color = null) =>
        Banner("Title", color ?? Palette.Cyan, title, Place.Top(660, 120).Move(0, 56), Floating);

    /// <summary>The cross on the corner of a popup's card.</summary>
    public static Part<ButtonElement> PopupCloseButton() =>
        CloseButton(Place.TopRight(Sizes.Target + 4, Sizes.Target + Lip).Move(-20, 46), Floating);

    /// <summary>Plays animators together, each from its start value.</summary>
    public static Part<AnimationSequence> Sequence(string name, params IEnumerable<EngineAnimator?> animators)
    {
        EngineAnimator[] steps = [.. animators.OfType<EngineAnimator>()];
        var sequence = new AnimationSequence
        {
            Animations = [.. steps.Select(step => new AnimationSequenceStep(step) { SetToStartValueAtStart = true })],
        };
        return new(Node(name, Floating, sequence, All(steps)), sequence);
    }

    private static SceneObject PopupCard(Place place, Corners corners, ReadOnlySpan<IScenePart?> contents)
    {
        var face = Card();
        (face.CornerRadius, face.Border) = (corners, new Outline(Palette.Blue.Lighter(0.15f), Sizes.Line));
        face.Glow = new Glow(Palette.Blue.WithAlpha(0.5f), Blur: 48);
        var column = new Column { Padding = new Insets(Sizes.Margin, 108, Sizes.Margin, 64), Spacing = 40, Fit = Fit.Height };
        return Node("Card", place, face, column).With(contents);
    }
}
