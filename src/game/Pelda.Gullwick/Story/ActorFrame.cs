using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>One actor on the story's stage.</summary>
public interface IActorFrame : IFrame<IActorFrame>
{
    /// <summary>Shows the actor; played in reverse, it hides them.</summary>
    IEngineAnimator FadeAnimation { get; }

    /// <summary>Marks the speaker; played in reverse, it returns them to normal.</summary>
    IEngineAnimator ScaleAnimation { get; }
}

/// <inheritdoc cref="IActorFrame"/>
public sealed class ActorFrame : Frame<IActorFrame>, IActorFrame
{
    public required EngineAnimator FadeAnimationField { get; init; }
    public required EngineAnimator ScaleAnimationField { get; init; }
    public required SceneRect PivotPointField { get; init; }

    public IEngineAnimator FadeAnimation => FadeAnimationField;
    public IEngineAnimator ScaleAnimation => ScaleAnimationField;
    public IRectTransform PivotPoint => GetOrCreateWrapper(() => new EngineRectTransformWrapper(PivotPointField));
}
