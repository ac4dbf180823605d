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
        assets.Add(FailedStartPopupController.RetryOrQuitId, () => FailedStartView(canRetry: true));
        assets.Add(FailedStartPopupController.QuitId, () => FailedStartView(canRetry: false));
    }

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
        var quit = (canRetry ? SecondaryButton("QuitButton", caption) : MainButton("QuitButton", caption)).As(out var quitButton);
        var retry = MainButton("RetryButton", Localized("Generic.Buttons.Retry")).As(out var retryButton);
        return MessageView(canRetry ? ButtonRow(quit, retry) : ButtonRow(quit), canRetry ? [retryButton] : [], [quitButton]);
    }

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
