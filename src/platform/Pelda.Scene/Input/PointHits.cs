using System.Numerics;

namespace Pelda.Scene;

/// <summary>
/// What lies under one point of the screen, kept from one draw list to the next, for a pointer that rests there. Between two
/// rebuilds of a list only the graphics that it lists anew can come under the point: those that it hands on unchanged are
/// hit as they were, wherever the order puts them now, so they are not tested again.
/// </summary>
internal sealed class PointHits
{
    // The graphics of the list of that generation, in its order, and whether each was hit; after a move, nothing.
    private Graphic?[] _graphics = [];
    private bool[] _wereHit = [];
    private bool _isWhole;
    private DrawList? _list;
    private int _generation;
    private Vector2 _point;
    private SceneObject? _top;

    /// <summary>How many graphics have been tested against a point.</summary>
    public long Tests { get; private set; }

    public SceneObject? TopAt(Stage stage, Vector2 screenPoint)
    {
        var list = stage.DrawList;
        if (list != _list || screenPoint != _point)
        {
            // A pointer on the move asks once at each point, and the first hit from the top is all it needs.
            Forget();
            (_list, _point, _generation) = (list, screenPoint, list.Generation);
            _top = FirstHit(list.Items);
        }
        else if (list.Generation != _generation)
        {
            _top = Update(list.Items);
            (_generation, _isWhole) = (list.Generation, true);
        }

        return _top;
    }

    /// <summary>Lets go of the graphics that it keeps, which may have left the stage, for a pointer that moves or leaves.</summary>
    public void Forget()
    {
        if (_isWhole) Array.Clear(_graphics);
        (_list, _isWhole, _top) = (null, false, null);
    }

    private SceneObject? FirstHit(ReadOnlySpan<DrawItem> items)
    {
        var worldPoint = Stage.ScreenToWorld(_point);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (IsHit(items[i], worldPoint)) return items[i].Graphic.Owner;
        }

        return null;
    }

    // An item handed on unchanged was in the list last looked at, most often in the same place, where its answer is found.
    private SceneObject? Update(ReadOnlySpan<DrawItem> items)
    {
        var worldPoint = Stage.ScreenToWorld(_point);
        var known = _isWhole ? Math.Min(items.Length, _graphics.Length) : 0;
        if (_graphics.Length < items.Length)
        {
            Array.Resize(ref _graphics, items.Length);
            Array.Resize(ref _wereHit, items.Length);
        }

        Array.Clear(_graphics, items.Length, _graphics.Length - items.Length);
        SceneObject? top = null;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            var isKnown = i < known && item.Listed <= _generation && ReferenceEquals(_graphics[i], item.Graphic);
            var isHit = isKnown ? _wereHit[i] : IsHit(item, worldPoint);
            if (!isKnown) (_graphics[i], _wereHit[i]) = (item.Graphic, isHit);
            if (isHit) top ??= item.Graphic.Owner;
        }

        return top;
    }

    private bool IsHit(in DrawItem item, Vector2 worldPoint)
    {
        Tests++;
        return item.IsHitAt(worldPoint);
    }
}
