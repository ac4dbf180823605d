using System.Numerics;
using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>The graphics that are on screen, in the one order that both drawing and hit tests follow.</summary>
/// <remarks>
/// A rebuild walks only what changed: an object whose subtree did not change, seen through the same transform and
/// context as the last time, hands on the graphics that it gave then. One above a change that did not change itself hands
/// on its own graphics, and those of its children that did not change, without looking at them again.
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
        var (start, cameras) = (_listed.Count, _cameras);
        int own;
        if (Kept(node, localToWorld, context) is { } kept)
        {
            if (!node.NeedsListing)
            {
                HandOn(kept);
                return;
            }

            // Only something below changed: the object's own graphics, and what it hands down, are as they were.
            node.NeedsListing = false;
            own = kept.Own;
            _listed.AddRange(CollectionsMarshal.AsSpan(_earlier).Slice(kept.Start, own));
            var clipper = (node.DrawParts & Parts.Context) != 0 ? Inherit(node, ref context) : null;
            VisitChildren(node, localToWorld, context, clipper, isKept: true);
        }
        else
        {
            (node.NeedsListing, node.NeedsOwnListing) = (false, false);
            own = VisitAnew(node, localToWorld, context);
        }

        // A leaf that gives nothing costs no more to visit than to hand on. One that gives graphics hands them on too, or they
        // would pass for changed, and be planned again, whenever an object beside it changes.
        if (node.ChildSpan.Length == 0 && node.Listing is null && _listed.Count == start && _cameras == cameras) return;
        var listing = node.Listing ??= new();
        (listing.Generation, listing.Start, listing.Count, listing.Own) = (_generation, start, _listed.Count - start, own);
        (listing.LocalToWorld, listing.Context) = (localToWorld, context);
        listing.Background = _cameras == cameras ? null : Background;
    }

    /// <summary>What the object gave in the last rebuild, if neither it nor what it is visited with has changed since.</summary>
    private Listing? Kept(SceneObject node, in Matrix3x2 localToWorld, in DrawContext context) =>
        !node.NeedsOwnListing && node.Listing is { } listing && listing.Generation == _lastGeneration
        && listing.LocalToWorld == localToWorld && listing.Context == context
            ? listing
            : null;

    /// <summary>Hands on all that an object and those below it gave in the last rebuild.</summary>
    private void HandOn(Listing listing)
    {
        var start = _listed.Count;
        _listed.AddRange(CollectionsMarshal.AsSpan(_earlier).Slice(listing.Start, listing.Count));
        (listing.Generation, listing.Start) = (_generation, start);
        if (listing.Background is { } background)
            (Background, _cameras) = (background, _cameras + 1);
    }

    /// <summary>Lists the object's own graphics and then its children's, and says how many of its own it gave.</summary>
    private int VisitAnew(SceneObject node, in Matrix3x2 localToWorld, DrawContext context)
    {
        var start = _listed.Count;
        var clipper = (node.DrawParts & Parts.Context) != 0 ? Inherit(node, ref context) : null;
        if ((node.DrawParts & Parts.Graphic) != 0)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is Graphic { Enabled: true } graphic)
                    Add(graphic, localToWorld, context);
            }
        }

        var own = _listed.Count - start;
        VisitChildren(node, localToWorld, context, clipper, isKept: false);
        return own;
    }

    /// <param name="context">What the object hands down, its clipper aside.</param>
    /// <param name="isKept">
    /// Whether the object is as it was in the last rebuild, seen as then. Its children that did not change either are then
    /// where they were, and hand on what they gave without being placed again.
    /// </param>
    private void VisitChildren(SceneObject node, in Matrix3x2 localToWorld, DrawContext context, Clipper? clipper, bool isKept)
    {
        if (clipper is not null)
            context = Cut(context, clipper, localToWorld);
        if (context.Clip.IsEmpty) return;

        foreach (var child in node.ChildSpan)
        {
            if (!child.IsActive) continue;
            if (isKept && !child.NeedsListing)
            {
                if (child.Listing is { } listing && listing.Generation == _lastGeneration)
                {
                    HandOn(listing);
                    continue;
                }

                // One that gave nothing, seen as then, gives nothing again.
                if (child.Listing is null) continue;
            }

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

    /// <summary>The kinds of components that the list looks for on an object, so that it need not look on one that has none.</summary>
    internal static Parts PartOf(Component component) => component switch
    {
        Graphic => Parts.Graphic,
        Canvas or CanvasGroup or Camera or Clipper => Parts.Context,
        _ => Parts.None,
    };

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

    [Flags]
    internal enum Parts : byte
    {
        None = 0,
        Graphic = 1,

        /// <summary>Those that change what the object and those below it inherit.</summary>
        Context = 2,
    }

    /// <summary>Where an object's graphics lay in the list that it was last visited for, and what it was visited with.</summary>
    internal sealed class Listing
    {
        public int Generation;
        public int Start;
        public int Count;

        /// <summary>How many of them are the object's own, which come first.</summary>
        public int Own;
        public Matrix3x2 LocalToWorld;
        public DrawContext Context;
        public Color? Background;
    }
}
