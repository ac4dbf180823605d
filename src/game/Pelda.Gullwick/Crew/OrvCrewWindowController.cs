/*
 * Builds one portrait per character when the window is instantiated, locked characters included,
 * and keeps them current afterwards. Cash changes, recruitments and finished missions all lead to
 * TryRefresh, which recomputes a card from the aggregators instead of trusting the event's data.
 * Showing the window refreshes all cards too, since whether someone is away depends on the current
 * time. A press on a card opens the details popup, which is a sub view controller of this window.
 */
using Pelda.Gullwick.Environments;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>Shows who is recruited, who is away and who can be upgraded, and opens the details of anyone who is free.</summary>
public sealed class OrvCrewWindowController(OrvViewControllerDependencies dependencies, ITransform viewParent, float posOffset)
    : MetaWindowController<IOrvCrewWindow>(dependencies, nameof(IOrvCrewWindow), viewParent, posOffset)
{
    /// <summary>
    /// Hides the base property to give access to the more specific dependency type, which carries
    /// OrvService.
    /// </summary>
    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;

    private Crew.IAggregator CrewAggregator => Dependencies.OrvService.CrewAggregatorReadOnly!;

    private Player.IAggregator PlayerAggregator => Dependencies.OrvService.PlayerAggregatorReadOnly!;

    private Resource.IAggregator Cash => PlayerAggregator.GetResourceReadOnly(ResourceIds.Cash);

    private CharacterInfoPopupController CharacterInfoPopup =>
        GetLoadedViewController<ICharacterInfoPopup, CharacterInfoPopupController>();

    protected override IEnumerable<IViewController> CreateSubViewControllers() => [new CharacterInfoPopupController(Dependencies)];

    /// <summary>
    /// Subscriptions come before the portraits, which load their sprites one after another. An
    /// event that arrives meanwhile finds no card for some characters and is answered with false,
    /// but those cards read the current state as soon as they are added.
    /// </summary>
    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        View.AddSubscriptionToView(Cash.ResourceChangedEvent, OnCashChanged);
        View.AddSubscriptionToView(CrewAggregator.CharacterUnlockedEvent, OnCharacterUnlocked);
        View.AddSubscriptionToView(Dependencies.OrvService.CharactersCompletedMissionEvent, OnCharacterMissionComplete);
        await InstantiateCharacterFrames(ct).WithCancel(ct);
        return true;
    }

    /// <summary>
    /// Cards are refreshed before the base shows the window, so it does not open with outdated
    /// states.
    /// </summary>
    protected override async Task<bool> OnShow(CancellationToken ct)
    {
        UpdateCharacters();
        await base.OnShow(ct).WithCancel(ct);
        return true;
    }

    private async Task InstantiateCharacterFrames(CancellationToken ct)
    {
        foreach (var character in CrewAggregator.GetAllCharactersReadOnly())
        {
            var frame = View.CharacterPortraitPrefab.CreateCopy(View.CharacterCollectionParent);
            frame.Id = character.Id;
            frame.OpenInfoButton.SetId(character.Id);
            frame.OpenInfoButton.AddListener(OnCharacterFramePressed);
            frame.NameText.Text = character.FirstName;
            frame.PortraitImage.Sprite = await AssetService.LoadSprite(character.GetSpriteId(), ct).WithCancel(ct);
            // The card must be in the container before TryRefresh, which finds it there by id.
            View.CharacterFrames.Add(frame);
            TryRefresh(character.Id);
        }
    }

    /// <summary>
    /// Stops at the first character without a card, so those behind it in the list stay as they
    /// were.
    /// </summary>
    private void UpdateCharacters()
    {
        foreach (var character in CrewAggregator.GetAllCharactersReadOnly())
        {
            if (TryRefresh(character.Id)) continue;

            Logger.LogError($"{character.Id} not found in CharacterFrames");
            return;
        }
    }

    /// <summary>
    /// The amount is ignored, because TryRefresh asks the Cash aggregator itself. All stops at the
    /// first missing card and then gives false.
    /// </summary>
    private Task<bool> OnCashChanged(int cashAmount, CancellationToken ct) =>
        Task.FromResult(CrewAggregator.GetAllUnlockedCharactersReadOnly().All(character => TryRefresh(character.Id)));

    private Task<bool> OnCharacterUnlocked(string characterId, CancellationToken ct) => Task.FromResult(TryRefresh(characterId));

    // A skipped run is still announced at its planned end, when its crew may be out on another one.
    private Task<bool> OnCharacterMissionComplete(string[] characters, CancellationToken ct) =>
        Task.FromResult(characters.All(TryRefresh));

    private Task<bool> OnCharacterFramePressed(string id, CancellationToken ct) =>
        CharacterInfoPopup.ShowAndWaitForConfirmation(new(CrewAggregator.GetCharacterReadOnly(id)), ct).WithCancel(ct);

    /// <summary>Brings a character's portrait up to date. False while there is none.</summary>
    private bool TryRefresh(string id)
    {
        if (!View.CharacterFrames.TryGet(id, out var frame)) return false;

        var character = CrewAggregator.GetCharacterReadOnly(id);
        // One reading of the time serves both the button and the busy image, so they cannot
        // disagree. A recruited character who is away shows the busy image and cannot be opened; a
        // locked one shows the lock and cannot be opened either.
        var isOnMission = character.IsOnMission(TimeModel.CurrentTrueTime);
        frame.OpenInfoButton.SetInteractable(character.IsUnlocked && !isOnMission);
        frame.LockedImage.GameObject.SetActive(!character.IsUnlocked);
        frame.BusyImage.GameObject.SetActive(isOnMission);
        frame.UpgradeVisual.SetActive(CrewAggregator.CanAffordCharacterUpgrade(id, Cash) && !CrewAggregator.IsCharacterMaxLevel(id));
        return true;
    }
}
