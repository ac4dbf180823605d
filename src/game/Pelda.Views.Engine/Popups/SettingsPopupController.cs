/*
 * Connects the dropdown of the settings popup to the localization service. On instantiation it
 * lists the languages by their native names and selects the current one; OnChangeLanguage maps a
 * chosen name back to its language, adds that language's dynamic localization and then switches to
 * it.
 */
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Lets the player choose the language, which changes while the popup is still open.</summary>
public sealed class SettingsPopupController(ViewControllerDependencies dependencies)
    : PopupController<ISettingsPopup>(dependencies, nameof(ISettingsPopup))
{
    public IDropdownElement ChangeLanguageDropDown => View.ChangeLanguageDropDown;

    public ITextElement PopupHeader => View.PopupHeader;

    private ILocalizationService<Font> Localization => Dependencies.LocalizationService;

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct);
        ChangeLanguageDropDown.SetOptions(Localization.GetLanguages().Select(language => language.LanguageNativeName));
        if (Localization.CurrentLanguage is { } current) ChangeLanguageDropDown.SetToOption(current.LanguageNativeName);
        // Attached after the options and the selection are set, so that filling the dropdown can't
        // trigger a language change.
        ChangeLanguageDropDown.AddListener(OnChangeLanguage);
        return true;
    }

    private async Task<bool> OnChangeLanguage(string newLanguage, CancellationToken ct)
    {
        // A name that matches no language changes nothing, and of two equal names the first would
        // win.
        if (Localization.GetLanguages().FirstOrDefault(known => known.LanguageNativeName == newLanguage) is not { } language)
            return false;

        await LocalizationParser.AddDynamicLocalization(Localization, AssetService, language.LanguageCode, ct);
        Localization.ChangeLanguage(language.LanguageCode);
        return true;
    }
}
