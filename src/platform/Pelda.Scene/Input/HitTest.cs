using System.Numerics;
using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>Finds what lies under a point of the screen, and who handles what happens there.</summary>
public static class HitTest
{
    /// <summary>The objects whose graphics are hit, topmost first.</summary>
    public static IReadOnlyList<SceneObject> AllHitsAt(this Stage stage, Vector2 screenPoint)
    {
        List<SceneObject> hits = [];
        var items = stage.DrawList.Items;
        while (TakeTopHit(ref items, screenPoint) is { } hit)
        {
            if (!hits.Contains(hit)) hits.Add(hit);
        }

        return hits;
    }

    public static SceneObject? TopHitAt(this Stage stage, Vector2 screenPoint)
    {
        var items = stage.DrawList.Items;
        return TakeTopHit(ref items, screenPoint);
    }

    /// <summary>The nearest object, from this one upward, with a running handler of a kind.</summary>
    public static SceneObject? NearestWith<THandler>(this SceneObject? start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is THandler && component.IsRunning) return node;
            }
        }

        return null;
    }

    /// <summary>Calls the object's running handlers. One that fails is reported, and leaves no press half handled.</summary>
    internal static void Send<THandler, TEvent>(this SceneObject? target, TEvent what, Action<THandler, TEvent> handle)
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is { IsRunning: true } and THandler handler) handle(handler, what);
            }
            catch (Exception error)
            {
                UnhandledErrors.Report(error);
            }
        }
    }

    private static SceneObject? TakeTopHit(ref ReadOnlySpan<DrawItem> items, Vector2 screenPoint)
    {
        var worldPoint = Stage.ScreenToWorld(screenPoint);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (!items[i].IsHitAt(worldPoint)) continue;
            var hit = items[i].Graphic.Owner;
            items = items[..i];
            return hit;
        }

        return null;
    }
}
