using Pelda.Gullwick.Views;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Shows that a card can be pressed, while it waits for a crew and has nothing else to say.</summary>
public sealed class IdleHint : Component
{
    public required MissionNodeFrame Node { get; init; }
    public required SceneObject Hint { get; init; }

    private bool IsIdle => Node is
    {
        NodeCanvas.SortingOrder: not NodeOrder.Selected,
        SelectedCharactersContainerField.IsActive: false,
        CurrentProgressBarField.SecondaryProgressBarField.AnchorMax.X: < 1,
    };

    protected override void OnFrame() => Hint.SetActive(IsIdle);
}
