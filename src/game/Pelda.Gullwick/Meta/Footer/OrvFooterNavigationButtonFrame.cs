/*
 * Shows the engine parts of one footer button as interfaces, so that a controller can drive the
 * button without knowing the concrete types. Parts that already implement their interface are
 * returned as they are, while the scene object, image, layout element and rect go through
 * GetOrCreateWrapper.
 */
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>A button of the crew game's footer, with its own animations and a badge for a count.</summary>
public interface IOrvFooterNavigationButtonFrame : IFooterButton
{
    /// <summary>
    /// The footer controller switches this on only while the count is above zero.
    /// </summary>
    IGameObject NewNotification { get; }

    /// <summary>
    /// Serves both to play the change and, through its end value, to set the selected look at once.
    /// </summary>
    IEngineAnimator SelectedAnimationSequence { get; }

    IEngineAnimator DeselectedAnimationSequence { get; }

    ITextElement NotificationNumberText { get; }
}

/// <inheritdoc cref="IOrvFooterNavigationButtonFrame"/>
public sealed class OrvFooterNavigationButtonFrame : Frame<IOrvFooterNavigationButtonFrame>, IOrvFooterNavigationButtonFrame
{
    /// <summary>
    /// These fields are required, so an initializer that leaves one out doesn't compile, and the
    /// properties below return or wrap them without a null check.
    /// </summary>
    public required SceneObject NewNotificationField { get; init; }
    public required EngineAnimator SelectedAnimationSequenceField { get; init; }
    public required EngineAnimator DeselectedAnimationSequenceField { get; init; }
    public required ButtonElement NavigateButtonField { get; init; }
    public required TextElement NotificationNumberTextField { get; init; }
    public required Image ButtonBackgroundImageField { get; init; }
    public required LayoutElement LayoutElementField { get; init; }
    public required SceneRect IconRectField { get; init; }

    public IGameObject NewNotification => GetOrCreateWrapper(() => new EngineGameObjectWrapper(NewNotificationField));
    public IEngineAnimator SelectedAnimationSequence => SelectedAnimationSequenceField;
    public IEngineAnimator DeselectedAnimationSequence => DeselectedAnimationSequenceField;
    public IButtonElement NavigateButton => NavigateButtonField;
    public ITextElement NotificationNumberText => NotificationNumberTextField;
    public IImageElement ButtonBackgroundImage => GetOrCreateWrapper(() => new EngineImageWrapper(ButtonBackgroundImageField));
    public ILayoutElement LayoutElement => GetOrCreateWrapper(() => new EngineLayoutElementWrapper(LayoutElementField));
    public IRectTransform IconRect => GetOrCreateWrapper(() => new EngineRectTransformWrapper(IconRectField));
}
