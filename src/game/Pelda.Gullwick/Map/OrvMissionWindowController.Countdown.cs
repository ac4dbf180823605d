using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Gullwick.Views;

public sealed partial class OrvMissionWindowController
{
    /// <summary>What stops the countdown of each running mission, by mission id.</summary>
    private Dictionary<string, CancellationTokenSource> OnGoingMissionTimers { get; } = [];

    private async Task<bool> CooldownTimer(string missionId, CancellationToken ct)
    {
        if (OnGoingMissionTimers.ContainsKey(missionId))
        {
            Logger.LogError($"{missionId} Tried to start mission timer task that is already ongoing.");
            return true;
        }

        if (!TryGetNode(missionId, out var node)) return false;

        var mission = WorldMapAggregator.GetMissionReadOnly(missionId);
        var untilStopped = (OnGoingMissionTimers[missionId] = ct.CreateLinkedSource()).Token;
        while (!mission.IsCompleted && mission.IsInProgress(Now))
        {
            if (WorldMapAggregator.CanSkipMissionTimer(missionId, Now)) OfferSkip(node);
            ShowCountdown(node, mission, untilStopped);
            await WaitForWholeSecond(mission.TimeRemaining(Now), untilStopped);
        }

        await EndRun(node, ct).WithCancel(ct);
        return true;
    }

    private Task<bool> EndRun(IMissionNodeFrame node, CancellationToken ct)
    {
        StopCooldownTimer(node.Id);
        node.SetSortingOrder(NodeOrder.Normal);
        return UpdateMissionNode(node, ct);
    }

    private void StopCooldownTimer(string missionId)
    {
        if (!OnGoingMissionTimers.Remove(missionId, out var timer)) return;
        timer.Cancel();
        timer.Dispose();
    }

    private void ShowCountdown(IMissionNodeFrame node, Mission.IAggregator mission, CancellationToken ct)
    {
        var secondsLeft = mission.TimeRemaining(Now).TotalSeconds;
        var shown = TimeSpan.FromSeconds(Math.Ceiling(secondsLeft - 0.5));
        node.CooldownProgressBar.SetProgressText($"{shown.Hours:00}:{shown.Minutes:00}:{shown.Seconds:00}");

        // More than the whole run is left after the clock was set back.
        var share = Math.Min(1, Math.Round(secondsLeft, MidpointRounding.ToEven) / mission.CurrentCooldown.TotalSeconds);
        node.CooldownProgressBar.SetProgress((float)share, ct).Forget();
    }

    private static void OfferSkip(IMissionNodeFrame node)
    {
        node.SetSortingOrder(NodeOrder.Skippable);
        node.SkipButton.SetInteractable(true);
    }

    // Each countdown waits once a second, so the usual wait is the delay itself, with no state of its own.
    private static Task WaitForWholeSecond(TimeSpan remaining, CancellationToken ct) =>
        remaining.Milliseconds == 0 ? WaitOneFrame(ct) : FrameLoop.Delay(remaining.Milliseconds, ct);

    // On the very second there is nothing to wait for, so a frame always passes as well; a countdown stopped meanwhile ends
    // there, as it would in its delay.
    private static async Task WaitOneFrame(CancellationToken ct)
    {
        await FrameLoop.NextFrame();
        await FrameLoop.Delay(0, ct);
    }
}
