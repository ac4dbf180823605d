namespace Pelda.Scene;

/// <summary>
/// Cuts everything below its object to the object's rect, for drawing and for hit tests. The cut is never tilted.
/// </summary>
public sealed class Clipper : Component
{
    /// <summary>Rounds the cut for drawing. Of nested rounded clippers, only the innermost rounds.</summary>
    public float CornerRadius { get; set => SetVisual(ref field, value); }
}
