namespace Pelda.Scene;

/// <summary>Keeps rasters within a budget of memory, dropping those that were off screen longest.</summary>
internal sealed class RasterCache : IDisposable
{
    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private readonly Dictionary<(Artwork Artwork, Color Tint), Raster> _latest = [];
    private readonly List<Raster> _retired = [];

    // An int wraps after months of drawing, across which the ages of rasters, being differences, stay right.
    private int _frame = 1;

    public long Bytes
    {
        get
        {
            long total = 0;
            foreach (var raster in _rasters.Values)
                total += raster.Bytes;
            return total;
        }
    }

    public Raster? Find(in RasterKey key) => _rasters.TryGetValue(key, out var raster) ? Use(raster) : null;

    public Raster Get(in RasterKey key)
    {
        if (Find(key) is { } known) return known;
        return Use(_latest[(key.Artwork, key.Tint)] = _rasters[key] = Raster.Create(key));
    }

    /// <summary>The raster last made of the same artwork in the same tint, whatever its scale or angle.</summary>
    public Raster? FindLatest(in RasterKey key) => _latest.GetValueOrDefault((key.Artwork, key.Tint));

    /// <summary>Keeps a raster for as long as this frame is on screen.</summary>
    public Raster Use(Raster raster)
    {
        raster.LastUsed = _frame;
        return raster;
    }

    /// <summary>Drops a raster whose artwork was replaced, unless another graphic uses it in this frame.</summary>
    public void Retire(Raster raster) => _retired.Add(raster);

    public void EndFrame(long budget)
    {
        foreach (var raster in _retired)
        {
            if (raster.LastUsed != _frame)
                Drop(raster);
        }

        _retired.Clear();

        // Checked in every frame, since tiled rasters grow without anything being added: a map that sharpens after a zoom
        // paints its tiles at the new scale while those of the old one still stand in, and what neither shows must go then.
        if (Bytes is var bytes && bytes > budget)
            Free(bytes - budget * 7 / 8);
        _frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
        _latest.Clear();
    }

    private void Free(long bytes)
    {
        var unused = _rasters.Values.Where(raster => raster.LastUsed != _frame);
        foreach (var raster in unused.OrderByDescending(raster => unchecked(_frame - raster.LastUsed)))
        {
            if (bytes <= 0) break;
            bytes -= raster.Bytes;
            Drop(raster);
        }
    }

    private void Drop(Raster raster)
    {
        if (!_rasters.Remove(raster.Key)) return;
        if (FindLatest(raster.Key) == raster) _latest.Remove((raster.Key.Artwork, raster.Key.Tint));
        raster.Dispose();
    }
}
