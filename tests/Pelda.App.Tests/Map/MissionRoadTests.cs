/*
 * Follows single missions along their road: introduction, run, countdown, skip, claim, and the
 * restarts in between. Send starts a run through the sheet, RunUntil or Advance brings it to the
 * moment under test, and the outcome is read from the card and from MissionOf, which asks the
 * rules. Many tests concern input just as one button replaces another, so the order of taps and
 * the time between them are part of what is tested.
 */
using Pelda.Gullwick.Views;
using Pelda.Scene;
using static Pelda.Models.MissionIds;

namespace Pelda.App.Tests.Map;

public sealed class MissionRoadTests : MapTest
{
    [Fact]
    public void A_new_player_sees_the_introduction_scouts_and_recruits_Frank()
    {
        // Three scenes open the game, the second with Darius; each has to be read to its end
        // before the map takes presses.
        WatchScene();
        Game.WaitFor("IStoryPopup");
        Assert.True(Game.Shows("Darius/Portrait"));
        WatchScene();
        WatchScene();
        Assert.Equal("Phase: 1/10", Game.TextOf("Influence1/Phase"));

        // Names nobody, since Jack is the only character and already picked.
        Send(Influence1);
        Assert.Equal(("2 / 2", "1"), (Game.TextOf("Influence1/Progress"), Game.TextOf("Influence1/CrewSize")));
        Game.WaitFor("Influence1/ClaimVisual").Tap("Influence1/ClaimVisual/Plate");
        WatchScene();
        Game.Advance(seconds: 1);
        // The claim and its scene leave the map centred on the mission that comes next.
        Assert.Equal(Game.CenterOf(Recruit1).X, Stage.ScreenSize.X / 2, tolerance: 1);
        Assert.Equal("Mission: Recruit Frank", Game.TextOf("Recruit1/Name"));
        Assert.True(Game.Shows("Recruit1/Driver"));
        // The brackets belong to the colour tags around the number, so 28 is matched as a whole
        // and not as part of a longer one.
        Assert.Contains(">28<", Game.TextOf("Boss1"));

        Send(Recruit1);
        // After 11 seconds the run is within its last twenty, where a skip is allowed.
        Game.Advance(seconds: 11).Tap("Recruit1/SkipButton").WaitFor("Recruit1/ClaimVisual").Tap(Recruit1);
        WatchScene();
        Game.Loop.RunUntil(() => Game.Stage.Root.GetAllInTree<CharacterUnlockedPopup>().Any());
        Assert.Equal("Mission: Scout Vanessa", Game.TextOf("Recruit1/Name"));
        Assert.False(Game.Shows("Recruit1/Driver"));
    }

    [Fact]
    public void The_introduction_repeats_until_the_first_run_which_survives_a_restart()
    {
        // No run has been started yet, so the three scenes must come again and can be skipped.
        Game.Restart();
        for (var scene = 0; scene < 3; scene++) Game.Tap("IStoryPopup/SkipButton").Advance(seconds: 0.3);
        Send(Influence1);

        // The run goes on through the restart and is over after these seconds, so its claim shows
        // and the introduction stays away.
        Game.Restart().Advance(seconds: 3);

        Assert.False(Game.Shows("IStoryPopup"));
        Assert.True(Game.Shows("Influence1/ClaimVisual"));
    }

    [Fact]
    public void A_run_counts_down_over_a_restart_and_can_be_skipped_in_its_last_twenty_seconds()
    {
        Complete(Influence1);
        Send(Recruit1);
        Game.Restart(closedFor: TimeSpan.FromSeconds(3)).Advance(seconds: 1);
        // The expected text comes from the rules, so it holds however long the restart took.
        Assert.Equal($"00:00:{SecondsLeft(Recruit1):00}", Game.TextOf("Recruit1/Countdown"));

        // Too early to skip: neither the button nor the card may end the run.
        Game.Tap("Recruit1/SkipButton").Tap(Recruit1);
        Assert.True(MissionOf(Recruit1).IsInProgress(Now));

        // Stops on the first frame in which the button can be pressed, where the countdown must
        // read exactly 20.
        Game.Loop.RunUntil(() => NodeOf(Recruit1).SkipButton.Interactable);
        Assert.Equal("00:00:20", Game.TextOf("Recruit1/Countdown"));
        Assert.Equal(NodeOrder.Skippable, NodeOf(Recruit1).NodeCanvas.SortingOrder);

        Game.Tap("Recruit1/SkipButton");
        Assert.False(MissionOf(Recruit1).IsInProgress(Now));
        Assert.Equal(NodeOrder.Normal, NodeOf(Recruit1).NodeCanvas.SortingOrder);
    }

