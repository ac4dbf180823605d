namespace Pelda.Scene;

/// <summary>Keeps rasters within a budget of memory, dropping those that were off screen longest.</summary>
internal sealed class RasterCache : IDisposable
{
    // Tiled rasters grow without anything being added.
    private const int FramesBetweenChecks = 30;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private readonly List<Raster> _retired = [];
    private long _frame = 1;
    private bool _hasGrown;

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
        _hasGrown = true;
        return Use(_rasters[key] = Raster.Create(key));
    }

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
        if ((_hasGrown || _frame % FramesBetweenChecks == 0) && Bytes is var bytes && bytes > budget)
            Free(bytes - budget * 7 / 8);
        _hasGrown = false;
        _frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
    }

    private void Free(long bytes)
    {
        foreach (var raster in _rasters.Values.Where(raster => raster.LastUsed != _frame).OrderBy(raster => raster.LastUsed))
        {
            if (bytes <= 0) break;
            bytes -= raster.Bytes;
            Drop(raster);
        }
    }

    private void Drop(Raster raster)
    {
        if (_rasters.Remove(raster.Key))
            raster.Dispose();
    }
}
