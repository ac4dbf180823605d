/*
 * Tests the sheet on which a crew is picked for a run: who is listed and in what order, how picks
 * preview on the mission's card, and when characters are busy or free. Complete prepares the
 * progress, OpenSheet brings up the sheet and Pick taps portraits, where a second tap takes a
 * character off again. A sole free character is already picked when the sheet opens, which several
 * tests rely on.
 */
using System.Numerics;
using Pelda.Content;
using Pelda.Gullwick.Views;
using Pelda.Scene;
using static Pelda.Models.MissionIds;

namespace Pelda.App.Tests.Map;

public sealed class CrewSelectionTests : MapTest
{
    private MissionPopup Sheet => Game.Find("MissionPopup").Require<MissionPopup>();

    /// <summary>
    /// Portraits in display order without the inactive ones; a card's name is the character's id,
    /// so it compares with Jack, Frank and Vanessa.
    /// </summary>
    private string[] Order => [.. Game.Find("Portraits").Children.Where(card => card.IsActive).Select(card => card.Name)];

    [Fact]
    public void Picks_are_previewed_up_to_the_target_and_go_on_the_run_in_their_order()
    {
        Complete(Influence1, Recruit1, Recruit1, Recruit2);
        OpenSheet(Recruit2);
        Assert.Equal([Vanessa, Jack, Frank], Order);
        Assert.False(Sheet.StartButton.Interactable);

        Pick(Jack, Frank);
        Assert.Equal(("4 / 8", "2"), (Game.TextOf("Recruit2/Progress"), Game.TextOf("Recruit2/CrewSize")));
        // The preview bar is stretched by its anchor: 4 of 8 gives 0.5.
        Assert.Equal(0.5f, Game.Find("Recruit2/Preview").Transform.AnchorMax.X);

        // Takes Jack off, adds Vanessa and puts Jack back behind her. Frank is then dropped too,
        // which leaves 7 of 8: a run may start short of its target.
        Pick(Jack, Vanessa, Jack);
        Assert.Equal("8 / 8", Game.TextOf("Recruit2/Progress"));
        Pick(Frank);
        Game.Tap("StartButton").WaitFor("Recruit2/SkipButton");

        // Sorted by id, so this compares who went.
        Assert.Equal([Jack, Vanessa], MissionOf(Recruit2).SelectedCharacters.Order());
        Assert.Equal("7 / 8", Game.TextOf("Recruit2/Progress"));
    }

    [Fact]
    public void A_card_offers_to_go_only_while_it_waits_for_a_crew_with_nothing_else_to_say()
    {
        Complete(Influence1);
        Game.Advance(seconds: 2);
        Assert.True(Game.Shows("Influence1/Go"));

        OpenSheet(Influence1);
        Assert.False(Game.Shows("Influence1/Go"));
        // Jack is the only one free and thus already picked, so this tap takes him off. The next
        // one lands beside the sheet and closes it.
        Pick(Jack);
        Game.Tap(new Vector2(60, 1000)).Advance(seconds: 1);
        Assert.True(Game.Shows("Influence1/Go"));
    }

    [Fact]
    public void A_card_whose_Claim_button_pulses_lets_the_loop_sleep_from_one_step_to_the_next()
    {
        Game.Loop.Run(Rules.StartMission(Influence1, [Jack], CancellationToken.None));
        Game.Advance(seconds: MissionOf(Influence1).TimeRemaining(Now).TotalSeconds + 1);
        Game.Restart().Advance(seconds: 3);
        var pulse = Game.Find("Influence1/ClaimVisual/Plate").Require<Pulse>();

        for (var step = 0; step < 10; step++)
        {
            // Moves the clock exactly to the pulse's next step, then runs a frame that takes no
            // time. Rest must then name the following step; anything else on the card that wanted
            // an earlier frame would break the equality.
            Game.Loop.Pass(pulse.NextStep - Game.Loop.Elapsed);
            Game.Loop.Step(TimeSpan.Zero);
            Assert.Equal(pulse.NextStep, Game.Loop.Frames.Rest(() => { }));
        }
    }

