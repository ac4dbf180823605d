/*
 * Guards the consistency of the built-in design data: missions, debug map, older crew and the id
 * pickers of the editor attributes. The tests read the configuration creators directly and compare
 * them with each other, so a changed table fails here before it reaches play.
 */
using System.Reflection;
using Pelda.Gullwick.Models;
using Pelda.Models;
using Pelda.Models.Engine;

namespace Pelda.Game.Tests.CrewRules;

public sealed class DesignDataTests
{
    [Fact]
    public void Every_mission_but_the_first_is_unlocked_by_exactly_one_phase()
    {
        var map = WorldMapConfigCreator.CreateWorldMapConfig;

        // A phase without mission rewards may hold null, which counts as none.
        var unlocked = PhasesOf(map).SelectMany(phase => phase.RewardConfig.MissionRewards ?? []);

        Assert.Equal(MissionIds.Influence1, Assert.Single(map.MissionConfigs, mission => mission.UnlockedAtStart).Id);
        // Both sides are sorted and keep their duplicates, so a mission unlocked twice fails as
        // surely as one never unlocked. Skip(1) presumes that the starting mission is listed
        // first.
        Assert.Equal(map.MissionConfigs.Skip(1).Select(mission => mission.Id).Order(), unlocked.Order());
    }

    [Fact]
    public void The_debug_map_differs_in_the_recruit_runs_and_in_one_target()
    {
        // Phases are paired by position, so both maps must list them in the same order; Zip would
        // silently ignore a longer tail.
        var pairs = PhasesOf(WorldMapConfigCreator.CreateWorldMapConfig)
            .Zip(PhasesOf(WorldMapDebugConfigCreator.CreateWorldMapConfig), (live, debug) => (Live: live, Debug: debug))
            .ToList();

        Assert.Equal(21, pairs.Count(pair => pair.Live.TimerConfig != pair.Debug.TimerConfig));
        var (_, harder) = Assert.Single(pairs, pair => pair.Live.ProgressToComplete != pair.Debug.ProgressToComplete);
        Assert.Equal(("Scout Vanessa", 4), (harder.DisplayName, harder.ProgressToComplete));
    }

    [Fact]
    public void The_older_crew_keeps_the_shape_of_the_live_one()
    {
        var (live, older) = (CrewConfigCreator.CreateCrewConfig, CrewConfigCreatorCopy.CreateCrewConfig);

        Assert.Equal(live.CharacterConfigs.Select(Shape), older.CharacterConfigs.Select(Shape));
        Assert.Equal([40, 30, 20, 30], older.CharacterConfigs[0].StartingStats.Select(stat => stat.MaxValue));

        // Compares the number of upgrade levels but not their contents, which leaves the stat
        // values free to differ.
        static (string, bool, int) Shape(Character.Config c) => (c.Id, c.UnlockedAtStart, c.StatIncreasesPerLevel.Length);
    }

    [Fact]
    public void Every_id_picker_has_something_to_offer()
    {
        // Source names a non-public static property on the same type. A misspelt name yields null,
        // which the type check below rejects.
        var pickers =
            from type in new[] { typeof(Mission), typeof(SpriteLibrary) }.SelectMany(type => type.Assembly.GetTypes())
            from property in type.GetProperties()
            from choices in property.GetCustomAttributes<ChoicesAttribute>()
            select type.GetProperty(choices.Source, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null);

        // Needed because Assert.All passes on an empty sequence.
        Assert.NotEmpty(pickers);
        Assert.All(pickers, offered => Assert.NotEmpty(Assert.IsAssignableFrom<IEnumerable<string>>(offered)));
    }

    private static IEnumerable<MissionPhase.Config> PhasesOf(WorldMap.Config map) =>
        map.MissionConfigs.SelectMany(mission => mission.PhaseConfigs);
}
