/*
 * Holds the parts of the popup that presents a new crew member. It has no logic: the popup's
 * controller fills in the picture, title and description and listens to the button. Only the image
 * needs an engine wrapper, because the text and button elements implement the interfaces
 * themselves.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The welcome for a character who has just joined the crew.</summary>
public interface ICharacterUnlockedPopup : IPopup<ICharacterUnlockedPopup>
{
    /// <summary>Leads to the crew window.</summary>
    IButtonElement UpgradeButton { get; }

    IImageElement CharacterImage { get; }
    ITextElement DescriptionText { get; }
    ITextElement TitleText { get; }
}

/// <inheritdoc cref="ICharacterUnlockedPopup"/>
public sealed class CharacterUnlockedPopup : Popup<ICharacterUnlockedPopup>, ICharacterUnlockedPopup
{
    public required Image CharacterImageField { get; init; }
    public required TextElement TitleTextField { get; init; }
    public required TextElement DescriptionTextField { get; init; }
    public required ButtonElement UpgradeButtonField { get; init; }

    /// <summary>
    /// A press both starts navigation and confirms the popup; the controller attaches that
    /// behaviour each time it populates the content.
    /// </summary>
    public IButtonElement UpgradeButton => UpgradeButtonField;
    public IImageElement CharacterImage => GetOrCreateWrapper(() => new EngineImageWrapper(CharacterImageField));
    public ITextElement DescriptionText => DescriptionTextField;
    public ITextElement TitleText => TitleTextField;
}
