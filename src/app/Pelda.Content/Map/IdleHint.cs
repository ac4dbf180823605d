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

    // Whatever the hint depends on lies on the node, so it rests until something there changes.
    protected override void OnWake() => WakeOnChangesIn(Node.NodeCanvas.Owner);

    protected override void OnFrame()
    {
        Hint.SetActive(IsIdle);
        NeedsFrames = false;
    }
}
