/*
 * Builds the popup that asks for agreement to the privacy policy, with the policy's date filled
 * into its text. Accepting is the one confirm button, and no decline buttons are handed over. The
 * button that opens the policy goes to a field of its own, so that reading it is kept apart from
 * answering.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.PopupParts;
using static Pelda.Services.Localizations;

namespace Pelda.Content;

/// <summary>The first thing that a new player is asked.</summary>
public static class PrivacyPolicyPopupTemplate
{
    /// <summary>
    /// The only value handed to the paragraph as a parameter.
    /// </summary>
    private const string PolicyDate = "2025-03-01";

    public static SceneObject Create() => Node("PrivacyPolicyPopup",
        PopupFrame(
            PopupTitle(Localized(Static.PrivacyPolicy.Header.Key)),
            Emblem(Glyphs.Shield, Palette.Cyan),
            Paragraph(Localized(Static.PrivacyPolicy.Content.Key), new FixedTextParameters { Values = [PolicyDate] })
                .As(out var text),
            ButtonRow(
                SecondaryButton("OpenPolicyButton", Localized("Static.PrivacyPolicy.OpenButtonText")).As(out var open),
                MainButton("AcceptButton", Localized(Generic.Buttons.Accept.Key)).As(out var accept))).As(out var transitions),
        new PrivacyPolicyPopup
        {
            ShowAnimationField = transitions.Show,
            HideAnimationField = transitions.Hide,
            ConfirmButtonsField = [accept],
            PrivacyPolicyTextField = text,
            OpenPrivacyPolicyButtonField = open,
        });
}
