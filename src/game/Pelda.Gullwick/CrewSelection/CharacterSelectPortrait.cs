/*
 * Holds the parts of one selectable character in the mission popup: picture, name, stat bars,
 * button and two state markers. The mission popup's controller makes a copy per unlocked
 * character, fills it in, and later switches the markers as the player picks or a mission ends. It
 * also reorders the copies through SetSiblingIndex, so the ranking is shown by position under the
 * parent.
 */
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>One character to pick for a run, with their stats.</summary>
public interface ICharacterSelectPortrait : IFrame<ICharacterSelectPortrait>
{
    /// <summary>By mission type id.</summary>
    IViewContainer<IProgressBarElement> StatBars { get; }

    /// <summary>
    /// Its id is set to the character's id, which is how the shared listener knows who was pressed.
    /// </summary>
    IButtonElement SelectButton { get; }

    IGameObject OnMissionVisuals { get; }

    IImageElement PortraitImage { get; }

    ITextElement NameText { get; }

    /// <summary>
    /// Starts switched off on each new copy and then follows the controller's set of picked
    /// characters.
    /// </summary>
    IGameObject SelectedIndicator { get; }

    void SetSiblingIndex(int index);
}

/// <inheritdoc cref="ICharacterSelectPortrait"/>
public sealed class CharacterSelectPortrait : Frame<ICharacterSelectPortrait>, ICharacterSelectPortrait
{
    public List<ProgressBarElement> StatBarsField { get; init; } = [];
    public required ButtonElement SelectButtonField { get; init; }
    public required SceneObject SelectedIndicatorField { get; init; }
    public required SceneObject OnMissionVisualsField { get; init; }
    public SceneObject? LockedVisualsField { get; init; }
    public required Image PortraitImageField { get; init; }
    public required TextElement NameTextField { get; init; }

    public IButtonElement SelectButton => SelectButtonField;
    public IGameObject OnMissionVisuals => GetOrCreateWrapper(() => new EngineGameObjectWrapper(OnMissionVisualsField));
    public IGameObject LockedVisuals => GetOrCreateWrapper(() => new EngineGameObjectWrapper(LockedVisualsField));
    public IImageElement PortraitImage => GetOrCreateWrapper(() => new EngineImageWrapper(PortraitImageField));
    public ITextElement NameText => NameTextField;
    public IGameObject SelectedIndicator => GetOrCreateWrapper(() => new EngineGameObjectWrapper(SelectedIndicatorField));

    /// <summary>
    /// Each bar's Id must be a mission type id, because the controller passes it to GetStatValue
    /// and compares it with the mission's type.
    /// </summary>
    public IViewContainer<IProgressBarElement> StatBars =>
        GetOrCreateWrapper(() => new DynamicViewContainer<IProgressBarElement, ProgressBarElement>(StatBarsField));

    public void SetSiblingIndex(int index) => Owner.SetSiblingIndex(index);
}
