/*
 * Fills the popup with a character's details and handles the purchase of levels. PopulateContent
 * sets what an upgrade leaves alone and empties the bars, then ShowAnimation fills them through
 * UpdateCharacterInfo. A successful upgrade calls the same method again, so price, button and
 * stats are all refreshed in one place.
 */
using Pelda.Gullwick.Environments;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The character whose details are shown.</summary>
public readonly record struct CharacterInfoContent(Character.IAggregator CharacterReadOnly) : IPopupContent;

/// <summary>Shows a character and sells their levels. It stays open after an upgrade, for the next one.</summary>
public sealed class CharacterInfoPopupController(OrvViewControllerDependencies dependencies)
    : ContentPopupController<ICharacterInfoPopup, CharacterInfoContent>(dependencies, nameof(ICharacterInfoPopup))
{
    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;

    /// <summary>
    /// This and the two aggregators below are asked of the service at each use, not kept, and must
    /// be there before the popup is filled, as null is not handled.
    /// </summary>
    private WorldMap.IAggregator WorldMapAggregator => Dependencies.OrvService.WorldMapAggregatorReadOnly!;

    private Crew.IAggregator CrewAggregator => Dependencies.OrvService.CrewAggregatorReadOnly!;

    private Player.IAggregator PlayerAggregator => Dependencies.OrvService.PlayerAggregatorReadOnly!;

    private Character.IAggregator Character => Content.CharacterReadOnly;

    private bool IsMaxLevel => CrewAggregator.IsCharacterMaxLevel(Character.Id);

    protected override async Task<bool> PopulateContent(CharacterInfoContent content, CancellationToken ct)
    {
        var view = View;
        view.PopupTitleText.Text = Character.DisplayName;
        view.CharacterDescriptionText.Text = Character.Description;
        view.UpgradeButton.AddListener(OnUpgradeButtonPressed);
        view.CharacterImage.Sprite = await AssetService.LoadSprite(Character.GetSpriteId(), ct).WithCancel(ct);
        foreach (var frame in view.StatFrames.GetAll())
        {
            // Both bars start from empty, so that the first update has something to fill.
            frame.StatBar.SetProgress(0);
            frame.StatBar.SetSecondaryProgress(0);
        }

        return true;
    }

    /// <summary>The bars fill while the popup comes into view.</summary>
    protected override async Task<bool> ShowAnimation(CancellationToken ct)
    {
        // The update is started before the base's animation and awaited after it, so the two run
        // side by side, and the popup counts as shown only when both are done.
        var update = UpdateCharacterInfo(ct);
        await base.ShowAnimation(ct).WithCancel(ct);
        return await update.WithCancel(ct);
    }

    private async Task<bool> OnUpgradeButtonPressed(string id, CancellationToken ct)
    {
        // On an error the figures stay as they were and the message is only logged; the player
        // sees no change.
        var result = await Dependencies.OrvService.UpgradeCharacter(Character.Id, ct).WithCancel(ct);
        if (!result.IsError) return await UpdateCharacterInfo(ct).WithCancel(ct);

        Logger.LogError(result.DeveloperErrorMessage);
        return false;
    }

    private async Task<bool> UpdateCharacterInfo(CancellationToken ct)
    {
        // The view may have gone while the upgrade was awaited, and its elements must not be
        // touched then.
        if (!IsInstantiated) return false;

        ShowUpgradeCost();
        List<Task> fills = [];
        foreach (var frame in View.StatFrames.GetAll())
        {
            // Icons load one after another, but a frame's bars start as soon as its own icon is
            // there, so the first frames may fill while later icons load.
            frame.StatIcon.Sprite = await AssetService.LoadSprite(WorldMapAggregator.GetRaceTypeSpriteId(frame.Id), ct).WithCancel(ct);
            fills.Add(ShowStat(frame, ct));
            fills.Add(ShowNextLevelStat(frame, ct));
        }

        // The fills were only started above; waiting for them here makes the result mean that the
        // bars have settled.
        await TaskExtension.WhenAll(ct, [.. fills]).WithCancel(ct);
        return true;
    }

    private void ShowUpgradeCost()
    {
        var cost = CrewAggregator.GetCharacterUpgradeCost(Character.Id);
        View.UpgradeCostText.Text = IsMaxLevel ? "MAX" : $"{cost}";
        // At the highest level the button is off however much cash there is, as there is nothing
        // left to buy.
        View.UpgradeButton.SetInteractable(!IsMaxLevel && PlayerAggregator.GetResourceReadOnly(ResourceIds.Cash).CanAfford(cost));
    }

    private Task ShowStat(ICharacterStatFrame frame, CancellationToken ct)
    {
        var value = Character.GetStatValue(frame.Id);
        frame.StatBar.SetProgressText($"{value}");
        return frame.StatBar.SetProgress(ShareOfBar(value), ct);
    }

    /// <summary>
    /// With a stat of 40 now, 46 at the next level and a highest value of 200, the text is "+6" and
    /// the second bar goes to 0.23, ahead of the first at 0.2. At the highest level the text is
    /// hidden and no fill is started.
    /// </summary>
    private Task ShowNextLevelStat(ICharacterStatFrame frame, CancellationToken ct)
    {
        frame.NextLevelStatValueText.GameObject.SetActive(!IsMaxLevel);
        if (IsMaxLevel) return Task.CompletedTask;

        var next = Character.GetNextLevelStatValue(frame.Id);
        frame.NextLevelStatValueText.Text = $"+{next - Character.GetStatValue(frame.Id)}";
        return frame.StatBar.SetSecondaryProgress(ShareOfBar(next), ct);
    }

    /// <summary>
    /// The cast comes before the division, as whole numbers would give 0 for any value below the
    /// highest. Each stat is measured against the same highest value, so the bars can be compared:
    /// 50 of 200 fills a quarter.
    /// </summary>
    private float ShareOfBar(int statValue) => (float)statValue / Character.GetHighestMaxStatValue();
}
