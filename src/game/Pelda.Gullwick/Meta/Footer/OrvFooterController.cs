/*
 * Keeps the badge on the crew button equal to the number of unlocked characters that can be
 * upgraded. Changes of cash and character unlocks both lead to UpdateUpgradeBadge, which counts
 * afresh instead of adjusting a stored number. The overrides tell the generic footer which window
 * is home and how a button changes its look, either at once or as an animation.
 */
using System.Globalization;
using Pelda.Gullwick.Environments;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The crew game's footer, whose crew button counts the characters that the player can afford to upgrade.</summary>
public sealed class OrvFooterController(
    OrvViewControllerDependencies dependencies,
    IOrvFooterFrame view,
    IRectTransform windowsParent,
    IReadOnlyList<IMetaWindowController> windows)
    : FooterController<IOrvFooterFrame, IOrvFooterNavigationButtonFrame>(
        dependencies, view, windowsParent, windows, nameof(IOrvMissionWindow))
{
    protected override string HomeWindowId => nameof(IOrvMissionWindow);

    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;

    private Resource.IAggregator Cash => Dependencies.OrvService.PlayerAggregatorReadOnly!.GetResourceReadOnly(ResourceIds.Cash);

    private Crew.IAggregator CrewAggregatorReadOnly => Dependencies.OrvService.CrewAggregatorReadOnly!;

    /// <summary>
    /// Jumps to the end of the sequence that AnimateSelection plays, so both ways leave the button
    /// looking the same.
    /// </summary>
    protected override void SetSelected(IOrvFooterNavigationButtonFrame button) => button.SelectedAnimationSequence.SetToEndValue();

    protected override void SetDeselected(IOrvFooterNavigationButtonFrame button) =>
        button.DeselectedAnimationSequence.SetToEndValue();

    protected override Task AnimateSelection(IOrvFooterNavigationButtonFrame button, CancellationToken ct) =>
        button.SelectedAnimationSequence.Animate(ct);

    protected override Task AnimateDeselection(IOrvFooterNavigationButtonFrame button, CancellationToken ct) =>
        button.DeselectedAnimationSequence.Animate(ct);

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        View.AddSubscriptionToView(Cash.ResourceChangedEvent, OnResourceChanged);
        View.AddSubscriptionToView(CrewAggregatorReadOnly.CharacterUnlockedEvent, OnCharacterUnlocked);
        // The events report only later changes, so the first count is made here.
        return await UpdateUpgradeBadge();
    }

    /// <summary>
    /// The new amount isn't needed, as CanBeUpgraded reads the cash itself.
    /// </summary>
    private Task<bool> OnResourceChanged(int newAmount, CancellationToken ct) => UpdateUpgradeBadge();

    private Task<bool> OnCharacterUnlocked(string characterId, CancellationToken ct) => UpdateUpgradeBadge();

    private Task<bool> UpdateUpgradeBadge()
    {
        // With three unlocked characters, one at its top level and one too dear, the count is 1.
        // At 0 the badge is hidden, though its text is still set.
        var count = CrewAggregatorReadOnly.GetAllUnlockedCharactersReadOnly().Count(CanBeUpgraded);
        var button = GetButtonOf(typeof(IOrvCrewWindow));
        button.NewNotification.SetActive(count > 0);
        button.NotificationNumberText.Text = count.ToString(CultureInfo.InvariantCulture);
        return Task.FromResult(true);
    }

    /// <summary>
    /// Each character is weighed against the whole of the cash, so a count of 2 means that either
    /// can be upgraded, not necessarily both.
    /// </summary>
    private bool CanBeUpgraded(Character.IAggregator character) =>
        CrewAggregatorReadOnly.CanAffordCharacterUpgrade(character.Id, Cash)
        && !CrewAggregatorReadOnly.IsCharacterMaxLevel(character.Id);
}
