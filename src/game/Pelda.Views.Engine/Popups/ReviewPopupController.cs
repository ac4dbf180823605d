/*
 * Runs the review popup as a flow of two steps over one view. The constructor wires the buttons,
 * Show records the source and opens the first question, and FollowUp swaps in the review or the
 * feedback frame according to the answer. The handlers of the second step report to analytics and
 * end in Hide, except that a text that is too short keeps the popup open. The popup source is
 * shared state: Show sets it, the reports read it and Hide clears it, so a report has to come
 * before Hide.
 */
using System.Globalization;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Asks whether the player likes the game, and then for a review if so and for feedback if not.</summary>
public sealed class ReviewPopupController
{
    /// <summary>
    /// Overwrites the player's text once it has been sent or skipped, so the next showing doesn't
    /// start with the old answer.
    /// </summary>
    private const string SpentFeedback = "...";

    private readonly IReviewPopup _view;
    private readonly IUIRoot _uiRoot;
    private readonly IAnalyticsAggregationService _analytics;
    private readonly ILocalizationService _localizationService;

    public ReviewPopupController(
        IReviewPopup view, IUIRoot uiRoot, IAnalyticsAggregationService analytics, ILocalizationService localizationService,
        string? reviewLink)
    {
        (_view, _uiRoot, _analytics) = (view, uiRoot, analytics);
        (_localizationService, ReviewLink) = (localizationService, reviewLink);
        // Subscribed here and not in Show, so that showing the popup again doesn't add the
        // handlers a second time.
        Subscribe(view.InitialContentFrame, OnInitialContentYesButtonPressed, OnInitialContentNoButtonPressed);
        Subscribe(view.LeaveReviewContentFrame, OnLeaveReviewContentYesButtonPressed, OnLeaveReviewContentNoButtonPressed);
        Subscribe(view.LeaveFeedbackContentFrame, OnLeaveFeedbackContentYesButtonPressed, OnLeaveFeedbackContentNoButtonPressed);
    }

    private string? ReviewLink { get; }

    private string? CurrentPopupSourceField { get; set; }

    /// <summary>
    /// A null or empty source is reported as "Unknown". Hide stores an empty string, so that is
    /// also the value between two showings.
    /// </summary>
    private string CurrentPopupSource => CurrentPopupSourceField.IsNullOrEmpty() ? "Unknown" : CurrentPopupSourceField;

    private ITextInputElement Feedback => _view.LeaveFeedbackContentFrame.FeedbackTextInputElement;

    /// <summary>Ends when the popup is up, not when it has been answered.</summary>
    public async Task<bool> Show(string? popupSource, CancellationToken ct)
    {
        CurrentPopupSourceField = popupSource;
        _analytics.ReviewPopupShown(CurrentPopupSource);
        // Chosen before the popup is activated, so that it doesn't come up with the frame left
        // from the last showing.
        Ask(_view.InitialContentFrame);
        _view.GameObject.SetActive(true);
        await _view.ShowAnimation.Animate(ct).WithCancel(ct);
        return true;
    }

    public async Task<bool> Hide(CancellationToken ct)
    {
        CurrentPopupSourceField = "";
        await _view.HideAnimation.Animate(ct);
        _view.GameObject.SetActive(false);
        return true;
    }

    private static void Subscribe(IReviewContentFrame frame, ElementListener onYes, ElementListener onNo)
    {
        frame.YesButton.AddButtonSubscription(onYes);
        frame.NoButton.AddButtonSubscription(onNo);
    }

    private void Ask(IReviewContentFrame question)
    {
        IReviewContentFrame[] frames = [_view.InitialContentFrame, _view.LeaveFeedbackContentFrame, _view.LeaveReviewContentFrame];
        // Leaves exactly one frame active: asking LeaveReviewContentFrame passes false, false and
        // true, in the order of the array.
        foreach (var frame in frames)
            frame.GameObject.SetActive(frame == question);
    }

    private Task<bool> OnInitialContentYesButtonPressed(string buttonId, CancellationToken ct) => FollowUp(likedGame: true);

    private Task<bool> OnInitialContentNoButtonPressed(string buttonId, CancellationToken ct) => FollowUp(likedGame: false);

    private Task<bool> FollowUp(bool likedGame)
    {
        Ask(likedGame ? _view.LeaveReviewContentFrame : _view.LeaveFeedbackContentFrame);
        _analytics.GameLiked(likedGame, CurrentPopupSource);
        return Task.FromResult(true);
    }

    private Task<bool> OnLeaveReviewContentYesButtonPressed(string buttonId, CancellationToken ct)
    {
        _analytics.ReviewLinkPressed(pressedLink: true, CurrentPopupSource);
        Machine.Current.Links.Open(ReviewLink);
        return Hide(ct);
    }

    private Task<bool> OnLeaveReviewContentNoButtonPressed(string buttonId, CancellationToken ct)
    {
        _analytics.ReviewLinkPressed(pressedLink: false, CurrentPopupSource);
        return Hide(ct);
    }

    private Task<bool> OnLeaveFeedbackContentYesButtonPressed(string buttonId, CancellationToken ct)
    {
        if (Feedback.IsUnderMinimumCharacters())
        {
            var minimum = Feedback.MinimumInputCharacterCount.ToString(CultureInfo.InvariantCulture);
            _uiRoot.ShowDialogPopup(new Localizations.Generic.Errors.TooFewCharacters(_localizationService, minimum));
            // The popup stays open with the text untouched, so the player can add to it and press
            // yes again.
            return Task.FromResult(false);
        }

        // Has to read the text before the next line overwrites it, and the source before Hide
        // clears it.
        _analytics.ReviewFeedbackSubmitted(Feedback.InputText, CurrentPopupSource);
        Feedback.InputText = SpentFeedback;
        return Hide(ct);
    }

    private Task<bool> OnLeaveFeedbackContentNoButtonPressed(string buttonId, CancellationToken ct)
    {
        Feedback.InputText = SpentFeedback;
        _analytics.ReviewFeedbackNotSubmitted(CurrentPopupSource);
        return Hide(ct);
    }
}
