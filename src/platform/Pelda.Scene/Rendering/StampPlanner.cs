using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Decides how each graphic gets onto the surface. At rest it is a raster of exactly its scale, copied to whole pixels.
/// While its scale, angle or tint is animated, the raster it had is stretched instead, and replaced once it has come to rest.
/// </summary>
internal sealed class StampPlanner(RasterCache cache, SharpeningBudget sharpening)
{
    public const int FramesToRest = 4;
    private const float MostShrinking = 0.55f;
    private const float MostMagnifying = 1.5f;
    private const float OverviewSize = 1024;

    private Viewport _viewport;
    private Matrix3x2 _worldToPixels;
    private TimeSpan _sharpeningLeft;
    private int _sharpensLeft;
    private int _frames;
    private int _listed = -1;
    private int _unchangedSince = -1;

    /// <summary>Begins a plan of a list, the given number of frames after the last one.</summary>
    public void BeginFrame(Viewport viewport, int frames, DrawList list)
    {
        _unchangedSince = viewport == _viewport ? _listed : -1;
        (_viewport, _worldToPixels, _sharpeningLeft, _sharpensLeft, _frames, _listed) =
            (viewport, viewport.WorldToPixels, sharpening.Time, sharpening.Rasters, frames, list.Generation);
    }

    /// <summary>Gives nothing for a graphic that leaves no pixels.</summary>
    /// <param name="previous">The graphic's stamp in the last plan.</param>
    /// <param name="leftBlank">Whether the graphic left no pixels in the last plan, as one faded out, which it would again.</param>
    public PlannedStamp? Plan(in DrawItem item, in PlannedStamp? previous, bool leftBlank)
    {
        // A graphic that showed at the look of its raster for more than a frame rested at it, whatever it does now.
        if (previous is { Stamp: { Raster: { } shown } was } && shown.Key == was.Look && previous.Value.StillFrames + _frames > 1)
            shown.OnlyStandsIn = false;

        // A settled stamp whose graphic the list handed on unchanged since the last plan would come out the same again, as
        // would its raster, which is only kept in use, and so would the lack of one. A picture
        // in tiles asks for its tiles in every plan.
        if (item.Listed <= _unchangedSince && previous is { Stamp: { IsProvisional: false, Raster: not TiledRaster } } settled)
        {
            if (settled.Stamp.Raster is not { } kept) return settled;
            cache.Use(kept);
            return settled with { StillFrames = settled.StillFrames + _frames };
        }

        if ((leftBlank && item.Listed <= _unchangedSince) || Place(item) is not { } stamp) return null;

        if (!stamp.Look.Artwork.IsWorthCaching) return new PlannedStamp(item.Graphic, Snap(stamp, item), StillFrames: 0);

        var stillFrames = previous?.Stamp.Look == stamp.Look ? previous.Value.StillFrames + _frames : 0;

        if (previous is { StillFrames: 0, Stamp: var entered } && IsEntrance(entered, stamp)) entered.Raster!.OnlyStandsIn = true;
        var raster = ChooseRaster(stamp, previous?.Stamp.Raster, stillFrames);
        stamp = (raster.Key.Shape == stamp.Look.Shape ? Snap(stamp, item) : stamp) with { Raster = raster };
        return new PlannedStamp(item.Graphic, raster is TiledRaster ? RequestTiles(stamp, raster) : Inked(stamp, raster), stillFrames);
    }

    // Where its raster is blank, such as where a glow has faded out before the edge of its reach, a stamp leaves the pixels
    // under it as they were, so they need not be painted again when it changes. Smoothing reaches a pixel further.
    private static Stamp Inked(in Stamp stamp, Raster raster)
    {
        var inked = raster.Inked.ToRect().Inflate(1).Transform(stamp.ToSurface(raster)).Inflate(1).CoveredPixels();
        var bounds = SKRectI.Intersect(stamp.Bounds, inked);
        return bounds.HasArea() ? stamp with { Bounds = bounds } : stamp;
    }

    // A graphic that comes into view fading and growing, as a popup pops in, never rests at the look of its first frame, whose
    // raster stands in for the looks that follow as any stand-in does.
    private static bool IsEntrance(in Stamp entered, in Stamp now) =>
        entered.Raster is { } first && first.Key == entered.Look && entered.Look != now.Look && entered.Alpha != now.Alpha;

    private Stamp? Place(in DrawItem item)
    {
        var (tint, rect) = (item.Graphic.Tint, item.Graphic.Transform.Rect);
        var alpha = item.Context.Alpha * Math.Min(tint.A, 1);
        if (alpha < 1 / 255f || item.Graphic.Artwork is not { } artwork) return null;

        var toPixels = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * item.LocalToWorld * _worldToPixels;
        var painted = artwork.Bounds.Transform(toPixels).Inflate(3);
        var bounds = painted.Intersect(item.Context.Clip.Transform(_worldToPixels)).NearestPixels();
        if (!bounds.HasArea() || !(MathF.Abs(toPixels.GetDeterminant()) > 1e-6f)) return null;

        var (roundedBounds, radius) = item.Context.RoundedClip;
        return new Stamp
        {
            Look = new RasterKey(artwork, toPixels with { Translation = Vector2.Zero }, tint.WithAlpha(1)),
            Origin = toPixels.Translation,
            Alpha = alpha,
            Bounds = bounds,
            RoundedClip = radius > 0 ? (SnapClip(roundedBounds, item), radius * _viewport.Scale) : default,
        };
    }

