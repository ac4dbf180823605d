using Pelda.Gullwick.Views;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Shows that a card can be pressed, while it waits for a crew and has nothing else to say.</summary>
public sealed class IdleHint : Component
{
    public required MissionNodeFrame Node { get; init; }
    public required SceneObject Hint { get; init; }

    protected override void OnFrame() =>
        Hint.SetActive(Node is
        {
            NodeButton.Interactable: true, ClaimVisualField.IsActive: false, NodeCanvas.SortingOrder: not NodeOrder.Selected,
        });
}
