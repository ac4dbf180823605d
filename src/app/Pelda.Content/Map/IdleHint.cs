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

    // It rests until one of the objects that it looks at changes, where a pulse or a countdown elsewhere on the card would
    // wake it for nothing in each of their steps.
    protected override void OnWake()
    {
        WakeOnChangesOf(Node.NodeCanvas.Owner);
        WakeOnChangesOf(Node.SelectedCharactersContainerField.Parent!);
        WakeOnChangesOf(Node.CurrentProgressBarField.SecondaryProgressBarField.Owner);
    }

    protected override void OnFrame()
    {
        Hint.SetActive(IsIdle);
        NeedsFrames = false;
    }
}
