/*
 * Creates, fills and orders the portraits from which a crew is picked. RankCharacters gives the
 * order at creation and again whenever a mission ends, so both passes follow the same rule. Busy
 * state and stats are read from the aggregators each time and are not stored on the portraits.
 */
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

public sealed partial class MissionInfoPopupController
{
    private static readonly Color CountingStatColor = new(0, 1, 0);

    /// <summary>The best for the mission first, and the busy last. Equals keep the crew's order.</summary>
    private List<Character.IAggregator> RankCharacters() =>
    [
        .. CrewAggregator.GetAllUnlockedCharactersReadOnly()
            .OrderByDescending(character => IsBusy(character) ? 0 : StatForMission(character)),
    ];

    /// <summary>
    /// Gives the copy its character id before it joins View.Portraits, where selection and sorting
    /// look it up. The sprite loads in the background, so one slow image does not hold up the other
    /// portraits.
    /// </summary>
    private void AddPortrait(Character.IAggregator character, CancellationToken ct)
    {
        var portrait = View.PortraitPrefab.CreateCopy(View.PortraitsContainer);
        portrait.GameObject.SetActive(true);
        portrait.Id = portrait.GameObject.Name = character.Id;
        portrait.SelectButton.SetId(character.Id);
        portrait.SelectButton.AddListener(SelectCharacter);
        portrait.OnMissionVisuals.SetActive(IsBusy(character));
        portrait.SelectedIndicator.SetActive(false);
        portrait.NameText.Text = character.FirstName;
        foreach (var bar in portrait.StatBars.GetAll()) ShowStat(bar, character);

        LoadPortraitSprite(portrait, character.GetSpriteId(), ct).Forget();
        View.Portraits.Add(portrait);
    }

    private void ShowStat(IProgressBarElement bar, Character.IAggregator character)
    {
        var value = character.GetStatValue(bar.Id);
        if (bar.Id == Mission.MissionTypeId) bar.SetProgressTextColor(CountingStatColor);
        bar.SetProgressText($"{value}");
        // The cast prevents integer division, which would give 0 for any value below the maximum.
        // With a highest maximum of 70, a stat of 7 fills a tenth of the bar. The divisor is the
        // same for all the character's bars, so they can be compared.
        bar.SetProgress((float)value / character.GetHighestMaxStatValue());
    }

    private async Task LoadPortraitSprite(ICharacterSelectPortrait portrait, string spriteId, CancellationToken ct) =>
        portrait.PortraitImage.Sprite = await AssetService.LoadSprite(spriteId, ct).WithCancel(ct);

    /// <summary>
    /// Recomputes the busy marker for the given ids, then sorts, because a character who is free
    /// again moves up from the end. An id without a portrait ends the pass before the sort.
    /// </summary>
    private Task<bool> SetCharactersNotBusy(string[] ids, CancellationToken ct)
    {
        // The view outlives its showing by a frame.
        if (!IsInstantiated) return Task.FromResult(false);

        foreach (var id in ids)
        {
            if (!View.Portraits.TryGet(id, out var portrait)) return Task.FromResult(false);

            // The end of a skipped run is announced late, when its crew may be out on another.
            portrait.OnMissionVisuals.SetActive(IsBusy(CrewAggregator.GetCharacterReadOnly(id)));
        }

        return Task.FromResult(SortPortraits());
    }

    /// <summary>
    /// Indexes are given out in rank order from 0. A character unlocked since the portraits were
    /// made has none, and the sort stops there with false.
    /// </summary>
    private bool SortPortraits()
    {
        foreach (var (index, character) in RankCharacters().Index())
        {
            if (!View.Portraits.TryGet(character.Id, out var portrait)) return false;
            portrait.SetSiblingIndex(index);
        }

        return true;
    }
}
