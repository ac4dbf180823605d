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
