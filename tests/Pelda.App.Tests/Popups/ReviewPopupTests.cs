/*
 * Drives the review popup through its answers and checks the analytics it sends, the links it
 * opens and when it closes. Every test goes through Show, which empties the recorded events and
 * then loads the popup for a source. SentEvents renders what was recorded since then as one line
 * per event, so names, parameters and order are compared together.
 */
using Pelda.Platform;

namespace Pelda.App.Tests;

public sealed class ReviewPopupTests : ShellTest
{
    private RecordingAnalytics Analytics => Game.Machine.Analytics;

    [Theory]
    [InlineData("YesButton", 1, 1)]
    [InlineData("NoButton", 0, 0)]
    public void A_player_who_likes_the_game_is_asked_for_a_review(string answer, int pressed, int pagesOpened)
    {
        // The first yes only says the game is liked. The second answer decides the rest: YesButton
        // gives PressedLink=1 and one opened page, NoButton gives 0 and none, and both close the
        // popup.
        Show("Garage").Tap("Initial/YesButton").Tap($"LeaveReview/{answer}").Advance(0.5);

        Assert.Equal(
            [
                "ReviewPopupShown PopupSource=Garage",
                "GameLiked LikedGame=1 PopupSource=Garage",
                $"ReviewLinkPressed PressedLink={pressed} PopupSource=Garage",
            ],
            SentEvents());
        Assert.Equal((false, pagesOpened), (Game.Shows("ReviewPopup"), Game.Machine.Links.Opened.Count));
    }

    [Fact]
    public void Feedback_is_only_sent_once_it_is_long_enough()
    {
        // "Too slow." has 9 characters, one short of the limit.
        Show("").Tap("Initial/NoButton").Tap("Feedback").Type("Too slow.").Tap("SendButton").Advance(0.5);
        Assert.Equal("Please write at least 10 characters.", Game.Find("DialogPopup").GetAllInTree<Scene.Label>().Single().Text);

        // The refused text stays in the field, so one more character makes 10 and is sent as "Too
        // slow.!".
        Game.Tap("Feedback").Type("!").Tap("SendButton").Advance(0.5);

        // Skips the event of the popup being shown. The refused press must have sent nothing, and
        // an empty source is reported as Unknown.
        Assert.Equal(
            ["GameLiked LikedGame=0 PopupSource=Unknown", "ReviewFeedbackSubmitted FeedbackPart0=Too slow.! PopupSource=Unknown"],
            SentEvents().Skip(1));
        Assert.False(Game.Shows("ReviewPopup"));
    }

    [Fact]
    public void A_skipped_text_is_not_kept_and_the_next_showing_starts_over()
    {
        Show("Garage").Tap("Initial/NoButton").Tap("Feedback").Type("Never mind all this").Tap("SkipButton").Advance(0.5);
        Assert.Equal("ReviewFeedbackNotSubmitted PopupSource=Garage", SentEvents().Last());

        Show("Garage");
        Assert.False(Game.Shows("LeaveFeedback"));
        Assert.Equal("...", Game.Tap("Initial/NoButton").TextOf("Feedback/Text"));
    }

    private TestGame Show(string source)
    {
        Analytics.Events.Clear();
        Assert.True(Game.Loop.Run(Game.UIRoot.ShowReviewPopup(source, CancellationToken.None)));
        return Game;
    }

    private IEnumerable<string> SentEvents() =>
        Analytics.Events.Select(sent => string.Join(' ', [sent.Name, .. sent.Parameters.Select(Describe)]));

    private static string Describe(AnalyticsParameter parameter) => $"{parameter.Key}={parameter.Value}";
}