    private Raster ChooseRaster(in Stamp stamp, Raster? previous, int stillFrames)
    {
        var look = stamp.Look;
        if (previous is null) return cache.Find(look) ?? EnteringStandIn(look) ?? cache.Get(look);
        if (previous.Key == look) return cache.Use(previous);
        if (previous.Key.Artwork != look.Artwork)
        {
            cache.Retire(previous);
            return cache.Get(Replacing(look, previous));
        }

        var exact = cache.Find(look) ?? (stillFrames >= FramesToRest ? Sharpen(look) : null);
        var chosen = exact is not null && exact.Request(stamp.PartOf(exact, stamp.Bounds), standsIn: false) == 0
            ? exact
            : StandIn(look, previous);

        // A stand-in's scale is seldom met again once its animation is over, unlike the scale that a graphic rested at, which a
        // zoom back finds at hand.
        if (chosen != previous && previous.OnlyStandsIn) cache.Retire(previous);
        return chosen;
    }

    // Spread over frames, since a whole screen comes to rest at once after a zoom.
    private Raster? Sharpen(in RasterKey look)
    {
        if (_sharpeningLeft <= TimeSpan.Zero || _sharpensLeft <= 0) return null;
        var start = Stopwatch.GetTimestamp();
        var raster = cache.Get(look);
        (_sharpeningLeft, _sharpensLeft) = (_sharpeningLeft - Stopwatch.GetElapsedTime(start), _sharpensLeft - 1);
        return raster;
    }

    // A graphic that comes into view during a zoom is likely to have been in view at another scale just before.
    private Raster? EnteringStandIn(in RasterKey look) =>
        cache.FindLatest(look) is { } other && Fits(look, other) && other.Key.Shape == Matrix3x2.CreateScale(other.Key.Scale)
            ? cache.Use(other)
            : null;

    // Artwork that changes while its graphic moves, such as a countdown's text in a zoom, is painted at the scale of the raster it
    // replaces, whose letters are at hand and which a zoom's picture holds it at, and sharpens with the rest once it stops.
    private static RasterKey Replacing(in RasterKey look, Raster previous) =>
        previous.Key.Shape != look.Shape && Fits(look, previous) ? look with { Shape = previous.Key.Shape } : look;

    private static bool Fits(in RasterKey look, Raster raster) => look.Scale / raster.Key.Scale is >= MostShrinking and <= MostMagnifying;

    private Raster StandIn(in RasterKey look, Raster previous)
    {
        var fitsScale = Fits(look, previous);
        var fitsTint = previous.Key.Tint == look.Tint || previous.Key.Tint == Color.White;
        if (fitsScale && fitsTint) return cache.Use(previous);

        var key = fitsScale ? previous.Key : look.AtScale(MathF.Pow(2, MathF.Ceiling(MathF.Log2(look.Scale) * 2) / 2));
        key = key with { Tint = previous.Key.Tint == look.Tint ? look.Tint : Color.White };
        if (cache.Find(key) is { } known) return known;
        var standIn = cache.Get(key);
        standIn.OnlyStandsIn = true;
        return standIn;
    }

    /// <summary>
    /// Artwork of several screens also gets a coarse overview. Until that is there, drawing waits for missing tiles.
    /// </summary>
    private Stamp RequestTiles(in Stamp stamp, Raster raster)
    {
        var gaps = raster.Request(stamp.PartOf(raster, stamp.Bounds), standsIn: raster.Key != stamp.Look);
        var size = raster.Key.Artwork.Bounds.Size;
        if (size.X * size.Y < 2 * Stage.ScreenSize.X * Stage.ScreenSize.Y) return stamp;

        var overview = cache.Get(raster.Key.AtScale(Math.Min(OverviewSize / Math.Max(size.X, size.Y), _viewport.Scale / 2)));
        var isOverviewReady = overview.Request(overview.Key.Pixels, standsIn: false) == 0;
        return gaps > 0 && isOverviewReady ? stamp with { Gaps = gaps, Overview = overview } : stamp;
    }

    private Stamp Snap(in Stamp stamp, in DrawItem item) => stamp with { Origin = Snap(stamp.Origin, item) };

    private Rect SnapClip(Rect worldBounds, in DrawItem item)
    {
        var bounds = worldBounds.Transform(_worldToPixels);
        return new Rect(Snap(bounds.Min, item), bounds.Size);
    }

    // In two steps, so that the parts of a scrolling card never shift against each other.
    private Vector2 Snap(Vector2 pixel, in DrawItem item)
    {
        var origin = Vector2.Transform(item.Context.SnapOrigin, _worldToPixels);
        return Round(origin) + Round(pixel - origin);

        // Exact halves are common; the bias keeps rounding noise from tipping them either way.
        static Vector2 Round(Vector2 point) => Vector2.Round(point + new Vector2(0.02f));
    }
}

/// <summary>A stamp, with whose it is and for how many frames its look has not changed.</summary>
internal readonly record struct PlannedStamp(Graphic Graphic, Stamp Stamp, int StillFrames);
