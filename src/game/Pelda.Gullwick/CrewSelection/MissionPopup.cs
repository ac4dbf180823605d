/*
 * Holds the parts of the crew selection popup: the portrait template, the parent for its copies,
 * the container of portraits and the start button. The mission popup's controller empties the
 * container and fills it anew for each mission it presents.
 */
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The sheet on which the crew for a run is picked.</summary>
public interface IMissionPopup : IPopup<IMissionPopup>
{
    ITransform PortraitsContainer { get; }

    /// <summary>
    /// Copied for each unlocked character; the controller activates the copies, not this template.
    /// </summary>
    ICharacterSelectPortrait PortraitPrefab { get; }

    /// <summary>By character id.</summary>
    IViewContainer<ICharacterSelectPortrait> Portraits { get; }

    /// <summary>Also the popup's confirm button.</summary>
    IButtonElement StartButton { get; }
}

/// <inheritdoc cref="IMissionPopup"/>
public sealed class MissionPopup : Popup<IMissionPopup>, IMissionPopup
{
    public required SceneTransform PortraitsContainerField { get; init; }
    public required ButtonElement StartButtonField { get; init; }
    public required CharacterSelectPortrait PortraitPrefabField { get; init; }
    public List<CharacterSelectPortrait> PortraitsField { get; init; } = [];

    public ITransform PortraitsContainer => GetOrCreateWrapper(() => new EngineTransformWrapper(PortraitsContainerField));
    public ICharacterSelectPortrait PortraitPrefab => PortraitPrefabField;
    public IButtonElement StartButton => StartButtonField;

    /// <summary>
    /// Works over PortraitsField and finds portraits by their Id, so a copy needs its id before it
    /// is added.
    /// </summary>
    public IViewContainer<ICharacterSelectPortrait> Portraits =>
        GetOrCreateWrapper(() => new DynamicViewContainer<ICharacterSelectPortrait, CharacterSelectPortrait>(PortraitsField));
}
