/*
 * Runs the crew game's actions on the roots inherited from OrvModelService, so
 * SynchronizeWithServers must have finished or the aggregators throw. A mission goes from
 * StartMission, which ties up its characters until the end time, through an optional
 * SkipMissionTimer to ClaimMissionReward, whose reward Grant applies to the world map, the crew or
 * the player. Refusals come before the first change, so a failed result leaves the game as it was.
 * An action passes the roots it may have changed to a single SaveModels call.
 */
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Gullwick.Services;

/// <summary>The rules of the crew game. Each action checks, changes the aggregators, saves, and then reports.</summary>
public sealed class OrvService(
    ServiceDependencies dependencies,
    ISavingService savingService,
    IAssetService assetService,
    INotificationService notificationService)
    : OrvModelService(dependencies, savingService, assetService), IOrvService
{
    private const string NotUnlocked = "Mission not unlocked.";
    private const string AlreadyCompleted = "Mission already completed.";
    private const string InProgress = "Mission is in progress.";

    private static readonly TimeSpan RunTimerInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ShortestRemindedRun = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan ComeBackDelay = TimeSpan.FromHours(24);

    private readonly ListenerCollection<string[]> _charactersCompletedMission = new();

    public IListenerCollection<string[]> CharactersCompletedMissionEvent => _charactersCompletedMission;

    public async Task<Result<StartMissionResult>> StartMission(
        string missionId, string[] selectedCharacterIds, CancellationToken ct)
    {
        // One reading of the time serves the whole call, so the in-progress check, the run's end
        // and the reminder test agree even if the clock is corrected meanwhile.
        var now = TimeModel.CurrentTrueTime;
        var mission = WorldMapAggregator.GetMission(missionId);
        if (selectedCharacterIds is []) return Refuse<StartMissionResult>("No characters selected.");
        if (!mission.IsUnlocked) return Refuse<StartMissionResult>(NotUnlocked);
        if (mission.IsCompleted) return Refuse<StartMissionResult>(AlreadyCompleted);
        if (mission.IsInProgress(now)) return Refuse<StartMissionResult>(InProgress);

        // Looked up before the mission changes, so an unknown character id throws while nothing
        // has been touched.
        var selected = CrewAggregator.GetCharacters(selectedCharacterIds);
        var completion = mission.StartMission(selected, now);
        KeepBusy(selected, until: completion);
        // Not awaited, as it lasts as long as the run. It starts before the save, so a save that
        // throws does not by itself stop the announcement.
        CharacterOnMissionTimer(selectedCharacterIds, completion, ct).Forget();
        await SaveModels([WorldMapAggregator.GetModel(), CrewAggregator.GetModel()], ct).WithCancel(ct);

        ReportAdvance(mission, selectedCharacterIds);
        // A run of exactly five minutes gets a reminder; one of 4:59 does not.
        if (completion - now >= ShortestRemindedRun) RemindToClaim(mission, completion);
        return new StartMissionResult(completion, mission.CurrentProgress, mission.PreviousProgress, selected.Count).ToResult();
    }

    public async Task<Result<ClaimMissionRewardResult>> ClaimMissionReward(string missionId, CancellationToken ct)
    {
        var now = TimeModel.CurrentTrueTime;
        var mission = WorldMapAggregator.GetMission(missionId);
        if (!mission.IsUnlocked) return Refuse<ClaimMissionRewardResult>(NotUnlocked);
        if (mission.IsCompleted) return Refuse<ClaimMissionRewardResult>(AlreadyCompleted);
        if (!mission.IsClaimable(now)) return Refuse<ClaimMissionRewardResult>(InProgress);

        // Read before ClaimReward, so that the analytics below name the phase that was claimed and
        // not one that the claim may have moved on to.
        var claimedPhaseIndex = mission.CurrentPhaseIndex;
        var reward = mission.ClaimReward();
        if (missionId == MissionIds.Resource1) RemindToComeBack(mission, now + ComeBackDelay);
        Grant(reward, ct);
        // All three roots are stored whatever the reward was, since Grant may have changed the
        // crew or the player as well as the map.
        await SaveModels([WorldMapAggregator.GetModel(), CrewAggregator.GetModel(), PlayerAggregator.GetModel()], ct)
            .WithCancel(ct);

        AnalyticsService.ClaimMissionReward(missionId, claimedPhaseIndex);
        return new ClaimMissionRewardResult(missionId, reward).ToResult();
    }

    public async Task<Result<UpgradeCharacterResult>> UpgradeCharacter(string characterId, CancellationToken ct)
    {
        if (CrewAggregator.IsCharacterMaxLevel(characterId)) return Refuse<UpgradeCharacterResult>("Character is max level.");

        var cash = PlayerAggregator.GetResource(ResourceIds.Cash);
        // Taken before the upgrade, so the amount checked is the amount spent, even where the cost
        // depends on the level.
        var cost = CrewAggregator.GetCharacterUpgradeCost(characterId);
        if (!cash.CanAfford(cost)) return Refuse<UpgradeCharacterResult>("Can't afford character upgrade.");

        CrewAggregator.UpgradeCharacter(characterId);
        cash.Spend(cost, ct);
        await SaveModels([CrewAggregator.GetModel(), PlayerAggregator.GetModel()], ct).WithCancel(ct);

        AnalyticsService.UpgradeCharacter(characterId, CrewAggregator.GetCharacterReadOnly(characterId).CurrentLevel);
        return new UpgradeCharacterResult(nameof(UpgradeCharacterResult), SemanticVersion.Zero).ToResult();
    }

    public async Task<Result<SkipMissionTimerResult>> SkipMissionTimer(string missionId, CancellationToken ct)
    {
        var now = TimeModel.CurrentTrueTime;
        var mission = WorldMapAggregator.GetMission(missionId);
        if (mission.IsCompleted) return Refuse<SkipMissionTimerResult>(AlreadyCompleted);
        if (!WorldMapAggregator.CanSkipMissionTimer(missionId, now))
            return Refuse<SkipMissionTimerResult>("Mission not skippable yet.");

        // The mission and its characters get the same moment as their end. The timer that
        // StartMission began keeps its own copy of the planned end and is not shortened.
        mission.SetCooldownCompleted(now);
        KeepBusy(CrewAggregator.GetCharacters(mission.SelectedCharacters), until: now);
        await SaveModels([CrewAggregator.GetModel(), WorldMapAggregator.GetModel()], ct).WithCancel(ct);

        return new SkipMissionTimerResult("Skip").ToResult();
    }

    /// <summary>
    /// Finishes on the first poll after the end time: with the end at 12:00:00, a poll at exactly
    /// 12:00:00 waits again, and the event comes about a second later.
    /// </summary>
    private async Task<bool> CharacterOnMissionTimer(string[] charactersOnMission, DateTime completed, CancellationToken ct)
    {
        // Polls rather than waiting once, because the true time jumps whenever the server's clock is read again.
        while (TimeModel.CurrentTrueTime <= completed) await FrameLoop.Delay(RunTimerInterval, ct);

        _charactersCompletedMission.Invoke(charactersOnMission, ct);
        return true;
    }

    /// <summary>
    /// Applies one reward to the aggregators in memory, and the caller has to save. A reward of the
    /// Character type without an id matches no case and throws before that save.
    /// </summary>
    private void Grant(MissionPhase.RewardConfig reward, CancellationToken ct)
    {
        switch (reward)
        {
            case { RewardType: MissionPhase.RewardType.None }:
                break;
            case { RewardType: MissionPhase.RewardType.Progress, MissionRewards: var missionIds }:
                // Without a mission list nothing is unlocked, yet the progress mission still
                // counts as completed.
                WorldMapAggregator.UnlockMissions(missionIds ?? [], ct);
                WorldMapAggregator.AddProgressMissionCompleted();
                break;
            case { RewardType: MissionPhase.RewardType.Resource, ResourceReward: var (resourceId, amount) }:
                PlayerAggregator.GetResource(resourceId).Gain(amount, ct);
                break;
            case { RewardType: MissionPhase.RewardType.Character, CharacterReward: { } characterId }:
                CrewAggregator.UnlockCharacter(characterId, ct);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(reward), reward, "The reward cannot be granted.");
        }
    }

    private void ReportAdvance(Mission.IAggregator mission, string[] characterIds)
    {
        // A float, so that the divisions keep their fractions: 3 of 4 gives 0.75, where integers
        // would give 0.
        float target = mission.ProgressToComplete;
        var (before, after) = (mission.PreviousProgress / target, mission.CurrentProgress / target);
        AnalyticsService.AdvanceMission(mission.Id, characterIds, before, after, mission.CurrentPhaseIndex);
    }

    private void RemindToClaim(Mission.IAggregator mission, DateTime fireTime) => notificationService.SendNotificationRequest(
        mission.Id,
        $"{mission.DisplayName} Mission Complete",
        "Your mission is complete! Your crew is waiting for you to claim the rewards!",
        fireTime);

    private void RemindToComeBack(Mission.IAggregator mission, DateTime fireTime) => notificationService.SendNotificationRequest(
        mission.Id, "Your Crew is waiting!", "Come back to conquer the streets and claim the rewards!", fireTime);

    /// <summary>
    /// Also frees characters: SkipMissionTimer passes the present moment as the end.
    /// </summary>
    private static void KeepBusy(List<Character.Aggregator> characters, DateTime until) =>
        characters.ForEach(character => character.SetMissionCompleteTime(until));

    private static Result<T> Refuse<T>(string reason) where T : struct, IIdentifiable => Result<T>.Failure(reason, "");
}