    [Fact]
    public void Nobody_is_added_once_the_target_is_reached()
    {
        Complete(Influence1, Recruit1);
        OpenSheet(Recruit1);

        // Frank alone reaches the target, so the tap on Jack must be ignored.
        Pick(Frank, Jack);

        Assert.True(Game.Shows($"{Frank}/Selected"));
        Assert.False(Game.Shows($"{Jack}/Selected"));
    }

    [Fact]
    public void A_press_on_the_dimmed_map_takes_the_preview_back_and_frees_the_map()
    {
        Complete(Influence1);
        OpenSheet(Influence1);
        Assert.Equal("2 / 4", Game.TextOf("Influence1/Progress"));
        // The open sheet holds the zoom at 1.3, so the wheel over the dimmed map must change
        // nothing.
        Game.Wheel("Outside", notches: -5).Advance(seconds: 1);
        Assert.Equal(1.3f, Zoom);

        Game.Tap(new Vector2(60, 1000)).Advance(seconds: 1);

        // The resting card writes "0/4" without spaces, the preview "2 / 4" with them.
        Assert.Equal("0/4", Game.TextOf("Influence1/Progress"));
        Assert.False(Game.Shows("Influence1/CrewSize"));
        Assert.Equal((1, NodeOrder.Normal), (Zoom, NodeOf(Influence1).NodeCanvas.SortingOrder));
        Game.Wheel("MapScroller", notches: -1).Advance(seconds: 1);
        Assert.InRange(Zoom, 0.9f, 0.99f);
    }

    [Fact]
    public void An_empty_confirmation_starts_nothing_and_the_node_can_be_pressed_again()
    {
        Complete(Influence1, Recruit1);
        OpenSheet(Influence1);

        // With two characters free nobody is picked in advance, so the button is forced on to
        // confirm an empty crew.
        Sheet.StartButton.SetInteractable(true);
        Game.Tap("StartButton").Advance(seconds: 1);

        Assert.Equal(0, MissionOf(Influence1).CurrentProgress);
        // Send waits for the skip button, so it fails unless this run really starts.
        Send(Influence1, Jack);
    }

    [Fact]
    public void A_busy_character_comes_last_and_is_freed_while_the_sheet_is_open()
    {
        Complete(Influence1, Influence1, Recruit1);
        Send(Recruit1, Jack);
        OpenSheet(Resource1);
        Assert.Equal([Frank, Jack], Order);
        // Jack is out, so his tap must do nothing, while Frank, the only one free, is picked
        // already.
        Pick(Jack);
        Assert.Equal((true, false), (Game.Shows($"{Frank}/Selected"), Game.Shows($"{Jack}/Selected")));

        Game.Advance(seconds: 31);

        Assert.Equal([Jack, Frank], Order);
        Assert.False(Game.Shows($"{Jack}/OnMission"));
    }

    [Fact]
    public void The_late_end_of_a_skipped_run_does_not_free_a_character_who_is_out_again()
    {
        Complete(Influence1, Influence1);
        Send(Recruit1);
        Game.Advance(seconds: 11).Tap("Recruit1/SkipButton");
        Send(Resource1);
        OpenSheet(Influence1);

        // Passes the moment at which the skipped run would have ended; a timer left over from it
        // would free Jack during his second run.
        Game.Advance(seconds: 20);

        Assert.True(Game.Shows($"{Jack}/OnMission"));
    }

    [Theory]
    [InlineData(Resource40)]
    [InlineData(Resource19)]
    public void All_twelve_can_be_picked_below_a_card_at_the_edge_of_the_map(string missionId)
    {
        OpenTheCity();
        OpenSheet(missionId);

        Assert.Equal(12, Order.Length);
        foreach (var id in Order)
        {
            Pick(id);
            Assert.True(Game.Shows($"{id}/Selected"), id);
            // Takes the pick back, so that the target is not reached and the next character can
            // still be added.
            Pick(id);
        }

        var card = Game.Find(missionId).Transform.WorldBounds;
        // The card must lie between the sheet's title and the header, measured from the middle of
        // the screen.
        Assert.True(card.Min.Y > Game.Find("MissionPopup/Title").Transform.WorldBounds.Max.Y);
        Assert.True(card.Max.Y < Stage.ScreenSize.Y / 2 - Content.Sizes.HeaderHeight);
        Assert.DoesNotContain(Sheet.Owner.GetAllInTree<Label>(), label => label is { IsRunning: true, Overflows: true });
    }
}
