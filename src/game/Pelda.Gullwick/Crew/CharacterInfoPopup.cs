/*
 * Declares the character popup as an interface of abstract elements, which the controller works
 * with, and as a class that holds the concrete ones. The concrete elements are required and set
 * only at construction. The interface's properties pass them on, directly where the types fit and
 * through a wrapper for the image and the stat frames.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>A character's biography and stats, and the price of their next level.</summary>
public interface ICharacterInfoPopup : IPopup<ICharacterInfoPopup>
{
    ITextElement UpgradeCostText { get; }
    IButtonElement UpgradeButton { get; }
    ITextElement PopupTitleText { get; }
    ITextElement CharacterDescriptionText { get; }
    IImageElement CharacterImage { get; }
    IViewContainer<ICharacterStatFrame> StatFrames { get; }
}

/// <inheritdoc cref="ICharacterInfoPopup"/>
public sealed class CharacterInfoPopup : Popup<ICharacterInfoPopup>, ICharacterInfoPopup
{
    public required TextElement PopupTitleTextField { get; init; }
    public required TextElement CharacterDescriptionTextField { get; init; }
    public required Image CharacterImageField { get; init; }
    public required ButtonElement UpgradeButtonField { get; init; }
    public required TextElement UpgradeCostTextField { get; init; }
    public required List<CharacterStatFrame> StatFramesField { get; init; }

    public ITextElement UpgradeCostText => UpgradeCostTextField;
    public IButtonElement UpgradeButton => UpgradeButtonField;
    public ITextElement PopupTitleText => PopupTitleTextField;
    public ITextElement CharacterDescriptionText => CharacterDescriptionTextField;
    /// <summary>
    /// The wrapper is obtained through GetOrCreateWrapper, which takes a factory, so it is not
    /// built before the property is read.
    /// </summary>
    public IImageElement CharacterImage => GetOrCreateWrapper(() => new EngineImageWrapper(CharacterImageField));

    /// <summary>
    /// The controller reads each frame's Id to learn which stat it shows, so a frame put in this
    /// list needs the id of a stat.
    /// </summary>
    public IViewContainer<ICharacterStatFrame> StatFrames =>
        GetOrCreateWrapper(() => new DynamicViewContainer<ICharacterStatFrame, CharacterStatFrame>(StatFramesField));
}
