/*
 * Gives the review popup its three content frames and exposes them through interfaces. The
 * feedback frame derives from the plain two-button frame and adds a text input, so code that takes
 * an IReviewContentFrame can subscribe to, show or hide any of the three in the same way. Frames
 * and elements are required at construction, and the interface properties only pass them on.
 */
namespace Pelda.Views.Engine;

/// <summary>Three questions, of which one is on show at a time.</summary>
public interface IReviewPopup : IPopup<IReviewPopup>
{
    IReviewContentFrame InitialContentFrame { get; }
    IReviewContentFrame LeaveReviewContentFrame { get; }
    /// <summary>
    /// Typed more narrowly than the other two frames, because the controller has to reach its text
    /// input as well as its two buttons.
    /// </summary>
    ILeaveFeedbackContentFrame LeaveFeedbackContentFrame { get; }
}

/// <inheritdoc cref="IReviewPopup"/>
public sealed class ReviewPopup : Popup<IReviewPopup>, IReviewPopup
{
    public required ReviewContentFrame InitialContentFrameField { get; init; }
    public required ReviewContentFrame LeaveReviewContentFrameField { get; init; }
    public required LeaveFeedbackContentFrame LeaveFeedbackContentFrameField { get; init; }

    public IReviewContentFrame InitialContentFrame => InitialContentFrameField;
    public IReviewContentFrame LeaveReviewContentFrame => LeaveReviewContentFrameField;
    public ILeaveFeedbackContentFrame LeaveFeedbackContentFrame => LeaveFeedbackContentFrameField;
}

/// <summary>A question with two answers.</summary>
public interface IReviewContentFrame : IFrame<IReviewContentFrame>
{
    IButtonElement YesButton { get; }
    IButtonElement NoButton { get; }
}

/// <inheritdoc cref="IReviewContentFrame"/>
public class ReviewContentFrame : Frame<IReviewContentFrame>, IReviewContentFrame
{
    /// <summary>
    /// LeaveFeedbackContentFrame inherits both button fields, so a feedback frame has to be given
    /// them along with its text input.
    /// </summary>
    public required ButtonElement YesButtonField { get; init; }
    public required ButtonElement NoButtonField { get; init; }

    public IButtonElement YesButton => YesButtonField;
    public IButtonElement NoButton => NoButtonField;
}

/// <summary>A question that is answered in writing: yes sends the text, and no skips it.</summary>
public interface ILeaveFeedbackContentFrame : IReviewContentFrame
{
    ITextInputElement FeedbackTextInputElement { get; }
}

/// <inheritdoc cref="ILeaveFeedbackContentFrame"/>
public sealed class LeaveFeedbackContentFrame : ReviewContentFrame, ILeaveFeedbackContentFrame
{
    public required TextInputElement FeedbackTextInputElementField { get; init; }

    public ITextInputElement FeedbackTextInputElement => FeedbackTextInputElementField;
}
