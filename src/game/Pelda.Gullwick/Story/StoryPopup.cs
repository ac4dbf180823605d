using System.Numerics;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>A stage for actors, above a dialogue box whose arrow points at the one who speaks.</summary>
public interface IStoryPopup : IPopup<IStoryPopup>
{
    ITextElement ActorNameText { get; }
    IRectTransform SpeechArrow { get; }

    /// <summary>Shows the dialogue text; played in reverse, it hides it.</summary>
    IEngineAnimator TextAnimation { get; }

    IEngineAnimator DialogueScaleAnimation { get; }
    ITextElement DialogueText { get; }
    IButtonElement ContinueButton { get; }

    /// <summary>The parent of the actors.</summary>
    ITransform StoryContainer { get; }

    bool TryGetStagePosition(string id, out Vector2 position);
}

/// <summary>A place where an actor can stand, under the name that the story's tags use.</summary>
public readonly record struct StagePosition(string Id, SceneRect RectTransform);

/// <inheritdoc cref="IStoryPopup"/>
public sealed class StoryPopup : Popup<IStoryPopup>, IStoryPopup
{
    public required TextElement DialogueTextField { get; init; }
    public required ButtonElement ContinueButtonField { get; init; }
    public required List<StagePosition> StagePositionsField { get; init; }
    public required SceneTransform StoryContainerField { get; init; }
    public required EngineAnimator TextAnimationField { get; init; }
    public required EngineAnimator DialogueScaleAnimationField { get; init; }
    public required SceneRect SpeechArrowField { get; init; }
    public required TextElement ActorNameTextField { get; init; }

    public ITextElement ActorNameText => ActorNameTextField;
    public IRectTransform SpeechArrow => GetOrCreateWrapper(() => new EngineRectTransformWrapper(SpeechArrowField));
    public IEngineAnimator TextAnimation => TextAnimationField;
    public IEngineAnimator DialogueScaleAnimation => DialogueScaleAnimationField;
    public ITextElement DialogueText => DialogueTextField;
    public IButtonElement ContinueButton => ContinueButtonField;
    public ITransform StoryContainer => GetOrCreateWrapper(() => new EngineTransformWrapper(StoryContainerField));

    public bool TryGetStagePosition(string id, out Vector2 position)
    {
        var index = StagePositionsField.FindIndex(place => place.Id == id);
        position = index >= 0 ? StagePositionsField[index].RectTransform.LocalPosition.AsVector2() : Vector2.Zero;
        return index >= 0;
    }
}
