using System.Numerics;
using Pelda.Scene;

namespace Pelda.Testing;

/// <summary>Works out where a pointer can reach an object, or why it cannot.</summary>
internal static class SceneProbe
{
    private static readonly float[] Spots = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>The part of the object's rect that the screen and the clippers above it leave, on the screen.</summary>
    public static Rect VisibleArea(this SceneObject target)
    {
        var area = target.Transform.WorldBounds;
        for (var node = target.Parent; node is not null; node = node.Parent)
        {
            if (node.Parent is null || node.Get<Clipper>() is { Enabled: true })
                area = area.Intersect(node.Transform.WorldBounds);
        }

        return new(Stage.WorldToScreen(area.Min), area.Size);
    }

    /// <summary>The middle of what can be seen of the object, or another spot of it where the middle is covered.</summary>
    public static Vector2? ReachablePoint(this Stage stage, SceneObject target)
    {
        var area = target.VisibleArea();
        if (!target.IsActiveInHierarchy || area.IsEmpty) return null;

        foreach (var point in Spots.SelectMany(x => Spots.Select(y => area.Min + area.Size * new Vector2(x, y))))
        {
            if (stage.TopHitAt(point) is { } hit && Reaches(hit, target)) return point;
        }

        return null;
    }

    public static string WhyUnreachable(this Stage stage, SceneObject target)
    {
        var area = target.VisibleArea();
        if (!target.IsActiveInHierarchy) return $"{target} is inactive";
        if (area.IsEmpty) return $"{target} is off screen";

        var hits = stage.AllHitsAt(area.Center);
        return hits.Any(hit => Reaches(hit, target)) ? $"{target} is covered by {hits[0]}" : $"{target} does not catch the pointer";
    }

    // A button's caption is reached by hitting any part of that button.
    private static bool Reaches(SceneObject hit, SceneObject target) =>
        hit.IsWithin(target)
        || (target.NearestWith<IClickHandler>() is { } control && hit.NearestWith<IClickHandler>() == control
            && !target.GetAllInTree<Graphic>().Any(graphic => graphic.IsHitTarget));
}
