using SkiaSharp;

namespace Pelda.Scene;

/// <summary>The parts of a surface that are out of date, as a few rectangles that do not overlap.</summary>
internal sealed class DamageList
{
    private const int MostAreas = 12;

    private readonly List<SKRectI> _areas = [];

    public IReadOnlyList<SKRectI> Areas => _areas;

    public void Clear() => _areas.Clear();

    public void Add(SKRectI area)
    {
        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (_areas[i].Contains(area)) return;
            if (!_areas[i].IntersectsWith(area) && _areas.Count < MostAreas) continue;

            // The union may now touch an area that was already passed.
            area = SKRectI.Union(area, _areas[i]);
            _areas.RemoveAt(i);
            i = _areas.Count;
        }

        _areas.Add(area);
    }
}
