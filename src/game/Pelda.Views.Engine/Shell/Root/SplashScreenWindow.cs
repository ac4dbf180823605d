/*
 * Holds the two animations of the splash screen; UIRoot activates the window, plays the icon
 * sequence and then the screen fade, and deactivates the window afterwards, even if an animation
 * is cancelled or fails.
 */
namespace Pelda.Views.Engine;

/// <summary>The first thing that a run shows.</summary>
public interface ISplashScreenWindow : IWindow
{
    IEngineAnimator ScreenFadeAnimation { get; }
    IAnimationSequence SplashIconAnimation { get; }
}

/// <inheritdoc cref="ISplashScreenWindow"/>
public sealed class SplashScreenWindow : Window<SplashScreenWindow>, ISplashScreenWindow
{
    public required CanvasGroupAnimator ScreenFadeAnimationField { get; init; }
    public required AnimationSequence SplashIconAnimationField { get; init; }

    public IEngineAnimator ScreenFadeAnimation => ScreenFadeAnimationField;
    public IAnimationSequence SplashIconAnimation => SplashIconAnimationField;
}
