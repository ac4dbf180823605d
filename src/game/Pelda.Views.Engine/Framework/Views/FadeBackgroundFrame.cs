namespace Pelda.Views.Engine;

/// <summary>A background that can be faded in and out.</summary>
public interface IFadeBackgroundFrame : IFrame
{
    IEngineAnimator FadeAnimation { get; }
}

/// <inheritdoc cref="IFadeBackgroundFrame"/>
public sealed class FadeBackgroundFrame : Frame, IFadeBackgroundFrame
{
    public required CanvasGroupAnimator FadeAnimationField { get; init; }

    public IEngineAnimator FadeAnimation => FadeAnimationField;
}
