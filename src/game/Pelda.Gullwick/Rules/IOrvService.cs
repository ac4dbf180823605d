using Pelda.Models.Engine;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Gullwick.Services;

/// <summary>The state of the crew game, for reading. Each root is there once the service has loaded it.</summary>
public interface IOrvModelService
{
    Player.IAggregator? PlayerAggregatorReadOnly { get; }
    WorldMap.IAggregator? WorldMapAggregatorReadOnly { get; }
    Crew.IAggregator? CrewAggregatorReadOnly { get; }

    /// <summary>Loads the game from the device, or starts a new one. No server takes part.</summary>
    Task<bool> SynchronizeWithServers(CancellationToken ct);
}

/// <summary>The four things that a player can do in the crew game. A refusal is a failed result; an unknown id throws.</summary>
public interface IOrvService : IOrvModelService
{
    /// <summary>Carries the character ids of a run once its planned end has passed, also when it was skipped.</summary>
    IListenerCollection<string[]> CharactersCompletedMissionEvent { get; }

    /// <summary>The caller picks characters who are free. The run's end is announced only while the token lives.</summary>
    Task<Result<StartMissionResult>> StartMission(string missionId, string[] selectedCharacterIds, CancellationToken ct);

    Task<Result<ClaimMissionRewardResult>> ClaimMissionReward(string missionId, CancellationToken ct);
    Task<Result<UpgradeCharacterResult>> UpgradeCharacter(string characterId, CancellationToken ct);
    Task<Result<SkipMissionTimerResult>> SkipMissionTimer(string missionId, CancellationToken ct);
}
