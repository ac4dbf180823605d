/*
 * Ties each resource bar to the change event of the resource with the bar's id, and sends all
 * those changes through UpdateResourceBar. The chat button depends on whether the inviting mission
 * is unlocked: if it is, the button shows from the start, and if not, the unlock event later shows
 * it and opens the popup. OnInstantiate makes the subscriptions, and OnShow writes the current
 * cash.
 */
using System.Globalization;
using Pelda.Gullwick.Environments;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>Keeps the resource bars current, and invites the player to the chat server once they are some way in.</summary>
public sealed class OrvHeaderController(OrvViewControllerDependencies dependencies, IOrvHeaderFrame view)
    : ViewController<IOrvHeaderFrame>(dependencies, nameof(IOrvHeaderFrame), view)
{
    /// <summary>
    /// The unlock of this mission brings the invitation, not its completion.
    /// </summary>
    private const string InvitingMission = MissionIds.Influence2;

    /// <summary>
    /// One inactive bar is enough to make this false. With no bars at all, the view's own state
    /// decides.
    /// </summary>
    public override bool IsVisible => View.IsActive && View.ResourceBars.All(bar => bar.IsActive);

    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;

    private Player.IAggregator PlayerAggregatorReadOnly => Dependencies.OrvService.PlayerAggregatorReadOnly!;

    private WorldMap.IAggregator WorldMapAggregatorReadOnly => Dependencies.OrvService.WorldMapAggregatorReadOnly!;

    private DiscordPopupController DiscordPopup => GetLoadedViewController<IDiscordPopup, DiscordPopupController>();

    public Task<bool> UpdateResourceBar(string resourceId, int newAmount, CancellationToken ct)
    {
        // An unknown id is logged and answered with false rather than thrown.
        if (View.ResourceBars.FirstOrDefault(bar => bar.Id == resourceId) is not { } resourceBar)
        {
            Logger.LogWarning($"ResourceBar with ID: {resourceId} not found in MainMenu Header.");
            return Task.FromResult(false);
        }

        // Not awaited, so the new amount appears at once and not after the animation.
        resourceBar.ResourceDecreasedAnimation.Animate(ct).WithCancel(ct).Forget();
        resourceBar.ResourceAmountText.Text = newAmount.ToString(CultureInfo.InvariantCulture);
        return Task.FromResult(true);
    }

    protected override IEnumerable<IViewController> CreateSubViewControllers() => [new DiscordPopupController(Dependencies)];

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        SetUpDiscordButton();
        foreach (var bar in View.ResourceBars)
        {
            var changes = PlayerAggregatorReadOnly.GetResourceReadOnly(bar.Id).ResourceChangedEvent;
            // Each pass of the loop has its own bar variable, so each handler updates the bar it
            // was made for.
            bar.AddSubscriptionToView(changes, (amount, token) => UpdateResourceBar(bar.Id, amount, token));
        }

        return Task.FromResult(true);
    }

    protected override Task<bool> OnShow(CancellationToken ct)
    {
        var cash = PlayerAggregatorReadOnly.GetResourceReadOnly(ResourceIds.Cash);
        // The events tell only of changes, so the opening amount has to be written here.
        UpdateResourceBar(cash.Id, cash.CurrentAmount, ct);
        return Task.FromResult(true);
    }

    private void SetUpDiscordButton()
    {
        var isInvited = WorldMapAggregatorReadOnly.GetMissionReadOnly(InvitingMission).IsUnlocked;
        View.DiscordButton.AddListener(OnDiscordButtonPressed);
        View.DiscordButton.GameObject.SetActive(isInvited);
        // Only a player without the mission gets this subscription. One who already has it finds
        // the button but isn't shown the popup.
        if (!isInvited) View.AddSubscriptionToView(WorldMapAggregatorReadOnly.MissionUnlockedEvent, OnMissionUnlockDiscordEvent);
    }

    private Task<bool> OnDiscordButtonPressed(string id, CancellationToken ct)
    {
        Machine.Current.Links.Open(View.InviteLink);
        return Task.FromResult(true);
    }

    private async Task<bool> OnMissionUnlockDiscordEvent(string missionId, CancellationToken ct)
    {
        // The event reports every mission's unlock, and the others count as handled.
        if (missionId != InvitingMission) return true;

        View.DiscordButton.GameObject.SetActive(true);
        return await DiscordPopup.ShowAndWaitForConfirmation(ct).WithCancel(ct);
    }
}
