/*
 * Holds the parts of the loading screen and no logic of its own. UIRoot switches the window on and
 * off, runs its fade and fills in the bar and texts. The interface properties forward to the
 * required fields.
 */
namespace Pelda.Views.Engine;

/// <summary>Covers the screen during start-up and between menus.</summary>
public interface ILoadingScreenWindow : IView
{
    IEngineAnimator FadeAnimation { get; }
    IProgressBarElement LoadingBar { get; }
    ITextElement GameVersionText { get; }
    ITextElement UserIdText { get; }
}

/// <inheritdoc cref="ILoadingScreenWindow"/>
public sealed class LoadingScreenWindow : View, ILoadingScreenWindow
{
    public required CanvasGroupAnimator FadeAnimationField { get; init; }
    /// <summary>
    /// Not on the interface, so it is started and cancelled through the concrete type, as UIRoot
    /// does.
    /// </summary>
    public required TransformAnimator SpinningAnimation { get; init; }
    public required ProgressBarElement LoadingBarField { get; init; }
    public required TextElement GameVersionTextField { get; init; }
    public required TextElement UserIdTextField { get; init; }

    public IEngineAnimator FadeAnimation => FadeAnimationField;
    public IProgressBarElement LoadingBar => LoadingBarField;
    public ITextElement GameVersionText => GameVersionTextField;
    public ITextElement UserIdText => UserIdTextField;
}