    /// <summary>The claim takes the skip button's place, under a pointer that is still down or has just let go.</summary>
    [Theory]
    [InlineData("in one frame")]
    [InlineData("in two frames")]
    [InlineData("as the run ends")]
    public void A_quick_click_on_the_skip_button_presses_nothing_that_takes_its_place(string click)
    {
        Complete(Influence1);
        Send(Recruit1);
        Game.Loop.RunUntil(() => NodeOf(Recruit1).SkipButton.Interactable);
        var point = Game.CenterOf("Recruit1/SkipButton");
        var (down, up) = (new InputReport.MouseButton(point, true), new InputReport.MouseButton(point, false));

        // Press and release reach the game in one frame, in two, or with the button held until the
        // run ends by itself and the claim appears beneath it.
        if (click == "in one frame") Game.Send(down, up);
        else Game.Send(down);
        if (click == "as the run ends") Game.WaitFor("Recruit1/ClaimVisual", TimeSpan.FromSeconds(30));
        if (click != "in one frame") Game.Send(up);
        Game.Advance(seconds: 2);

        // Still claimable, so the release did not count as a press on the claim; a claim would
        // also have brought up a scene.
        Assert.True(MissionOf(Recruit1).IsClaimable(Now));
        Assert.True(Game.Shows("Recruit1/ClaimVisual"));
        Assert.False(Game.Shows("IStoryPopup") || Game.Shows("MissionPopup"));
    }

    /// <summary>The second click of a quick double-click lands on what the first one's skip has just put under the pointer.</summary>
    [Theory]
    [InlineData(Influence1, false)]
    [InlineData(Recruit1, true)]
    public void A_double_click_on_the_skip_button_presses_nothing_that_the_skip_put_under_it(string id, bool fillsItsBar)
    {
        // One run fills Recruit1's bar, so a claim follows the skip. Influence1 after four phases
        // needs 30, so its run falls short and the card itself is back under the pointer.
        if (fillsItsBar) Complete(Influence1);
        else Complete(Influence1, Influence1, Influence1, Influence1);
        Send(id);
        Game.Loop.RunUntil(() => NodeOf(id).SkipButton.Interactable);
        var point = Game.CenterOf($"{id}/SkipButton");

        // The second tap comes 0.12 seconds after the first and must be swallowed. A third after
        // two more seconds must work, so the card is not left deaf.
        Game.Tap(point).Advance(seconds: 0.12);
        Game.Tap(point).Advance(seconds: 2);

        Assert.False(MissionOf(id).IsInProgress(Now));
        Assert.Equal(fillsItsBar, MissionOf(id).IsClaimable(Now));
        Assert.False(Game.Shows("MissionPopup") || Game.Shows("IStoryPopup"));
        Game.Tap(point).Advance(seconds: 1);
        Assert.True(fillsItsBar ? !MissionOf(id).IsClaimable(Now) : Game.Shows("MissionPopup"));
    }

    [Fact]
    public void A_skipped_countdown_leaves_the_next_preview_alone()
    {
        Complete(Influence1, Influence1, Influence1, Influence1);
        Send(Influence1);
        Game.Loop.RunUntil(() => Game.TextOf("Influence1/Countdown") == "00:00:08");

        Game.Tap("Influence1/SkipButton").Tap(Influence1).Advance(seconds: 2);

        // The skipped run brought 2 and the preview adds Jack's 2. A countdown still at work would
        // overwrite this text or the sorting order during the two seconds.
        Assert.Equal("4 / 30", Game.TextOf("Influence1/Progress"));
        Assert.Equal(NodeOrder.Selected, NodeOf(Influence1).NodeCanvas.SortingOrder);
    }

    [Fact]
    public void A_Cash_run_claimed_right_after_a_skip_pays_and_becomes_a_pin_that_takes_no_presses()
    {
        Complete(Influence1, Influence1);
        Send(Resource1);
        Assert.Equal("+25", Game.TextOf("Resource1/Amount"));
        Game.Loop.RunUntil(() => NodeOf(Resource1).SkipButton.Interactable);

        Game.Tap("Resource1/SkipButton").Tap(Resource1).Advance(seconds: 2);

        // The 5 a new player starts with and the 25 of this run.
        Assert.Equal("30", Game.TextOf("Cash/Amount"));
        Assert.True(Game.Shows("Resource1/CompletedVisual"));
        Assert.False(Game.Shows("Resource1/ActiveVisual"));
        // Calls the button's one listener directly, past the pointer, to show that a completed
        // mission refuses the press itself.
        Assert.False(Game.Loop.Run(NodeOf(Resource1).NodeButton.Listeners.Single()(Resource1, CancellationToken.None)));
    }

    [Fact]
    public void A_countdown_neither_spins_on_the_very_second_nor_fails_when_the_clock_is_set_back()
    {
        Complete(Influence1, Recruit1, Recruit1);
        Send(Recruit2, Frank);
        // Lands exactly on a whole second, where the wait until the next change could come out as
        // zero.
        Game.Loop.Step(MissionOf(Recruit2).TimeRemaining(Now) - TimeSpan.FromSeconds(30));
        Assert.Equal("00:00:30", Game.TextOf("Recruit2/Countdown"));

        // More than the whole run is left then, which must not overfill the bar.
        Game.Loop.UtcNow -= TimeSpan.FromSeconds(3569.4);
        Game.Loop.Step();
        Assert.Equal("00:59:59", Game.TextOf("Recruit2/Countdown"));
    }

    /// <summary>
    /// Rounds up as the countdown does: with 25.3 seconds left the card reads 26.
    /// </summary>
    private double SecondsLeft(string id) => Math.Ceiling(MissionOf(id).TimeRemaining(Now).TotalSeconds);
}
