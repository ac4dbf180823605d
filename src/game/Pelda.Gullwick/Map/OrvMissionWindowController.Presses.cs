/*
 * Turns a press on a mission's button into one of three actions, chosen from the mission's state
 * at that moment: skip its timer, claim its reward or send a crew. Each action first asks for its
 * change, through the service or the mission popup, and updates the map only once Succeeded has
 * accepted the result. A refusal ends in false, so callers need no further check.
 */
using System.Runtime.CompilerServices;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Gullwick.Views;

public sealed partial class OrvMissionWindowController
{
    private async Task<bool> OnMissionButtonPressed(string id, CancellationToken ct)
    {
        // One reading of the clock serves all the checks, so a timer that runs out between them
        // can't make them disagree.
        var now = Now;
        if (!TryGetNode(id, out var node)) return false;

        var mission = WorldMapAggregator.GetMissionReadOnly(id);
        if (mission.IsCompleted) return false;
        if (WorldMapAggregator.CanSkipMissionTimer(id, now)) return await Skip(node, ct).WithCancel(ct);
        if (mission.IsClaimable(now)) return await Claim(node, mission.CurrentPhaseIndex, ct).WithCancel(ct);
        if (!mission.IsInProgress(now)) return await SendCrew(node, ct).WithCancel(ct);
        return Fail($"Mission already in progress: {id}");
    }

    private async Task<bool> OnSkipMissionButtonPressed(string id, CancellationToken ct) =>
        TryGetNode(id, out var node) && await Skip(node, ct).WithCancel(ct);

    private async Task<bool> SendCrew(IMissionNodeFrame node, CancellationToken ct)
    {
        ScrollToMission(node.Id, ct).Forget();
        ZoomIn(ct).Forget();

        ZoomSubscription?.Disable();
        var result = await MissionInfoPopup.ShowAndWaitForRequestResult(new(node.Id, node, ZoomOut), ct).WithCancel(ct);
        ZoomSubscription?.Enable();

        // The player's own cancel is tested before Succeeded, so that it isn't logged as an error.
        if (result.ResultType == ResultType.UserCancelled || !Succeeded(result)) return false;
        await UpdateMissionNode(node, ct).WithCancel(ct);
        return true;
    }

    private async Task<bool> Skip(IMissionNodeFrame node, CancellationToken ct)
    {
        if (!Succeeded(await OrvService.SkipMissionTimer(node.Id, ct).WithCancel(ct))) return false;
        return await EndRun(node, ct).WithCancel(ct);
    }

    private async Task<bool> Claim(IMissionNodeFrame node, int phaseIndex, CancellationToken ct)
    {
        var result = await OrvService.ClaimMissionReward(node.Id, ct).WithCancel(ct);
        if (!Succeeded(result)) return false;

        // Runs behind the story and the reward popup, and is awaited last. The phase index was
        // read before the claim, so the story is the claimed phase's even if the claim moves the
        // mission on.
        var refresh = UpdateMissionNode(node, ct);
        if (Dependencies.StoryService.MissionHasStory(node.Id, phaseIndex))
            await StoryPopup.ShowAndWaitForConfirmation(new StoryPopupContent(node.Id, phaseIndex, ""), ct).WithCancel(ct);

        await Present(result.Model.RewardData, ct).WithCancel(ct);
        await refresh.WithCancel(ct);
        return true;
    }

    private Task<bool> Present(MissionPhase.RewardConfig reward, CancellationToken ct)
    {
        switch (reward)
        {
            case { RewardType: MissionPhase.RewardType.Progress }:
                UpdateBillboards();
                return ScrollToNewestMission(ct);
            // A character reward whose CharacterReward is null fails this pattern and falls to the
            // default, which shows nothing and answers true.
            case { RewardType: MissionPhase.RewardType.Character, CharacterReward: { } characterId }:
                return CharacterUnlockedPopup.ShowAndWaitForConfirmation(new CharacterUnlockedContent(characterId), ct);
            default:
                return Task.FromResult(true);
        }
    }

    /// <summary>
    /// The caller's name is passed on to Fail, so the log names Skip or Claim, not Succeeded.
    /// </summary>
    private bool Succeeded<T>(Result<T> result, [CallerMemberName] string caller = "") where T : struct, IIdentifiable
    {
        if (result.IsError) return Fail(result.DeveloperErrorMessage, caller);
        Logger.LogResult(result, caller);
        return true;
    }
}
