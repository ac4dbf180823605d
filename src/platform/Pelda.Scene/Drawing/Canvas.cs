namespace Pelda.Scene;

/// <summary>
/// Lifts everything below it to a sorting order, for drawing and for hit tests. Clips and groups above it still apply.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders lie on top; equal ones follow the tree. What is under no canvas has order 0.</summary>
    public int SortingOrder { get; set => SetVisual(ref field, value); }

    /// <summary>When off, the canvas sorts with whatever is above it.</summary>
    public bool OverrideSorting { get; set => SetVisual(ref field, value); } = true;

    /// <summary>Sorts before the order does.</summary>
    public int SortingLayerId { get; set => SetVisual(ref field, value); }

    public string SortingLayerName { get; set; } = "Default";

    public Camera? WorldCamera { get; set; }
}
