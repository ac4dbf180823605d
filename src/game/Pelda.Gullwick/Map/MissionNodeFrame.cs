/*
 * Adapts the scene objects of one mission node to IMissionNodeFrame, so that controllers work with
 * view interfaces alone. The required fields hold the scene's own objects, and the properties
 * below hand them out, either as they are or through a wrapper. The background image and the
 * canvas are not on the interface; they change through SetMissionColor and SetSortingOrder.
 */
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The colour of the nodes of one mission type.</summary>
public readonly record struct MissionTypeColor(string TypeId, Color Color);

/// <inheritdoc cref="IMissionNodeFrame"/>
public sealed class MissionNodeFrame : Frame<IMissionNodeFrame>, IMissionNodeFrame
{
    public required ButtonElement SkipButtonField { get; init; }
    public required EngineAnimator ScaleAnimationField { get; init; }
    public required SceneRect CenterPointField { get; init; }
    public required TextElement RewardAmountTextField { get; init; }
    public required SceneObject DriverRewardContainerField { get; init; }
    public required Image RewardIconImageField { get; init; }
    public required SceneObject ClaimVisualField { get; init; }
    public required SceneObject LockedVisualField { get; init; }
    public required SceneObject CompletedVisualField { get; init; }
    public required SceneObject ActiveVisualField { get; init; }
    public required TextElement CurrentPhaseTextField { get; init; }
    public required Image CharacterPortraitImageField { get; init; }
    public required Image MissionTypeIconField { get; init; }
    public required SceneObject SelectedCharactersContainerField { get; init; }
    public required TextElement SelectedCharactersTextField { get; init; }
    public required TextElement MissionNameTextField { get; init; }
    public required ButtonElement NodeButtonField { get; init; }
    public required ProgressBarElement CooldownProgressBarField { get; init; }
    public required DoubleProgressBarElement CurrentProgressBarField { get; init; }
    public required Image MissionTypeBackgroundImage { get; init; }
    public required Canvas NodeCanvas { get; init; }
    /// <summary>
    /// Searched from the front, so the first of two entries with the same type id wins. It starts
    /// empty, and a type without an entry is logged as an error by SetMissionColor.
    /// </summary>
    public List<MissionTypeColor> MissionTypeColors { get; init; } = [];
    public TextElement? ProgressTextField { get; init; }

    /// <summary>
    /// Elements that already implement their view interface are returned directly; plain scene
    /// objects, rects and images go through GetOrCreateWrapper.
    /// </summary>
    public IButtonElement SkipButton => SkipButtonField;
    public IEngineAnimator ScaleAnimation => ScaleAnimationField;
    public IRectTransform CenterPoint => GetOrCreateWrapper(() => new EngineRectTransformWrapper(CenterPointField));
    public ITextElement RewardAmountText => RewardAmountTextField;
    public IGameObject DriverRewardContainer => GetOrCreateWrapper(() => new EngineGameObjectWrapper(DriverRewardContainerField));
    public IImageElement RewardIconImage => GetOrCreateWrapper(() => new EngineImageWrapper(RewardIconImageField));
    public IGameObject ClaimVisual => GetOrCreateWrapper(() => new EngineGameObjectWrapper(ClaimVisualField));
    public IGameObject LockedVisual => GetOrCreateWrapper(() => new EngineGameObjectWrapper(LockedVisualField));
    public IGameObject CompletedVisual => GetOrCreateWrapper(() => new EngineGameObjectWrapper(CompletedVisualField));
    public IGameObject ActiveVisual => GetOrCreateWrapper(() => new EngineGameObjectWrapper(ActiveVisualField));
    public ITextElement CurrentPhaseText => CurrentPhaseTextField;
    public IImageElement CharacterPortraitImage => GetOrCreateWrapper(() => new EngineImageWrapper(CharacterPortraitImageField));
    public IImageElement MissionTypeIcon => GetOrCreateWrapper(() => new EngineImageWrapper(MissionTypeIconField));
    public ITextElement SelectedCharactersText => SelectedCharactersTextField;
    public ITextElement MissionNameText => MissionNameTextField;
    public IButtonElement NodeButton => NodeButtonField;
    public IProgressBarElement CooldownProgressBar => CooldownProgressBarField;
    public IDoubleProgressBarElement CurrentProgressBar => CurrentProgressBarField;
    /// <summary>
    /// Not part of IMissionNodeFrame and null when no element is set. The progress text of a node
    /// is written through CurrentProgressBar instead.
    /// </summary>
    public ITextElement? ProgressText => ProgressTextField;

    public IGameObject SelectedCharactersContainer =>
        GetOrCreateWrapper(() => new EngineGameObjectWrapper(SelectedCharactersContainerField));

    public void SetMissionColor(string missionTypeId)
    {
        // Find returns the default struct when nothing matches, which is why the next line
        // compares with default and not with null. The background then takes the default Color.
        var entry = MissionTypeColors.Find(candidate => candidate.TypeId == missionTypeId);
        if (entry == default) Logger.LogError($"No color found for {missionTypeId}");
        MissionTypeBackgroundImage.Color = entry.Color;
    }

    /// <summary>
    /// Overwrites the previous order without remembering it, so whoever raises a node must set
    /// NodeOrder.Normal again, as EndRun does after a countdown.
    /// </summary>
    public void SetSortingOrder(int sortingOrder) => NodeCanvas.SortingOrder = sortingOrder;
}
