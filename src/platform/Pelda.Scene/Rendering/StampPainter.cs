/*
 * Draws one stamp at a time, either by letting its artwork paint itself or by copying its raster
 * through the one paint that all copies share. Paint sets the clips, then the matrix, and puts the
 * canvas back afterwards. For a tiled raster with an overview, Copy also hands over a callback
 * that fills unfinished tiles.
 */
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>Puts stamps onto a surface.</summary>
internal sealed class StampPainter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();

    public void Paint(SKCanvas canvas, in Stamp stamp, SKRectI area)
    {
        var depth = canvas.Save();
        try
        {
            // Both clips are in surface pixels, so they must come before SetMatrix, which replaces
            // the matrix outright.
            canvas.ClipRect(area);
            RoundOff(canvas, stamp.RoundedClip.Bounds, stamp.RoundedClip.Radius);
            if (stamp.Raster is { } raster)
            {
                Copy(canvas, stamp, raster, area);
            }
            else
            {
                canvas.SetMatrix(stamp.ArtworkToSurface.ToSkia());
                stamp.Look.Artwork.Paint(canvas, stamp.Look.Tint.WithAlpha(stamp.Alpha));
            }
        }
        finally
        {
            canvas.RestoreToCount(depth);
        }
    }

    public void Dispose() => _paint.Dispose();

    private static void RoundOff(SKCanvas canvas, Rect bounds, float radius)
    {
        if (radius <= 0) return;
        using var shape = new SKRoundRect(bounds.ToSkia(), radius);
        canvas.ClipRoundRect(shape, antialias: true);
    }

    private void Copy(SKCanvas canvas, in Stamp stamp, Raster raster, SKRectI area)
    {
        using var tint = raster.Key.Tint == stamp.Look.Tint ? null : stamp.Look.Tint.ToFilter();
        (_paint.Color, _paint.ColorFilter) = (Color.White.WithAlpha(stamp.Alpha).ToSkia(), tint);

        canvas.SetMatrix(stamp.ToSurface(raster).ToSkia());
        // With equal shapes the matrix only shifts, so pixels are copied unsmoothed; a raster of
        // scale 1 under a look of 1.5 is stretched by 1.5 and needs smoothing.
        var sampling = raster.Key.Shape == stamp.Look.Shape ? SKSamplingOptions.Default : Smooth;
        // Without an overview, a tiled raster waits for each unfinished tile.
        if (raster is TiledRaster tiled && stamp.Overview is { } overview)
            tiled.Draw(canvas, stamp.PartOf(raster, area), sampling, _paint, GapFiller(canvas, stamp, overview));
        else
            raster.Draw(canvas, stamp.PartOf(raster, area), sampling, _paint);
    }

    /// <summary>
    /// Runs inside the tile's own save and clip, so the device clip limits the overview to that
    /// tile, and the tile's restore undoes the matrix set here.
    /// </summary>
    private Action GapFiller(SKCanvas canvas, Stamp stamp, Raster overview) => () =>
    {
        canvas.SetMatrix(stamp.ToSurface(overview).ToSkia());
        overview.Draw(canvas, stamp.PartOf(overview, canvas.DeviceClipBounds), Smooth, _paint);
    };
}
