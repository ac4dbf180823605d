/*
 * Builds the review card with three contents under one title: a first question, a request for a
 * review and a feedback form. Each is a node that holds its own frame component, which knows its
 * yes and no buttons. A Part pairs the two, so that the node goes into the tree while the frame
 * goes to ReviewPopup, in a separate field for each content.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.PopupParts;
using static Pelda.Services.Localizations;

namespace Pelda.Content;

/// <summary>The card that asks how the player likes the game. It takes the height of the question on show.</summary>
public static class ReviewPopupTemplate
{
    private const int ShortestFeedback = 10;

    // Analytics take no more than this.
    private const int LongestFeedback = 500;

    /// <summary>
    /// Makes a new column at each use, so no two contents share one component.
    /// </summary>
    private static Column Stack => new() { Spacing = 40 };

    public static SceneObject Create() => Node("ReviewPopup",
        PopupFrame(
            PopupTitle(Localized(Static.Review.Header.Key)),
            Question("Initial", Static.Review.Content.Key, Emblem(Glyphs.Chat, Palette.Cyan)).As(out var initial),
            Question("LeaveReview", Static.Review.LeaveReview.Key, Stars()).As(out var review),
            FeedbackForm().As(out var feedback)).As(out var transitions),
        new ReviewPopup
        {
            ShowAnimationField = transitions.Show,
            HideAnimationField = transitions.Hide,
            InitialContentFrameField = initial,
            LeaveReviewContentFrameField = review,
            LeaveFeedbackContentFrameField = feedback,
        });

    /// <summary>
    /// The node comes first because building it assigns the frame that the second argument passes
    /// on.
    /// </summary>
    private static Part<ReviewContentFrame> Question(string name, string key, SceneObject picture) => new(
        Node(name, Stack, picture,
            Paragraph(Localized(key)),
            ButtonRow(
                SecondaryButton("NoButton", Localized(Generic.Buttons.No.Key)).As(out var no),
                MainButton("YesButton", Localized(Generic.Buttons.Yes.Key)).As(out var yes)),
            new ReviewContentFrame { YesButtonField = yes, NoButtonField = no }.As(out var frame)),
        frame);

    /// <summary>
    /// Send takes the place of yes and skip that of no, so the form answers as the questions do.
    /// </summary>
    private static Part<LeaveFeedbackContentFrame> FeedbackForm() => new(
        Node("LeaveFeedback", Stack,
            Paragraph(Localized(Static.Review.LeaveFeedback.Key)),
            TextBox("Feedback", Localized("Static.Review.FeedbackHint"), ShortestFeedback, LongestFeedback).As(out var input),
            ButtonRow(
                SecondaryButton("SkipButton", Localized(Generic.Buttons.Skip.Key)).As(out var skip),
                MainButton("SendButton", Localized(Generic.Buttons.Send.Key)).As(out var send)),
            new LeaveFeedbackContentFrame { YesButtonField = send, NoButtonField = skip, FeedbackTextInputElementField = input }
                .As(out var frame)),
        frame);

    /// <summary>
    /// The stars grow towards the middle one. With four gaps of 16, the row is 584 + 64 = 648 wide.
    /// </summary>
    private static SceneObject Stars() => Node("Stars", Place.Height(200), new Row { Spacing = 16 },
        All(new[] { 96, 120, 152, 120, 96 }.Select(size => Glyph("Star", Glyphs.Star, Palette.Gold, Place.Size(size, size)))));
}
