using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>
/// Where each graphic stands in a list made in the draw list's order. Lookups mostly come in that order too, and from one plan
/// to the next the list changes little, so each first tries where the last one left off.
/// </summary>
internal sealed class GraphicIndex
{
    // Hashing a graphic reads its object, which is seldom in the cache by then, so a few searches of the list come cheaper.
    private const int SearchesBeforeHashing = 4;

    private readonly List<Entry> _graphics = [];
    private readonly Dictionary<Graphic, int> _hashed = [];
    private int _next;
    private int _searches;
    private int _hashedCount;

    public void Add(Graphic graphic) => _graphics.Add(new Entry(graphic));

    public void Clear()
    {
        _graphics.Clear();
        _hashed.Clear();
        (_next, _searches, _hashedCount) = (0, 0, 0);
    }

    /// <summary>Where the graphic stands, or -1.</summary>
    public int IndexOf(Graphic graphic) => IsNext(graphic, out var index) ? index : Search(graphic);

    /// <summary>Whether the graphic stands where the last lookup left off, or where it found the last.</summary>
    public bool IsNext(Graphic graphic, out int index)
    {
        var graphics = CollectionsMarshal.AsSpan(_graphics);

        // After the last one, a lookup in order starts again at the first.
        index = _next < graphics.Length ? _next : 0;
        if (index < graphics.Length && graphics[index].Graphic == graphic)
        {
            _next = index + 1;
            return true;
        }

        index = _next - 1;
        if (index >= 0 && index < graphics.Length && graphics[index].Graphic == graphic) return true;
        index = -1;
        return false;
    }

    /// <summary>Where the graphic stands, or -1, wherever that is.</summary>
    public int Search(Graphic graphic)
    {
        var graphics = CollectionsMarshal.AsSpan(_graphics);
        var index = -1;
        if (_searches < SearchesBeforeHashing)
        {
            _searches++;
            for (var i = 0; i < graphics.Length && index < 0; i++)
            {
                if (graphics[i].Graphic == graphic) index = i;
            }
        }
        else
        {
            for (; _hashedCount < graphics.Length; _hashedCount++)
                _hashed.TryAdd(graphics[_hashedCount].Graphic, _hashedCount);
            index = _hashed.GetValueOrDefault(graphic, -1);
        }

        if (index >= 0) _next = index + 1;
        return index;
    }

    // In a struct, since storing a graphic in an array of graphics checks its type, which reads its object as hashing would.
    private readonly record struct Entry(Graphic Graphic);
}
