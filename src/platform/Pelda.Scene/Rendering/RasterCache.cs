namespace Pelda.Scene;

/// <summary>Keeps rasters within a budget of memory, dropping those that were off screen longest.</summary>
internal sealed class RasterCache : IDisposable
{
    // Tiled rasters grow without anything being added.
    private const int FramesBetweenChecks = 30;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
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

    /// <summary>Makes a raster the first to go, as what it shows has been replaced.</summary>
    public void Retire(Raster raster)
    {
        if (raster.LastUsed != _frame)
            raster.LastUsed = 0;
    }

    public void EndFrame(long budget)
    {
        if ((_hasGrown || _frame % FramesBetweenChecks == 0) && Bytes is var bytes && bytes > budget)
            Drop(bytes - budget * 7 / 8);
        _hasGrown = false;
        _frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
    }

    private void Drop(long bytes)
    {
        foreach (var raster in _rasters.Values.Where(raster => raster.LastUsed != _frame).OrderBy(raster => raster.LastUsed))
        {
            if (bytes <= 0) break;
            bytes -= raster.Bytes;
            _rasters.Remove(raster.Key);
            raster.Dispose();
        }
    }
}
