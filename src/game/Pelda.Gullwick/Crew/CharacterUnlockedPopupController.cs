/*
 * Fills the recruit popup from a character id and turns its button into a shortcut to the crew
 * window. The content carries only the id, so the name, text and sprite are read from the crew
 * aggregator when the popup is populated.
 */
using Pelda.Gullwick.Environments;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The character who was recruited.</summary>
public readonly record struct CharacterUnlockedContent(string CharacterId) : IPopupContent;

/// <summary>Presents a recruit, and offers the way to the crew window.</summary>
public sealed class CharacterUnlockedPopupController(OrvViewControllerDependencies dependencies, WindowNavigation navigateToWindowFunc)
    : ContentPopupController<ICharacterUnlockedPopup, CharacterUnlockedContent>(dependencies, nameof(ICharacterUnlockedPopup))
{
    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;

    private WindowNavigation NavigateToWindowFunc { get; } = navigateToWindowFunc;

    private Crew.IAggregator CrewAggregator => Dependencies.OrvService.CrewAggregatorReadOnly!;

    protected override async Task<bool> PopulateContent(CharacterUnlockedContent content, CancellationToken ct)
    {
        // An id is looked up here without a check, so the content must name a character the crew
        // knows.
        var (view, character) = (View, CrewAggregator.GetCharacterReadOnly(content.CharacterId));
        view.UpgradeButton.AddListener(OnUpgradeButtonPressed);
        view.CharacterImage.Sprite = await AssetService.LoadSprite(character.GetSpriteId(), ct).WithCancel(ct);
        view.TitleText.Text = character.DisplayName;
        view.DescriptionText.Text = character.UnlockDescription;
        return true;
    }

    private Task<bool> OnUpgradeButtonPressed(string id, CancellationToken ct)
    {
        // Navigation is started but not awaited, so the popup can confirm at once instead of
        // staying open until the crew window has arrived. The confirmation alone decides the
        // result.
        NavigateToWindowFunc(typeof(IOrvCrewWindow), ct).WithCancel(ct).Forget();
        return OnConfirmButtonPressed(id, ct).WithCancel(ct);
    }
}
