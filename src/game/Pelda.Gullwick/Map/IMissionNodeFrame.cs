using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>One mission on the map, under that mission's id: a card while it can be played, and a pin before and after.</summary>
public interface IMissionNodeFrame : IFrame<IMissionNodeFrame>
{
    IButtonElement SkipButton { get; }

    /// <summary>Lifts the card while its crew is picked.</summary>
    IEngineAnimator ScaleAnimation { get; }

    /// <summary>The point that the map scrolls to.</summary>
    IRectTransform CenterPoint { get; }

    ITextElement RewardAmountText { get; }

    /// <summary>Covers the reward's icon and amount when the reward is a character.</summary>
    IGameObject DriverRewardContainer { get; }

    IImageElement RewardIconImage { get; }

    IGameObject ClaimVisual { get; }

    IGameObject LockedVisual { get; }

    IGameObject CompletedVisual { get; }

    IGameObject ActiveVisual { get; }

    ITextElement CurrentPhaseText { get; }

    IImageElement CharacterPortraitImage { get; }

    IImageElement MissionTypeIcon { get; }

    IGameObject SelectedCharactersContainer { get; }

    ITextElement SelectedCharactersText { get; }

    ITextElement MissionNameText { get; }

    IButtonElement NodeButton { get; }

    IProgressBarElement CooldownProgressBar { get; }

    /// <summary>Its second fill shows what the picked or running crew will bring.</summary>
    IDoubleProgressBarElement CurrentProgressBar { get; }

    void SetMissionColor(string missionTypeId);

    /// <param name="sortingOrder">One of <see cref="NodeOrder"/>.</param>
    void SetSortingOrder(int sortingOrder);
}

/// <summary>The sorting orders of a mission node.</summary>
public static class NodeOrder
{
    public const int Normal = 5;

    /// <summary>Keeps the skip button clear of the neighbours.</summary>
    public const int Skippable = 6;

    /// <summary>Above the backdrop of the crew selection.</summary>
    public const int Selected = 200;
}
