using System.Numerics;
using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>The graphics that are on screen, in the one order that both drawing and hit tests follow.</summary>
/// <remarks>
/// A rebuild walks only what changed: an object whose subtree did not change, seen through the same transform and
/// context as the last time, hands on the graphics that it gave then.
/// </remarks>
public sealed class DrawList
{
    private static readonly DrawContext Screen =
        new(new Rect(-Stage.ScreenSize / 2, Stage.ScreenSize), Alpha: 1, BlocksPointer: true);

    // Counted over all lists, so that a listing left by another stage's list never passes for this one's.
    private static int _generations;

    private readonly List<DrawItem> _items = [];
    private readonly List<(int Layer, int Order, int Index)> _sortKeys = [];

    // In the order of the tree, as the listings of the objects refer to them.
    private List<DrawItem> _listed = [];
    private List<DrawItem> _earlier = [];

    private int _generation;
    private int _lastGeneration;
    private int _cameras;

    /// <summary>Back to front.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public Color Background { get; private set; }

    /// <summary>Which rebuild the list is, counted over all lists, as its items' <see cref="DrawItem.Listed"/> are.</summary>
    internal int Generation => _generation;

    internal void Rebuild(SceneObject root)
    {
        (_listed, _earlier) = (_earlier, _listed);
        _listed.Clear();
        (_lastGeneration, _generation) = (_generation, Interlocked.Increment(ref _generations));
        Background = Color.Black;
        if (root.IsActiveInHierarchy)
            Visit(root, root.Transform.LocalToParent, Screen);

        _items.Clear();
        _items.AddRange(_listed);
        _sortKeys.Clear();
        var isInOrder = true;
        for (var i = 0; i < _items.Count; i++)
        {
            var sorting = _items[i].Context.Sorting;
            isInOrder &= i == 0 || _sortKeys[^1].CompareTo((sorting.Layer, sorting.Order, i)) < 0;
            _sortKeys.Add((sorting.Layer, sorting.Order, i));
        }

        // Most screens sort nothing out of the tree's order, which a sort would still compare over and over.
        if (!isInOrder)
            CollectionsMarshal.AsSpan(_sortKeys).Sort(CollectionsMarshal.AsSpan(_items));
    }

    private void Visit(SceneObject node, in Matrix3x2 localToWorld, DrawContext context)
    {
        if (Reuse(node, localToWorld, context)) return;

        var (start, cameras) = (_listed.Count, _cameras);
        node.NeedsListing = false;
        VisitAnew(node, localToWorld, context);

        // A leaf that gives nothing costs no more to visit than to hand on. One that gives graphics hands them on too, or they
        // would pass for changed, and be planned again, whenever an object beside it changes.
        if (node.ChildSpan.Length == 0 && node.Listing is null && _listed.Count == start) return;
        var listing = node.Listing ??= new();
        (listing.Generation, listing.Start, listing.Count) = (_generation, start, _listed.Count - start);
        (listing.LocalToWorld, listing.Context) = (localToWorld, context);
        listing.Background = _cameras == cameras ? null : Background;
    }

    /// <summary>Hands on what the object gave in the last rebuild, if nothing that it depends on has changed since.</summary>
    private bool Reuse(SceneObject node, in Matrix3x2 localToWorld, in DrawContext context)
    {
        if (node.NeedsListing || node.Listing is not { } listing || listing.Generation != _lastGeneration) return false;
        if (listing.LocalToWorld != localToWorld || listing.Context != context) return false;

        var start = _listed.Count;
        _listed.AddRange(CollectionsMarshal.AsSpan(_earlier).Slice(listing.Start, listing.Count));
        (listing.Generation, listing.Start) = (_generation, start);
        if (listing.Background is { } background)
            (Background, _cameras) = (background, _cameras + 1);
        return true;
    }

    private void VisitAnew(SceneObject node, in Matrix3x2 localToWorld, DrawContext context)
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
                    (Background, _cameras) = (camera.Background, _cameras + 1);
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
        _listed.Add(new DrawItem(graphic, localToWorld, context) { Listed = _generation });
    }

    private static DrawContext Cut(in DrawContext context, Clipper clipper, in Matrix3x2 localToWorld)
    {
        var bounds = clipper.Transform.Rect.Transform(localToWorld);
        var radius = clipper.CornerRadius * MathF.Sqrt(MathF.Abs(localToWorld.GetDeterminant()));
        var rounded = radius > 0 ? (bounds, radius) : context.RoundedClip;
        return context with { Clip = context.Clip.Intersect(bounds), RoundedClip = rounded };
    }

    /// <summary>Where an object's graphics lay in the list that it was last visited for, and what it was visited with.</summary>
    internal sealed class Listing
    {
        public int Generation;
        public int Start;
        public int Count;
        public Matrix3x2 LocalToWorld;
        public DrawContext Context;
        public Color? Background;
    }
}
