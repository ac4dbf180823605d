/*
 * Builds a popup whose single button, the one to update, is its confirm button; the view is handed
 * no decline buttons and the frame no close button, so a button added here has to be given to the
 * view as well.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.PopupParts;
using static Pelda.Services.Localizations.Static;

namespace Pelda.Content;

/// <summary>The end of the road for an old version: it has no way to close.</summary>
public static class UpdateRequiredPopupTemplate
{
    public static SceneObject Create() => Node("UpdateRequiredPopup",
        PopupFrame(
            PopupTitle(Localized(UpdateRequired.Header.Key), Palette.Gold),
            Emblem(Glyphs.Upgrade, Palette.Gold),
            Paragraph(Localized(UpdateRequired.Content.Key)),
            MainButton("UpdateButton", Localized(UpdateRequired.UpdateButtonText.Key)).As(out var update)).As(out var transitions),
        new UpdateRequiredPopup
        {
            ShowAnimationField = transitions.Show,
            HideAnimationField = transitions.Hide,
            ConfirmButtonsField = [update],
        });
}
