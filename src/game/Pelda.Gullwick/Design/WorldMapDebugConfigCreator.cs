/*
 * Derives a debug map from the live one: each mission whose id starts with "Recruit", case
 * included, gets copies of its phases with the five-second timer, and other missions pass through
 * unchanged. The live config is read on each call, so changes to it show up here too.
 */
using Pelda.Scene;

namespace Pelda.Models.Engine;

/// <summary>The live world map with five-second recruit missions, for a developer who wants the whole crew soon.</summary>
public sealed class WorldMapDebugConfigCreator : DataAsset
{
    private static readonly Timer.Config ShortRun = new(new(Hours: 0, Minutes: 0, Seconds: 5));

    public static WorldMap.Config CreateWorldMapConfig
    {
        get
        {
            var live = WorldMapConfigCreator.CreateWorldMapConfig;
            return live with { MissionConfigs = [.. live.MissionConfigs.Select(ToDebug)] };
        }
    }

    private static Mission.Config ToDebug(Mission.Config mission) =>
        mission.MissionId.StartsWith("Recruit", StringComparison.Ordinal)
            ? mission with { PhaseConfigs = [.. mission.PhaseConfigs.Select(phase => ToDebug(mission.MissionId, phase))] }
            : mission;

    /// <summary>
    /// Just the phase "1" of Recruit1 also gets a new target, 4; for the other phases the wait
    /// alone shrinks.
    /// </summary>
    private static MissionPhase.Config ToDebug(string missionId, MissionPhase.Config phase) => phase with
    {
        TimerConfig = ShortRun,
        ProgressToComplete = (missionId, phase.Id) is (MissionIds.Recruit1, "1") ? 4 : phase.ProgressToComplete,
    };
}
