/*
 * Offers the settings view as a header, a caption and a language dropdown, with elements that are
 * required at construction. SettingsPopupController fills the dropdown through the interface and
 * listens to it for the player's choice.
 */
namespace Pelda.Views.Engine;

/// <summary>The player's settings.</summary>
public interface ISettingsPopup : IPopup
{
    ITextElement PopupHeader { get; }
    ITextElement ChangeLanguageText { get; }
    IDropdownElement ChangeLanguageDropDown { get; }
}

/// <inheritdoc cref="ISettingsPopup"/>
public sealed class SettingsPopup : Popup<SettingsPopup>, ISettingsPopup
{
    public required TextElement PopupHeaderField { get; init; }
    public required TextElement ChangeLanguageTextField { get; init; }
    public required DropdownElement ChangeLanguageDropdownField { get; init; }

    public ITextElement PopupHeader => PopupHeaderField;
    public ITextElement ChangeLanguageText => ChangeLanguageTextField;
    public IDropdownElement ChangeLanguageDropDown => ChangeLanguageDropdownField;
}
