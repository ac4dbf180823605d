/*
 * Gives an asset loader the builders of the small popups, three under a view interface and three
 * under a controller's id. Each builder lays out a popup frame, catches the elements it needs with
 * As(out ...), and hands them to the view component beside the frame. Arguments are evaluated from
 * left to right, so the frame has to stand before the component that uses its variables. The
 * message, the failed start and the unsaved close all end in one MessageView, and differ in their
 * buttons and in the list that each button goes to.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.PopupParts;
using static Pelda.Services.Localizations;

namespace Pelda.Content;

/// <summary>The small popups that any screen may load.</summary>
internal static class PopupTemplates
{
    public static void AddPopups(this AssetLoader assets)
    {
        assets.AddView<ISettingsPopup>(SettingsView);
        assets.AddView<IMessagePopup>(MessageView);
        assets.AddView<IConfirmationPopup>(ConfirmationView);
        // Both ids lead to one builder, and the flag alone decides whether there is a second
        // button.
        assets.Add(FailedStartPopupController.RetryOrQuitId, () => FailedStartView(canRetry: true));
        assets.Add(FailedStartPopupController.QuitId, () => FailedStartView(canRetry: false));
        assets.Add(CloseUnsavedPopupController.ViewId, CloseUnsavedView);
    }

    /// <summary>
    /// OK goes to the confirm list and the close button to the decline list, so the view can tell
    /// the two ways out apart.
    /// </summary>
    private static SceneObject SettingsView() => Node("SettingsPopup",
        PopupFrame(
            PopupTitle(Localized(Settings.Header.Key)).As(out var header),
            PopupCloseButton().As(out var close),
            Emblem(Glyphs.Globe, Palette.Cyan),
            Node("Language", new Column { Spacing = 16 },
                Text("Label", TextStyle.Overline.At(36).Left, Localized("Settings.Language")).As(out var label),
                Choice("LanguageDropdown").As(out var languages)),
            MainButton("DoneButton", Localized("Generic.Buttons.Ok")).As(out var done)).As(out var transitions),
        new SettingsPopup
        {
            ShowAnimationField = transitions.Show,
            HideAnimationField = transitions.Hide,
            ConfirmButtonsField = [done],
            DeclineButtonsField = [close],
            PopupHeaderField = header,
            ChangeLanguageTextField = label,
            ChangeLanguageDropdownField = languages,
        });

    private static SceneObject MessageView() =>
        MessageView(MainButton("OkButton", Localized("Generic.Buttons.Ok")).As(out var ok), confirm: [ok], decline: []);

    // The message popup of a start that failed: QUIT declines, and RETRY, where there is one, confirms.
    private static SceneObject FailedStartView(bool canRetry)
    {
        var caption = Localized("Generic.Buttons.Quit");
        // Quitting stays a decline even as the only answer, so the confirm list is empty here.
        // Alone it is the main button; beside RETRY it is the secondary one.
        if (!canRetry) return MessageView(ButtonRow(MainButton("QuitButton", caption).As(out var quit)), confirm: [], decline: [quit]);
        return QuestionView(SecondaryButton("QuitButton", caption), MainButton("RetryButton", Localized("Generic.Buttons.Retry")));
    }

    // The message popup of a close while changes wait for room on the disk: closing declines, and playing on confirms.
    private static SceneObject CloseUnsavedView() => QuestionView(
        SecondaryButton("CloseButton", Localized("Generic.Buttons.CloseAndLose")),
        MainButton("KeepPlayingButton", Localized("Generic.Buttons.KeepPlaying")));

    // A message popup with two answers side by side.
    private static SceneObject QuestionView(Part<ButtonElement> decline, Part<ButtonElement> confirm) =>
        MessageView(ButtonRow(decline, confirm), confirm: [confirm.Element], decline: [decline.Element]);

    /// <summary>
    /// Only the buttons part goes into the tree; the two lists name elements inside it. A button
    /// missing from both lists would still be laid out, but the view would not be given it. The
    /// paragraph starts empty and is handed over as MessageTextField, through which its words can
    /// be set.
    /// </summary>
    private static SceneObject MessageView(IScenePart buttons, List<ButtonElement> confirm, List<ButtonElement> decline) =>
        Node("MessagePopup",
            PopupFrame(
                PopupTitle(Localized("Static.Message.Header"), Palette.Gold),
                Emblem(Glyphs.Warning, Palette.Gold),
                Paragraph("").As(out var message),
                buttons).As(out var transitions),
            new MessagePopup
            {
                ShowAnimationField = transitions.Show,
                HideAnimationField = transitions.Hide,
                ConfirmButtonsField = confirm,
                DeclineButtonsField = decline,
                MessageTextField = message,
            });

    /// <summary>
    /// Only the header and the captions are fixed here; the question itself starts empty, as in the
    /// message popup.
    /// </summary>
    private static SceneObject ConfirmationView() => Node("ConfirmationPopup",
        PopupFrame(
            PopupTitle(Localized("Static.Confirmation.Header")),
            Paragraph("").As(out var message),
            ButtonRow(
                SecondaryButton("DeclineButton", Localized(Generic.Buttons.Decline.Key)).As(out var decline),
                MainButton("ConfirmButton", Localized(Generic.Buttons.Confirm.Key)).As(out var confirm))).As(out var transitions),
        new ConfirmationPopup
        {
            ShowAnimationField = transitions.Show,
            HideAnimationField = transitions.Hide,
            ConfirmButtonsField = [confirm],
            DeclineButtonsField = [decline],
            MessageTextField = message,
        });
}
