/*
 * Exercises the rule aggregators directly on small hand-made configurations, without a service, a
 * store or a running clock. Each test builds a model and its configuration, wraps them in an
 * aggregator, calls the rules, and then reads the result from the aggregator or from its model.
 * Missions need both a world map and a crew, because a start draws on the stats of the characters
 * sent. Time is passed in as an argument, so the instants are exact.
 */
using Pelda.Models.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.CrewRules;

/// <summary>The rules that the live design data never reaches.</summary>
public sealed class AggregatorTests
{
    private static readonly DateTime Now = VirtualLoop.Start;

    /// <summary>
    /// A cap of 0 means no cap, so 5 + 25 gives 30. With a cap of 100, 90 + 20 stops at 100, and a
    /// negative gain still subtracts: 96 - 10 gives 86.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 25, 30)]
    [InlineData(100, 90, 20, 100)]
    [InlineData(100, 96, -10, 86)]
    public void A_gain_stops_at_the_cap_if_there_is_one(int cap, int held, int gain, int expected)
    {
        var player = PlayerWith(held, cap);

        Assert.Equal(expected, player.GetResource("Cash").Gain(gain, default));
        Assert.Equal(expected, player.GetModel().CurrentResources[0].CurrentAmount);
    }

    [Fact]
    public void A_purchase_needs_the_money_but_spending_does_not()
    {
        var cash = PlayerWith(held: 5, cap: 0).GetResource("Cash");

        // The refused purchase takes nothing: the next one still finds all 5. Spending 10 from the
        // remaining 0 then goes down to -10, as Spend does not check the balance.
        Assert.False(cash.TryPurchase(6, default));
        Assert.True(cash.TryPurchase(5, default));
        Assert.Equal(-10, cash.Spend(10, default));
    }

    [Fact]
    public void An_upgrade_keeps_the_stats_that_its_level_names_and_stops_at_the_top()
    {
        // The single upgrade raises Wit by 3 and Luck by 1, but the character below holds Speed
        // and Wit. That tells apart a stat that is raised, one that is dropped and one that is not
        // added.
        var config = new Character.Config("A", "Ann Lee", "", "", true, [], [new([new("Wit", 3), new("Luck", 1)])]);
        var crew = new Crew.Aggregator(new([new(config, [new("Speed", 2), new("Wit", 7)])]), new(2, [5], [config]));
        var ann = crew.GetCharacterReadOnly("A");
        Assert.Equal(("Ann", 10), (ann.FirstName, ann.GetNextLevelStatValue("Wit")));

        crew.UpgradeCharacter("A");
        // There is just one upgrade, so this second call has to change nothing.
        crew.UpgradeCharacter("A");

        Assert.Equal([new("Wit", 10)], crew.GetModel().CharacterModels[0].CurrentStats);
        // At the top level a next stat value of 0 and a cost of -1 stand for "no further upgrade";
        // callers must not take them for real amounts.
        Assert.Equal((2, 0, -1), (ann.CurrentLevel, ann.GetNextLevelStatValue("Wit"), crew.GetCharacterUpgradeCost("A")));
        Assert.Empty(crew.GetUpgradedStatsForCharacter("A"));
    }

    [Fact]
    public void A_looping_mission_starts_over_with_every_phase_reset()
    {
        // The phase needs 3 and the runner has Wit 2, so two runs reach 4 and progress is held at
        // 3.
        var phase = new MissionPhase.Config("7", "Wit", "", 3, new(new(0, 0, 2)), new(MissionPhase.RewardType.Resource));
        var config = new Mission.Config("Loop", UnlockedAtStart: true, LoopPhases: true, [phase, phase]);
        var map = new WorldMap.Aggregator(new([new Mission.Model(config)]), new(1, 0, [config]));
        var runner = new Character.Config { CharacterId = "A" };
        var crew = new Crew.Aggregator(new([new(runner, [new("Wit", 2)])]), new(1, [], [runner]));
        var mission = map.GetMission("Loop");

        for (var claims = 0; claims < 2; claims++)
        {
            mission.StartMission(crew.GetAllCharactersReadOnly(), Now);
            // Started again at the same instant: the aggregator does not itself wait for the first
            // run's timer to end.
            mission.StartMission(crew.GetAllCharactersReadOnly(), Now);
            Assert.Equal((claims, 2, 3), (mission.CurrentPhaseIndex, mission.PreviousProgress, mission.CurrentProgress));
            mission.ClaimReward();
        }

        var saved = map.GetModel().MissionModels.GetWithId("Loop");
        // A reset timer ends its own length, two seconds, after DateTime.MinValue, which makes it
        // long finished.
        var ranOut = new Pelda.Models.Engine.Timer.Model(DateTime.MinValue.AddSeconds(2));
        Assert.Equal(0, saved.CurrentPhaseIndex);
        Assert.Equal([new(0) { TimerModel = ranOut }, new(1) { TimerModel = ranOut }], saved.PhaseModels);
        // A finished timer reports zero and not a negative span.
        Assert.Equal(TimeSpan.Zero, mission.TimeRemaining(Now));
    }

