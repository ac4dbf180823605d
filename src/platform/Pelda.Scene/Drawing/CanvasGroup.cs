namespace Pelda.Scene;

/// <summary>Fades everything on and below its object, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>When off, the pointer passes through.</summary>
    public bool BlocksPointer { get; set => SetVisual(ref field, value); } = true;

    /// <summary>When off, controls are still hit but do not respond.</summary>
    public bool Interactable { get; set => SetVisual(ref field, value); } = true;

    public bool IgnoreParentGroups { get; set => SetVisual(ref field, value); }

    /// <summary>Whether the groups on and above an object let its controls respond.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject)
    {
        for (var node = sceneObject; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is not { Enabled: true } group) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }

        return true;
    }
}
