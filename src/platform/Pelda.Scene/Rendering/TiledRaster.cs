using Pelda.Platform;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>A large raster, of which only the tiles near the view exist. Other threads paint them ahead of the scrolling.</summary>
internal sealed class TiledRaster(RasterKey key) : Raster(key)
{
    private const int TileSize = 256;

    // A moving view gets the tiles a tile beyond it painted ahead, and keeps those that it passed in case it turns back, which
    // it does within moments if at all.
    private const int AheadWhileMoving = TileSize;
    private const int KeptWhileMoving = 2 * TileSize;

    // A raster that stands in, as a zoom stretches it, gets no tiles painted ahead: a zoom in never shows them, a zoom out
    // seldom as far as they reach, and the overview shows for those that it reaches first.
    private const int AheadOfAStandIn = 0;

    // At rest, tiles are kept only as far beyond the view as the first frames of a drag take it, before the tiles that the
    // drag then asks for are painted; further ones would seldom be shown, and the overview stands in for them if they are.
    private const int KeptAtRest = TileSize / 4;

    private static readonly TimeSpan RestsAfter = TimeSpan.FromSeconds(1);

    private static readonly int PainterCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    private static readonly TaskFactory Painters = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, PainterCount).ConcurrentScheduler);

    private readonly SKRectI _pixels = key.Pixels;
    private readonly Dictionary<(int Column, int Row), Tile> _tiles = [];
    private long _bytes;
    private SKRectI _requested;
    private TimeSpan _requestedSince;

    public override long Bytes => _bytes;

    public override int Request(SKRectI area, bool standsIn)
    {
        var now = Clock.Elapsed;
        if (area != _requested) (_requested, _requestedSince) = (area, now);
        var isResting = now - _requestedSince >= RestsAfter;
        var missing = Start(CellsOf(area, margin: 0));
        Start(CellsOf(area, isResting ? KeptAtRest : standsIn ? AheadOfAStandIn : AheadWhileMoving));
        DropOutside(CellsOf(area, isResting ? KeptAtRest : KeptWhileMoving));
        return missing;
    }

    public override void Draw(SKCanvas canvas, SKRectI area, SKSamplingOptions sampling, SKPaint paint) =>
        Draw(canvas, area, sampling, paint, fillGap: null);

    /// <summary>
    /// Draws an area. If there is a <paramref name="fillGap"/>, it draws in place of each unfinished tile, clipped to it.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRectI area, SKSamplingOptions sampling, SKPaint paint, Action? fillGap)
    {
        // Backwards, so that a thread that has to wait paints other tiles than the workers have begun.
        var cells = CellsOf(area, margin: 0);
        for (var row = cells.Bottom - 1; row >= cells.Top; row--)
        {
            for (var column = cells.Right - 1; column >= cells.Left; column--)
            {
                var tile = TileAt(column, row);
                canvas.Save();
                canvas.ClipRect(tile.Pixels);
                if (!tile.IsPainted && fillGap is not null)
                    fillGap();
                else if (tile.Image is { } image)
                    canvas.DrawImage(image, tile.Pixels.Left - 1, tile.Pixels.Top - 1, sampling, paint);
                canvas.Restore();
            }
        }
    }

    public override void Dispose() => DropOutside(SKRectI.Empty);

    /// <summary>The tiles that an area reaches into, once widened by a margin of pixels on every side.</summary>
    private SKRectI CellsOf(SKRectI area, int margin)
    {
        area = SKRectI.Intersect(SKRectI.Inflate(area, margin, margin), _pixels);
        if (!area.HasArea()) return SKRectI.Empty;
        area.Offset(-_pixels.Left, -_pixels.Top);
        return new Rect(area.ToRect().Min / TileSize, area.ToRect().Size / TileSize).CoveredPixels();
    }

    private int Start(SKRectI cells)
    {
        var unfinished = 0;
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
                unfinished += TileAt(column, row).IsPainted ? 0 : 1;
        }

        return unfinished;
    }

    private Tile TileAt(int column, int row)
    {
        if (_tiles.TryGetValue((column, row), out var tile)) return tile;
        var cell = SKRectI.Create(_pixels.Left + column * TileSize, _pixels.Top + row * TileSize, TileSize, TileSize);
        tile = _tiles[(column, row)] = new Tile(Key, SKRectI.Intersect(cell, _pixels));
        _bytes += tile.Bytes;
        return tile;
    }

    private void DropOutside(SKRectI cells)
    {
        foreach (var (cell, tile) in _tiles)
        {
            if (cells.Contains(cell.Column, cell.Row)) continue;
            _tiles.Remove(cell);
            _bytes -= tile.Bytes;
            tile.Dispose();
        }
    }

    /// <summary>Painted by whichever thread gets to it first.</summary>
    private sealed class Tile : IDisposable
    {
        private readonly Lazy<SKImage?> _image;
        private readonly Task _painting;
        private volatile bool _isDropped;

        public Tile(RasterKey key, SKRectI pixels)
        {
            Pixels = pixels;
            _image = new Lazy<SKImage?>(() => _isDropped ? null : key.Paint(WithRim(pixels), out _));
            _painting = Painters.StartNew(() => Image);
        }

        public SKRectI Pixels { get; }

        // A tile at the picture's edge holds only the part of the picture that it covers.
        public long Bytes => WithRim(Pixels).Area() * sizeof(uint);

        public bool IsPainted => _image.IsValueCreated || _painting.IsFaulted;

        public SKImage? Image => _image.Value;

        public void Dispose()
        {
            _isDropped = true;

            // A painted tile goes at once, as the ring does when the map comes to rest, which allocates nothing.
            if (_image.IsValueCreated)
            {
                _image.Value?.Dispose();
                return;
            }

            _painting.ContinueWith(
                _ => Image?.Dispose(), default, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        }
    }
}
