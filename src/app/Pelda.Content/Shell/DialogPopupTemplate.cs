/*
 * Builds a short notice, a card with a sign and a message. Showing it fades the whole group in and
 * pops the card, then holds it for the reading time. Hiding it fades the group out again.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>A notice near the top of the screen, which lets presses through.</summary>
public static class DialogPopupTemplate
{
    private const float ReadingSeconds = 2.5f;

    public static SceneObject Create()
    {
        // The place is set from the top, but the pivot is the centre, so the pop scales the card
        // about its middle.
        var place = Place.Top(Sizes.PopupWidth, 168).Inset(top: Sizes.HeaderHeight + Sizes.Gap);
        var notice = Node("Notice", place.PivotAt(Alignment.Center), Card(Palette.Gold),
            Glyph("Sign", Glyphs.Warning, Palette.Gold, Place.Left(72, 72).Inset(left: 40)),
            Text("Message", TextStyle.Body.Left, Place.Fill(Sizes.Gap).Inset(left: 120)).As(out var message));

        // Made ahead of the tree because both fades need it.
        var group = new CanvasGroup { BlocksPointer = false };
        var (fadeIn, pop) = (Motion.Enter.Fade(group, from: 0, to: 1), Motion.Pop.Scale(notice, from: 0.85f, to: 1));
        return Node("DialogPopup", group, notice,
            Node("Show", fadeIn, pop,
                new AnimationSequence { Animations = [fadeIn, pop], AfterAnimationsDelay = ReadingSeconds }.As(out var show)),
            Sequence("Hide", Motion.Travel.Fade(group, from: 1, to: 0)).As(out var hide),
            new DialogPopup { MessageText = message, ShowAnimationField = show, HideAnimationField = hide });
    }
}
