/*
 * Binds each map node to its mission by id and redraws it. Redraws go through UpdateMissionNode:
 * standing first, then, for an open mission, its phase, running or idle state, type, reward and
 * progress, with the call to claim last. ShowRunning starts the countdown; when that ends, EndRun
 * drops its timer and comes back through UpdateMissionNode to show the state after the run.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Gullwick.Views;

public sealed partial class OrvMissionWindowController
{
    private const string UnlockRewardSpriteId = "ResourceAtlas+Search";

    private void InstantiateMissionNodes()
    {
        foreach (var node in View.MissionButtons.GetAll())
        {
            // A node without a mission is logged and gets no listeners, so pressing it does
            // nothing here.
            if (!TryGetMission(node, out _)) continue;

            // One handler serves all the nodes, so each button carries its mission's id.
            node.NodeButton.SetId(node.Id);
            node.NodeButton.AddListener(OnMissionButtonPressed);
            node.SkipButton.SetId(node.Id);
            node.SkipButton.AddListener(OnSkipMissionButtonPressed);
            node.SetSortingOrder(NodeOrder.Normal);
        }
    }

    private async Task<bool> OnUnlockMission(string id, CancellationToken ct) =>
        View.MissionButtons.TryGet(id, out var node)
            ? await UpdateMissionNode(node, ct).WithCancel(ct)
            : Fail($"MissionNodeFrame {id} not found.");

    private async Task<bool> UpdateMissionNodes(CancellationToken ct)
    {
        // One after another, the bars' animations would add up to a long load.
        foreach (var node in View.MissionButtons.GetAll()) await UpdateMissionNode(node, ct, animate: false).WithCancel(ct);
        return true;
    }

    private async Task<bool> UpdateMissionNode(IMissionNodeFrame node, CancellationToken ct, bool animate = true)
    {
        // Read once for the whole redraw, so that a run ending during the awaits below is not
        // shown as running in one part and claimable in another.
        var now = Now;
        if (!TryGetMission(node, out var mission)) return false;

        ShowStanding(node, mission, now);
        // A locked or completed mission shows only its pin, so the card is left as it was.
        if (!IsOpen(mission)) return true;

        ShowPhase(node, mission);
        if (mission.IsInProgress(now)) ShowRunning(node, mission, ct);
        else ShowIdle(node, mission, ct);

        await ShowType(node, mission.MissionTypeId, ct).WithCancel(ct);
        if (!mission.TryGetRewardData(out var reward))
            return Fail($"Could not get reward data for {mission.Id} in phase {mission.CurrentPhaseIndex}/{mission.PhasesLength}");

        await ShowReward(node, reward, ct).WithCancel(ct);
        await ShowProgress(node, mission, now, animate, ct).WithCancel(ct);
        node.ClaimVisual.SetActive(CanClaim(mission, now));
        return true;
    }

    /// <summary>
    /// The skip button is disabled before the countdown starts, because CooldownTimer runs up to
    /// its first await within this call and may enable the button at once. In the other order that
    /// offer would be undone.
    /// </summary>
    private void ShowRunning(IMissionNodeFrame node, Mission.IAggregator mission, CancellationToken ct)
    {
        node.ShowCrewSize(mission.SelectedCharactersCount);
        node.NodeButton.SetInteractable(false);
        node.SkipButton.SetInteractable(false);
        CooldownTimer(mission.Id, ct).Forget();
    }

    private async Task ShowType(IMissionNodeFrame node, string typeId, CancellationToken ct)
    {
        node.MissionTypeIcon.Sprite = await AssetService.LoadSprite(WorldMapAggregator.GetRaceTypeSpriteId(typeId), ct);
        node.SetMissionColor(typeId);
    }

    /// <summary>
    /// A progress or character reward whose data is null falls to the default case, which clears
    /// icon and amount. The character case leaves both as they were, since the container covers
    /// them.
    /// </summary>
    private async Task ShowReward(IMissionNodeFrame node, MissionPhase.RewardConfig reward, CancellationToken ct)
    {
        node.DriverRewardContainer.SetActive(reward.RewardType == MissionPhase.RewardType.Character);
        switch (reward)
        {
            case { RewardType: MissionPhase.RewardType.Progress, MissionRewards: { } missionIds }:
                await ShowAmount(UnlockRewardSpriteId, missionIds.Length);
                break;
            case { RewardType: MissionPhase.RewardType.Resource, ResourceReward: var (resourceId, amount) }:
                await ShowAmount(PlayerAggregator.GetResourceReadOnly(resourceId).GetSpriteId(), amount);
                break;
            case { RewardType: MissionPhase.RewardType.Character, CharacterReward: { } characterId }:
                var portraitId = CrewAggregator.GetCharacterReadOnly(characterId).GetSpriteId();
                node.CharacterPortraitImage.Sprite = await AssetService.LoadSprite(portraitId, ct);
                break;
            default:
                (node.RewardIconImage.Sprite, node.RewardAmountText.Text) = (null, "");
                break;
        }

        // The sprite is loaded before either value is assigned, so icon and amount change together
        // and a cancelled load leaves the old pair.
        async Task ShowAmount(string spriteId, int amount) =>
            (node.RewardIconImage.Sprite, node.RewardAmountText.Text) = (await AssetService.LoadSprite(spriteId, ct), $"+{amount}");
    }

    /// <summary>
    /// Logs a missing mission under the name of the calling method, so callers need only skip the
    /// node.
    /// </summary>
    private bool TryGetMission(
        IMissionNodeFrame node, [NotNullWhen(true)] out Mission.IAggregator? mission, [CallerMemberName] string caller = "")
    {
        mission = WorldMapAggregator.GetAllMissionsReadOnly().FirstOrDefault(candidate => candidate.Id == node.Id);
        if (mission is null)
            Logger.LogError($"Could not find mission model for {node.GameObject.Name} node with Id: {node.Id}", caller);
        return mission is not null;
    }

    private static void ShowStanding(IMissionNodeFrame node, Mission.IAggregator mission, DateTime now)
    {
        // The call to claim waits for the bar to fill, but goes at once.
        if (!CanClaim(mission, now)) node.ClaimVisual.SetActive(false);
        node.ActiveVisual.SetActive(IsOpen(mission));
        node.LockedVisual.SetActive(!mission.IsUnlocked);
        node.CompletedVisual.SetActive(mission.IsCompleted);
        // Set once, so that a refresh during a press does not take the button away and bring it back.
        node.SkipButton.GameObject.SetActive(IsOpen(mission) && mission.IsInProgress(now));
    }

    private static void ShowPhase(IMissionNodeFrame node, Mission.IAggregator mission)
    {
        node.MissionNameText.Text = $"Mission: {mission.DisplayName}";
        node.CurrentPhaseText.GameObject.SetActive(mission.PhasesLength > 1);
        // The index counts from zero: index 0 of 3 phases reads "Phase: 1/3".
        node.CurrentPhaseText.Text = $"Phase: {mission.CurrentPhaseIndex + 1}/{mission.PhasesLength}";
        node.CooldownProgressBar.SetProgressTextColor(ColorOfRun(mission.CurrentCooldown));
    }

    private static void ShowIdle(IMissionNodeFrame node, Mission.IAggregator mission, CancellationToken ct)
    {
        node.SelectedCharactersContainer.SetActive(false);
        // Shows the hours within a day, so 90 seconds read 00:01:30 but 25 hours read 01:00:00.
        node.CooldownProgressBar.SetProgressText($@"{mission.NextCooldown:hh\:mm\:ss}");
        node.CooldownProgressBar.SetProgress(0, ct).Forget();
        node.NodeButton.SetInteractable(true);
    }

    /// <summary>During a run, the first fill shows the progress before it, and the second what it will bring.</summary>
    private static async Task ShowProgress(
        IMissionNodeFrame node, Mission.IAggregator mission, DateTime now, bool animate, CancellationToken ct)
    {
        var bar = node.CurrentProgressBar;
        var promised = mission.ShareOfTarget(mission.CurrentProgress);
        // With 2 before the run, 5 after it and a target of 10, the fills stand at 0.2 and 0.5
        // while the text already reads "5 / 10". Outside a run both stand at 0.5.
        var earned = mission.IsInProgress(now) ? mission.ShareOfTarget(mission.PreviousProgress) : promised;

        node.ShowProgressText(mission.CurrentProgress, mission);
        if (animate)
        {
            await TaskExtension.WhenAll(ct, bar.SetProgress(earned, ct), bar.SetSecondaryProgress(promised, ct));
        }
        else
        {
            bar.SetProgress(earned);
            bar.SetSecondaryProgress(promised);
        }
    }

    /// <summary>
    /// TotalMinutes covers the whole span: an hour counts as 60 and takes the first colour, 90
    /// seconds count as 1.5 and take the second.
    /// </summary>
    private static Color ColorOfRun(TimeSpan length) => length.TotalMinutes switch
    {
        >= 5 => Color.Hex(0xFF3C7D),
        >= 1 => Color.Hex(0xFFD468),
        _ => Color.White,
    };

    private static bool IsOpen(Mission.IAggregator mission) => mission is { IsUnlocked: true, IsCompleted: false };

    private static bool CanClaim(Mission.IAggregator mission, DateTime now) => IsOpen(mission) && mission.IsClaimable(now);
}
