using Pelda.Gullwick.Services;
using Pelda.Models;
using Pelda.Models.Engine;

namespace Pelda.Testing;

/// <summary>Plays the crew game by its rules alone, with no screen, to reach a later point quickly.</summary>
public static class ShortCuts
{
    /// <summary>Plays every phase that leads to more missions or crew, and leaves the Cash runs open.</summary>
    public static void OpenTheCity(this TestGame game, int phases = int.MaxValue)
    {
        var world = game.Resolve<IOrvService>().WorldMapAggregatorReadOnly!;
        for (; phases > 0 && world.GetAllMissionsReadOnly().Where(LeadsOn).MinBy(Effort) is { } next; phases--)
            game.CompletePhase(next.Id);

        static int Effort(Mission.IAggregator mission) => mission.ProgressToComplete;

        static bool LeadsOn(Mission.IAggregator mission) =>
            mission.IsUnlocked
            && mission.TryGetRewardData(out var reward)
            && reward.RewardType is MissionPhase.RewardType.Progress or MissionPhase.RewardType.Character;
    }

    /// <summary>Sends the whole crew until the mission's current phase can be claimed, and claims it.</summary>
    public static void CompletePhase(this TestGame game, string id)
    {
        var rules = game.Resolve<IOrvService>();
        var mission = rules.WorldMapAggregatorReadOnly!.GetMissionReadOnly(id);
        string[] crew = [.. rules.CrewAggregatorReadOnly!.GetAllUnlockedCharactersReadOnly().Select(character => character.Id)];
        while (!mission.IsClaimable(Now()))
        {
            Require(game.Loop.Run(rules.StartMission(id, crew, CancellationToken.None)).IsSuccess, id);
            while (mission.IsInProgress(Now())) game.Loop.Step(mission.TimeRemaining(Now()));
        }

        Require(game.Loop.Run(rules.ClaimMissionReward(id, CancellationToken.None)).IsSuccess, id);

        DateTime Now() => game.Database.GetSingleton<TimeModel>().CurrentTrueTime;
    }

    private static void Require(bool success, string missionId)
    {
        if (!success) throw new InvalidOperationException($"The rules refused {missionId}.");
    }
}
