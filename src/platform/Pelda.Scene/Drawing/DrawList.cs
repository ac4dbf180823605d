using System.Numerics;
using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>The graphics that are on screen, in the one order that both drawing and hit tests follow.</summary>
public sealed class DrawList
{
    private static readonly DrawContext Screen =
        new(new Rect(-Stage.ScreenSize / 2, Stage.ScreenSize), Alpha: 1, BlocksPointer: true);

    private readonly List<DrawItem> _items = [];
    private readonly List<(int Layer, int Order, int Index)> _sortKeys = [];

    /// <summary>Back to front.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public Color Background { get; private set; }

    internal void Rebuild(SceneObject root)
    {
        _items.Clear();
        _sortKeys.Clear();
        Background = Color.Black;
        if (root.IsActiveInHierarchy)
            Visit(root, root.Transform.LocalToParent, Screen);
        CollectionsMarshal.AsSpan(_sortKeys).Sort(CollectionsMarshal.AsSpan(_items));
    }

    private void Visit(SceneObject node, in Matrix3x2 localToWorld, DrawContext context)
    {
        var clipper = Inherit(node, ref context);
        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { Enabled: true } graphic)
                Add(graphic, localToWorld, context);
        }

        if (clipper is not null)
            context = Cut(context, clipper, localToWorld);
        if (context.Clip.IsEmpty) return;

        foreach (var child in node.ChildSpan)
        {
            if (!child.IsActive) continue;
            var childToWorld = child.Transform.LocalToParent * localToWorld;
            Visit(child, childToWorld, clipper is null ? context : context with { SnapOrigin = childToWorld.Translation });
        }
    }

    /// <summary>Applies what holds for the object itself, and gives its clipper, which only holds for its children.</summary>
    private Clipper? Inherit(SceneObject node, ref DrawContext context)
    {
        Clipper? found = null;
        foreach (var component in node.ComponentSpan)
        {
            switch (component)
            {
                case { Enabled: false }:
                    break;
                case Canvas { OverrideSorting: true } canvas:
                    context = context with { Sorting = (canvas.SortingLayerId, canvas.SortingOrder) };
                    break;
                case CanvasGroup group:
                    var outer = group.IgnoreParentGroups ? Screen : context;
                    context = context with
                    {
                        Alpha = outer.Alpha * Math.Clamp(group.Alpha, 0, 1),
                        BlocksPointer = outer.BlocksPointer && group.BlocksPointer,
                    };
                    break;
                case Camera camera:
                    Background = camera.Background;
                    break;
                case Clipper clipper:
                    found = clipper;
                    break;
            }
        }

        return found;
    }

    private void Add(Graphic graphic, in Matrix3x2 localToWorld, in DrawContext context)
    {
        if (!graphic.Transform.Rect.Inflate(graphic.Reach).Transform(localToWorld).Overlaps(context.Clip)) return;
        _sortKeys.Add((context.Sorting.Layer, context.Sorting.Order, _items.Count));
        _items.Add(new DrawItem(graphic, localToWorld, context));
    }

    private static DrawContext Cut(in DrawContext context, Clipper clipper, in Matrix3x2 localToWorld)
    {
        var bounds = clipper.Transform.Rect.Transform(localToWorld);
        var radius = clipper.CornerRadius * MathF.Sqrt(MathF.Abs(localToWorld.GetDeterminant()));
        var rounded = radius > 0 ? (bounds, radius) : context.RoundedClip;
        return context with { Clip = context.Clip.Intersect(bounds), RoundedClip = rounded };
    }
}
