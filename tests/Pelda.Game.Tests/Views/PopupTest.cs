/*
 * Builds the dialogs that popup tests show, without any art or content files. The constructor
 * registers them as templates, which have to exist before a controller is loaded. Dialog puts
 * together the text, two buttons and two fades, and hands the fades and the wanted buttons to the
 * popup.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Views;

/// <summary>Popups that fade in and out: "Question" has the buttons "Yes" and "No", "Reminder" only "No", "Blank" none.</summary>
public abstract class PopupTest : ScreenTest
{
    protected PopupTest()
    {
        AddTemplate("Question", () => Dialog("Question", canConfirm: true, canDecline: true));
        AddTemplate("Reminder", () => Dialog("Reminder", canConfirm: false, canDecline: true));
        AddTemplate("Blank", () => Dialog("Blank", canConfirm: false, canDecline: false));
    }

    protected void AssertClosed(string name = "Question")
    {
        // A popup that vanished but left input off would block the screen, so both are checked.
        Assert.True(IsInputOn);
        Assert.Equal(0, CountOnStage(name));
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the out variables are set before the Popup at
    /// the end uses them. An unwanted button is still in the tree but not known to the popup.
    /// </summary>
    protected static SceneObject Dialog(string name, bool canConfirm, bool canDecline) =>
        Node(name, new CanvasGroup().As(out var group),
            Node("Text", new Label { IsHitTarget = false }),
            PlainButton("Yes", 100, out var yes),
            PlainButton("No", -100, out var no),
            Fade(group, from: 0, to: 1, seconds: 0.5f, out var show),
            Fade(group, from: 1, to: 0, seconds: 0.3f, out var hide),
            new Popup<IPopup>
            {
                ShowAnimationField = show,
                HideAnimationField = hide,
                ConfirmButtonsField = canConfirm ? [yes] : [],
                DeclineButtonsField = canDecline ? [no] : [],
            });

    private static SceneObject Fade(CanvasGroup group, float from, float to, float seconds, out AnimationSequence sequence)
    {
        var fade = new CanvasGroupAnimator
        {
            Component = group,
            AnimationData = new() { StartValue = from, TargetValue = to, Duration = seconds, AnimationCurve = Curve.Linear },
        };
        // The sequence is assigned inside the call, which makes the node's component and the out
        // value the same object.
        return Node("Fade", fade, sequence = new AnimationSequence { Animations = [fade] });
    }

    protected readonly record struct Message(string Text) : IPopupContent;
}