    [Fact]
    public void A_run_by_a_character_without_the_stat_raises_with_its_timer_set_and_its_crew_chosen()
    {
        var phase = new MissionPhase.Config("0", "Wit", "", 3, new(new(0, 0, 2)), new(MissionPhase.RewardType.Resource));
        var config = new Mission.Config("Race", UnlockedAtStart: true, LoopPhases: false, [phase]);
        var map = new WorldMap.Aggregator(new([new Mission.Model(config)]), new(1, 0, [config]));
        var runner = new Character.Config { CharacterId = "A" };
        var crew = new Crew.Aggregator(new([new(runner, [new("Speed", 2)])]), new(1, [], [runner]));
        var mission = map.GetMission("Race");

        // The exception comes after the timer and the crew have been written, so the model has
        // changed although no progress was made. Code that catches it cannot assume an untouched
        // mission.
        Assert.Throws<InvalidOperationException>(() => mission.StartMission(crew.GetAllCharactersReadOnly(), Now));

        var saved = map.GetModel().MissionModels.GetWithId("Race");
        var run = saved.PhaseModels[0];
        Assert.Equal((Now.AddSeconds(2), 0), (run.TimerModel.TimerCompleted, run.CurrentProgress));
        Assert.Equal(["A"], saved.SelectedCharacters);
        Assert.True(mission.IsInProgress(Now));
    }

    [Fact]
    public void A_timer_runs_out_at_its_instant_and_tells_the_fraction_still_to_run()
    {
        Pelda.Models.Engine.Timer.Model? committed = null;
        var timer = new Pelda.Models.Engine.Timer.Aggregator(
            Pelda.Models.Engine.Timer.Model.New, new(new(0, 0, 2)), _ => { }, (model, _) => committed = model);
        // A new model counts as completed until a timer is set.
        Assert.True(timer.IsCompleted(Now));

        var end = timer.SetTimer(Now);

        Assert.Equal((Now.AddSeconds(2), end), (committed?.TimerCompleted, timer.TimeCompleted));
        Assert.Equal(TimeSpan.FromSeconds(2), timer.RemainingTime(Now));
        // The end instant itself is already completed; one tick earlier is not.
        Assert.Equal((false, true), (timer.IsCompleted(end.AddTicks(-1)), timer.IsCompleted(end)));
        // The fraction is the remaining time over the length: 1 of 2 seconds gives 0.5. It is not
        // clamped, so two seconds past the end gives -1.
        Assert.Equal((0.5f, -1f), (timer.CooldownCompletePercentage(Now.AddSeconds(1)), timer.CooldownCompletePercentage(end.AddSeconds(2))));
    }

    [Fact]
    public void A_duration_keeps_its_days_as_hours()
    {
        var duration = new TimeSpan(days: 1, hours: 2, minutes: 3, seconds: 4, milliseconds: 500);

        // One day and two hours become 26 hours, and the half second is cut off. For a negative
        // duration the sign goes to each part.
        Assert.Equal(new(26, 3, 4), duration.ToTimeSpanConfig());
        Assert.Equal(new(-26, -3, -4), (-duration).ToTimeSpanConfig());
        Assert.Equal(new(26, 3, 4), Pelda.Models.Game.TimeSpanConfigExtensions.ToTimeSpanConfig(duration));
    }

    private static Player.Aggregator PlayerWith(int held, int cap)
    {
        // The held amount enters as the configuration's starting amount, and the model is then
        // built from that configuration.
        var config = new Resource.Config("Cash", held, cap);
        return new(new([new(config)]), new([config]));
    }
}
