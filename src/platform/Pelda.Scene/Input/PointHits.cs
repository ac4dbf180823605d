using System.Numerics;

namespace Pelda.Scene;

/// <summary>
/// What lies under one point of the screen, kept from one draw list to the next, for a pointer that rests there. An item
/// that a list hands on unchanged is hit as it was, so it is not tested again where its answer is known.
/// </summary>
internal sealed class PointHits
{
    // For each place of the list: the graphic last tested there, whether it was hit, and the rebuild that it was tested in.
    private Graphic?[] _graphics = [];
    private bool[] _wereHit = [];
    private int[] _testedIn = [];
    private int _kept;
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
            Forget();
            (_list, _point) = (list, screenPoint);
        }
        else if (list.Generation == _generation)
        {
            return _top;
        }

        _generation = list.Generation;
        return _top = TopHit(list.Items);
    }

    /// <summary>Lets go of the graphics that it keeps, which may have left the stage, for a pointer that moves or leaves.</summary>
    public void Forget()
    {
        Array.Clear(_graphics, 0, _kept);
        (_kept, _list, _top) = (0, null, null);
    }

    // An item that was listed no later than the rebuild in which its graphic was tested in the same place has that answer
    // still: a graphic is listed once in a list, and what the list hands on is as it was.
    private SceneObject? TopHit(ReadOnlySpan<DrawItem> items)
    {
        if (_graphics.Length < items.Length)
        {
            Array.Resize(ref _graphics, items.Length);
            Array.Resize(ref _wereHit, items.Length);
            Array.Resize(ref _testedIn, items.Length);
        }

        if (_kept > items.Length) Array.Clear(_graphics, items.Length, _kept - items.Length);
        _kept = items.Length;
        var worldPoint = Stage.ScreenToWorld(_point);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (!ReferenceEquals(_graphics[i], item.Graphic) || item.Listed > _testedIn[i])
            {
                Tests++;
                (_graphics[i], _wereHit[i], _testedIn[i]) = (item.Graphic, item.IsHitAt(worldPoint), _generation);
            }

            if (_wereHit[i]) return item.Graphic.Owner;
        }

        return null;
    }
}
