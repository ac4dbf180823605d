using System.Numerics;
using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>The graphics that are on screen, in the one order that both drawing and hit tests follow.</summary>
/// <remarks>
/// A rebuild walks only what changed: an object whose subtree did not change, seen through the same transform and
/// context as the last time, hands on the graphics that it gave then. One above a change that did not change itself hands
/// on its own graphics, and those of its children that did not change, without looking at them again. Where an object's
/// graphics lie is kept from where its parent's begin, so that all below a part handed on whole keep their places.
/// </remarks>
public sealed class DrawList
{
    private static readonly DrawContext Screen =
        new(new Rect(-Stage.ScreenSize / 2, Stage.ScreenSize), Alpha: 1, BlocksPointer: true);

    // Counted over all lists, so that an item listed by another stage's list never passes for one that this one handed on.
    private static int _generations;

    // Counted over all lists, so that a listing left under another parent, on any stage, never passes for one made here.
    private static int _layouts;

    private readonly List<DrawItem> _items = [];
    private readonly List<(int Layer, int Order, int Index)> _sortKeys = [];

    // In the order of the tree, as the listings of the objects refer to them.
    private List<DrawItem> _listed = [];
    private List<DrawItem> _earlier = [];

    private int _generation;
    private int _cameras;
    private SceneObject? _root;

    /// <summary>Back to front.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public Color Background { get; private set; }

    /// <summary>Which rebuild the list is, counted over all lists, as its items' <see cref="DrawItem.Listed"/> are.</summary>
    internal int Generation => _generation;

    internal void Rebuild(SceneObject root)
    {
        (_listed, _earlier) = (_earlier, _listed);
        _generation = Interlocked.Increment(ref _generations);
        Background = Color.Black;
        var lastRoot = _root;
        _root = root.IsActiveInHierarchy ? root : null;
        if (_root is not null)
            Visit(root, root.Transform.LocalToParent, Screen, lastRoot == root ? 0 : -1, layout: 0, parentStart: 0);

        // Cleared once handed on from, as it holds what has left the stage since, for as long as the screen stays still.
        _earlier.Clear();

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

    /// <param name="earlier">Where the object's graphics began in the last rebuild's list, or -1 if they were not there.</param>
    /// <param name="layout">Which layout of its parent's children the object is listed in.</param>
    /// <param name="parentStart">Where its parent's graphics begin in the list.</param>
    private void Visit(SceneObject node, in Matrix3x2 localToWorld, DrawContext context, int earlier, int layout, int parentStart)
    {
        var (start, cameras) = (_listed.Count, _cameras);
        var listing = node.Listing;
        int own, children;
        if (earlier >= 0 && !node.NeedsOwnListing && listing!.LocalToWorld == localToWorld && listing.Context == context)
        {
            if (!node.NeedsListing)
            {
                HandOn(listing, earlier);
                (listing.Layout, listing.Offset) = (layout, start - parentStart);
                return;
            }

            // Only something below changed: the object's own graphics, and what it hands down, are as they were.
            own = listing.Own;
            CopyEarlier(earlier, own);
            var clipper = Inherit(node, ref context);
            children = VisitChildren(node, localToWorld, context, clipper, earlier, start, listing);
        }
        else
        {
            node.NeedsOwnListing = false;
            (own, children) = VisitAnew(node, localToWorld, context, earlier, start);
        }

        listing = node.Listing ??= new();
        (listing.Layout, listing.Offset, listing.Count, listing.Own) = (layout, start - parentStart, _listed.Count - start, own);
        (listing.Children, listing.LocalToWorld, listing.Context) = (children, localToWorld, context);
        listing.Background = _cameras == cameras ? null : Background;
    }

    /// <summary>Hands on all that an object and those below it gave in the last rebuild, from where it began there.</summary>
    private void HandOn(Listing listing, int earlier)
    {
        CopyEarlier(earlier, listing.Count);
        if (listing.Background is { } background)
            (Background, _cameras) = (background, _cameras + 1);
    }

    /// <summary>Lists the object's own graphics and then its children's; gives how many of its own, and their layout.</summary>
    private (int Own, int Children) VisitAnew(SceneObject node, in Matrix3x2 localToWorld, DrawContext context, int earlier, int start)
    {
        var clipper = Inherit(node, ref context);
        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { Enabled: true } graphic)
                Add(graphic, localToWorld, context);
        }

        return (_listed.Count - start, VisitChildren(node, localToWorld, context, clipper, earlier, start, kept: null));
    }

    /// <summary>Lists the children, and gives the layout that they are listed in.</summary>
    /// <param name="context">What the object hands down, its clipper aside.</param>
    /// <param name="kept">
    /// The listing of an object that is as it was in the last rebuild, seen as then. Its children that did not change
    /// either are then where they were, and hand on what they gave without being looked at.
    /// </param>
    private int VisitChildren(
        SceneObject node, in Matrix3x2 localToWorld, DrawContext context, Clipper? clipper, int earlier, int start, Listing? kept)
    {
        var earlierLayout = node.Listing?.Children;
        node.NeedsListing = false;

        // Children listed in a layout that ends here are not in the last list as this one would have them.
        var layout = kept?.Children ?? Interlocked.Increment(ref _layouts);
        if (clipper is not null)
            context = Cut(context, clipper, localToWorld);

        foreach (var child in node.ChildSpan)
        {
            if (!child.IsActive) continue;
            var childEarlier = earlier >= 0 && child.Listing is { } listing && listing.Layout == earlierLayout
                ? earlier + listing.Offset
                : -1;
            if (kept is not null && !child.NeedsListing && childEarlier >= 0)
            {
                HandOn(child.Listing!, childEarlier);
                child.Listing!.Offset = _listed.Count - child.Listing.Count - start;
                continue;
            }

            VisitChild(child, localToWorld, context, clipper, childEarlier, layout, start);
        }

        return layout;
    }

    private void CopyEarlier(int from, int count) => _listed.AddRange(CollectionsMarshal.AsSpan(_earlier).Slice(from, count));

    private void VisitChild(
        SceneObject child, in Matrix3x2 localToWorld, in DrawContext context, Clipper? clipper, int earlier, int layout, int start)
    {
        var childToWorld = child.Transform.LocalToParent * localToWorld;
        Visit(child, childToWorld, clipper is null ? context : context with { SnapOrigin = childToWorld.Translation }, earlier,
            layout, start);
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
        /// <summary>Which layout of its parent's children it was listed in; its graphics began at the offset from the parent's.</summary>
        public int Layout;
        public int Offset;
        public int Count;

        /// <summary>Which layout its own children were last listed in.</summary>
        public int Children;

        /// <summary>How many of them are the object's own, which come first.</summary>
        public int Own;
        public Matrix3x2 LocalToWorld;
        public DrawContext Context;
        public Color? Background;
    }
}
