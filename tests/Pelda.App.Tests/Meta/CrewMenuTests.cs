/*
 * Checks the crew game's menu: its window tabs, the badge on the crew tab, the Cash amount and the
 * invitation to the chat. The constructor completes one phase of the first mission and restarts,
 * so each test begins in the menu without the introduction. CompletePhase drives progress through
 * the rules service and the loop's clock instead of taps, and the tests then read what the menu
 * shows.
 */
using Pelda.Content;
using Pelda.Gullwick.Services;
using Pelda.Gullwick.Views;
using Pelda.Models;

namespace Pelda.App.Tests;

public sealed class CrewMenuTests : MenuTest
{
    private const string Map = nameof(IOrvMissionWindow);
    private const string Crew = nameof(IOrvCrewWindow);
    private const string Garage = nameof(IOrvGarageWindow);
    private const string Jack = "Character1";

    // With a first run behind them, the player is spared the introduction.
    public CrewMenuTests() : base(TestGame.Start())
    {
        CompletePhase(MissionIds.Influence1);
        Game.Restart();
    }

    private IOrvService Rules => Game.Resolve<IOrvService>();

    /// <summary>
    /// Null means that the badge is hidden, which is how the menu shows that no upgrade is
    /// affordable.
    /// </summary>
    private string? Badge => Game.Shows($"{Crew}Tab/Badge") ? Game.TextOf($"{Crew}Tab/Badge") : null;

    [Fact]
    public void Each_tab_brings_its_window_into_view_and_reports_the_move_once() =>
        AssertTour(Map, nameof(IOrvStoreWindow), Garage, nameof(IOrvAllianceWindow), Crew, Map);

    [Fact]
    public void Of_quick_presses_the_last_one_wins_and_a_reset_returns_to_the_map()
    {
        // No time is advanced between the presses, so each comes while the slide before it has yet
        // to finish.
        Game.Tap($"{Crew}Tab").Tap($"{Garage}Tab").Tap($"{Map}Tab").Tap($"{Crew}Tab");
        AssertAt(Crew);

        Game.Loop.Run(Game.View.Reset(CancellationToken.None));
        AssertAt(Map);
    }

    [Fact]
    public void The_badge_counts_affordable_upgrades_as_the_crew_grows_and_Cash_is_spent()
    {
        Assert.Equal(("1", "5"), (Badge, Game.TextOf("Cash/Amount")));

        CompletePhase(MissionIds.Recruit1);
        Assert.Equal(("2", "5"), (Badge, Game.TextOf("Cash/Amount")));

        Game.Loop.Run(Rules.UpgradeCharacter(Jack, CancellationToken.None));
        // The upgrade spends all 5 Cash, so the other character's upgrade is no longer affordable
        // either.
        Assert.Equal((null, "0"), (Badge, Game.TextOf("Cash/Amount")));
    }

    [Fact]
    public void The_second_district_brings_one_invitation_to_the_chat_and_a_button_that_stays()
    {
        while (!Rules.WorldMapAggregatorReadOnly!.GetMissionReadOnly(MissionIds.Influence2).IsUnlocked)
        {
            Assert.False(Game.Shows("DiscordButton") || Game.Shows("IDiscordPopup"));
            CompletePhase(MissionIds.Influence1);
        }

        Game.Tap("DiscordLinkButton").Tap("DoneButton").Tap("DiscordButton");
        Game.Restart().Tap("DiscordButton");

        Assert.False(Game.Shows("IDiscordPopup"));
        // The link was opened once from the popup and twice by the button, before and after the
        // restart.
        Assert.Equal(Enumerable.Repeat(new Uri(WebLinks.ChatServer), 3), Game.Machine.Links.Opened);
    }

    private void CompletePhase(string missionId)
    {
        var mission = Rules.WorldMapAggregatorReadOnly!.GetMissionReadOnly(missionId);
        // The mission is fetched once and has to reflect later progress, or this loop would not
        // end.
        while (mission.CurrentProgress < mission.ProgressToComplete)
        {
            Assert.False(Game.Loop.Run(Rules.StartMission(missionId, [Jack], CancellationToken.None)).IsError);
            // Moves the clock one second past the cooldown, so that the next start is not refused.
            Game.Loop.UtcNow += mission.CurrentCooldown + TimeSpan.FromSeconds(1);
        }

        Assert.False(Game.Loop.Run(Rules.ClaimMissionReward(missionId, CancellationToken.None)).IsError);
        // Gives the menu a frame in which to show the reward.
        Game.Loop.Step();
    }
}
