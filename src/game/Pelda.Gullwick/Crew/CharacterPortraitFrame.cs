/*
 * Holds the parts of one character card and exposes them to controllers through an interface. The
 * required fields receive the concrete scene objects, and the properties hand out abstractions
 * over them, so a controller never touches an engine type. Plain images and scene objects need a
 * wrapper, while the button and text elements already implement their interfaces and are returned
 * directly. The crew window copies this card once per character and sets its state from outside.
 */
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>One character's card in the crew window.</summary>
public interface ICharacterPortraitFrame : IFrame<ICharacterPortraitFrame>
{
    /// <summary>Says that the next level can be paid for.</summary>
    IGameObject UpgradeVisual { get; }

    IImageElement LockedImage { get; }
    IButtonElement OpenInfoButton { get; }
    ITextElement NameText { get; }
    IImageElement PortraitImage { get; }

    /// <summary>Says that the character is away on a run.</summary>
    IImageElement BusyImage { get; }
}

/// <inheritdoc cref="ICharacterPortraitFrame"/>
public sealed class CharacterPortraitFrame : Frame<ICharacterPortraitFrame>, ICharacterPortraitFrame
{
    public required SceneObject UpgradeVisualField { get; init; }
    public required Image LockedImageField { get; init; }
    public required ButtonElement OpenInfoButtonField { get; init; }
    public required TextElement NameTextField { get; init; }
    public required Image PortraitImageField { get; init; }
    public required Image BusyImageField { get; init; }

    /// <summary>
    /// The wrapper is built by a lambda passed to GetOrCreateWrapper, so the field is read on
    /// access and not during construction, when init values are not yet assigned.
    /// </summary>
    public IGameObject UpgradeVisual => GetOrCreateWrapper(() => new EngineGameObjectWrapper(UpgradeVisualField));
    public IImageElement LockedImage => GetOrCreateWrapper(() => new EngineImageWrapper(LockedImageField));
    public IButtonElement OpenInfoButton => OpenInfoButtonField;
    public ITextElement NameText => NameTextField;
    public IImageElement PortraitImage => GetOrCreateWrapper(() => new EngineImageWrapper(PortraitImageField));
    public IImageElement BusyImage => GetOrCreateWrapper(() => new EngineImageWrapper(BusyImageField));
}
