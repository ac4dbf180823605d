using System.Numerics;

namespace Pelda.Scene;

/// <summary>A graphic on screen, with all that it inherits from the objects above it.</summary>
public readonly record struct DrawItem(Graphic Graphic, Matrix3x2 LocalToWorld, DrawContext Context)
{
    /// <summary>The rebuild of the list that last visited the graphic; those after it handed it on unchanged.</summary>
    internal int Listed { get; init; }

    /// <summary>Whether a pointer at this point of the world hits the graphic, however transparent it is.</summary>
    public bool IsHitAt(Vector2 worldPoint) =>
        Graphic.IsHitTarget
        && Context.BlocksPointer
        && Context.Clip.Contains(worldPoint)
        && Matrix3x2.Invert(LocalToWorld, out var worldToLocal)
        && Graphic.Transform.Rect.Contains(Vector2.Transform(worldPoint, worldToLocal));
}

/// <summary>What canvases, groups and clippers hand down the tree. Rectangles and points are in the world.</summary>
public readonly record struct DrawContext(Rect Clip, float Alpha, bool BlocksPointer)
{
    internal (int Layer, int Order) Sorting { get; init; }

    internal (Rect Bounds, float Radius) RoundedClip { get; init; }

    /// <summary>The origin of the content that scrolls as one, so that all of it steps from pixel to pixel together.</summary>
    internal Vector2 SnapOrigin { get; init; }
}
