/*
 * Runs the crew choice for one mission, from the first portrait to the request that starts the
 * run. PopulateContent resets the choice and builds the portraits; each press goes through
 * SelectCharacter, which picks or drops and then updates the preview on the map node. Confirming
 * sends the picked ids, while declining removes the preview. SelectedCharacters and
 * CurrentTotalProgress are the shared state, and the second must be recalculated after any change
 * to the first.
 */
using Pelda.Gullwick.Environments;
using Pelda.Gullwick.Services;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>Lets the player pick a crew, previews on the mission's node how far it would get, and starts the run.</summary>
public sealed partial class MissionInfoPopupController(OrvViewControllerDependencies dependencies)
    : ResultPopupController<IMissionPopup, MissionInfoContent, StartMissionResult>(dependencies, nameof(IMissionPopup))
{
    private IOrvService OrvService { get; } = dependencies.OrvService;
    /// <summary>
    /// Order matters: the last key is the latest pick, which is the one that gives way when the
    /// crew is full.
    /// </summary>
    private OrderedDictionary<string, Character.IAggregator> SelectedCharacters { get; } = [];

    /// <summary>The phase's progress with that of the pick, which may pass the target.</summary>
    private int CurrentTotalProgress { get; set; }

    private Crew.IAggregator CrewAggregator => OrvService.CrewAggregatorReadOnly!;
    private WorldMap.IAggregator WorldMapAggregator => OrvService.WorldMapAggregatorReadOnly!;
    private Mission.IAggregator Mission => WorldMapAggregator.GetMissionReadOnly(Content.MissionId);
    private IMissionNodeFrame Node => Content.NodeFrame;
    /// <summary>
    /// Compares the unclamped total, so a pick that overshoots the target also counts as complete.
    /// </summary>
    private bool IsProgressedToCompletion => CurrentTotalProgress >= Mission.ProgressToComplete;

    /// <summary>
    /// Lifts the node in the sorting order and scales it up; OnHide reverses both.
    /// </summary>
    protected override Task<bool> OnShow(CancellationToken ct)
    {
        Node.SetSortingOrder(NodeOrder.Selected);
        Node.ScaleAnimation.Animate(ct).Forget();
        return base.OnShow(ct).WithCancel(ct);
    }

    protected override Task<bool> PopulateContent(MissionInfoContent content, CancellationToken ct)
    {
        // A total left from an earlier showing could make the mission look complete and block the
        // first pick.
        CurrentTotalProgress = 0;
        SelectedCharacters.Clear();
        View.Portraits.RemoveAllWithDispose();
        View.AddSubscriptionToView(OrvService.CharactersCompletedMissionEvent, SetCharactersNotBusy);

        var characters = RankCharacters();
        foreach (var character in characters) AddPortrait(character, ct);

        // The pattern matches a list of exactly one, so a lone free character is picked for the
        // player. With none or several free, nothing is picked and the start button is disabled.
        // Portraits must exist by now, since SelectCharacter refuses an id without one.
        if (characters.FindAll(character => !IsBusy(character)) is [var onlyFree]) SelectCharacter(onlyFree.Id, ct).Forget();
        else View.StartButton.SetInteractable(false);
        return Task.FromResult(true);
    }

    protected override async Task<bool> OnConfirm(CancellationToken ct) =>
        SelectedCharacters.Count > 0 && await base.OnConfirm(ct).WithCancel(ct);

    protected override async Task<Result<StartMissionResult>> CallRequest(CancellationToken ct)
    {
        // The cooldown bar is filled to the end before the request goes out, so the start waits
        // for it.
        await Node.CooldownProgressBar.SetProgress(1, ct).WithCancel(ct);
        return await OrvService.StartMission(Content.MissionId, [.. SelectedCharacters.Keys], ct).WithCancel(ct);
    }

    protected override Task<bool> OnDecline(CancellationToken ct)
    {
        // Takes the preview off the node: the crew display is hidden, the text returns to the real
        // progress and the secondary bar to zero.
        SelectedCharacters.Clear();
        Node.SelectedCharactersContainer.SetActive(false);
        Node.CurrentProgressBar.SetProgressText($"{Mission.CurrentProgress}/{Mission.ProgressToComplete}");
        Node.CurrentProgressBar.SetSecondaryProgress(0, ct).Forget();
        return base.OnDecline(ct).WithCancel(ct);
    }

    protected override Task<bool> OnHide(CancellationToken ct)
    {
        Node.ScaleAnimation.AnimateInverse(ct).Forget();
        Content.ZoomOutFunc(ct).Forget();
        Node.SetSortingOrder(NodeOrder.Normal);
        return base.OnHide(ct).WithCancel(ct);
    }

    /// <summary>
    /// Toggles a character. Dropping is tested before completion, so a crew that already reaches
    /// the target can still be reduced. For example, at 4 of 15, a pick worth 7 gives 11 and
    /// another worth 6 gives 17; a third is then refused until someone is dropped.
    /// </summary>
    private async Task<bool> SelectCharacter(string id, CancellationToken ct)
    {
        var character = CrewAggregator.GetCharacterReadOnly(id);
        if (!character.IsUnlocked || IsBusy(character) || !View.Portraits.Contains(id)) return false;

        if (SelectedCharacters.ContainsKey(id)) Drop(id);
        else if (IsProgressedToCompletion) return false;
        else Pick(character);

        View.StartButton.SetInteractable(SelectedCharacters.Count > 0);
        return await SetMissionNodeNextProgress(ct).WithCancel(ct);
    }

    private void Pick(Character.IAggregator character)
    {
        // At the limit, the newest pick is replaced instead of the new one being refused. The map
        // design sets the limit to 12, the size of the whole crew.
        if (SelectedCharacters.Count >= WorldMapAggregator.MaxCharactersPerMission) Drop(SelectedCharacters.Keys.Last());
        View.Portraits.Get(character.Id).SelectedIndicator.SetActive(true);
        SelectedCharacters.Add(character.Id, character);
    }

    private void Drop(string id)
    {
        View.Portraits.Get(id).SelectedIndicator.SetActive(false);
        SelectedCharacters.Remove(id);
    }

    private async Task<bool> SetMissionNodeNextProgress(CancellationToken ct)
    {
        // The full total is kept for IsProgressedToCompletion, while the node gets the clamped
        // value: 17 of 15 is shown as 15. It is stored before the await, so a press during the
        // bar's animation already sees it.
        CurrentTotalProgress = Mission.CurrentProgress + SelectedCharacters.Values.Sum(StatForMission);
        var progress = Math.Clamp(CurrentTotalProgress, 0, Mission.ProgressToComplete);

        Node.ShowCrewSize(SelectedCharacters.Count);
        Node.ShowProgressText(progress, Mission);
        await Node.CurrentProgressBar.SetSecondaryProgress(Mission.ShareOfTarget(progress), ct).WithCancel(ct);
        return true;
    }

    private int StatForMission(Character.IAggregator character) => character.GetStatValue(Mission.MissionTypeId);

    /// <summary>
    /// Depends on the current time, so the answer for the same character can change between two
    /// calls.
    /// </summary>
    private bool IsBusy(Character.IAggregator character) => character.IsOnMission(TimeModel.CurrentTrueTime);
}
