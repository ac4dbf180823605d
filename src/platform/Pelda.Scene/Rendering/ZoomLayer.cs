using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// While a zoom scales many graphics alike, copies them as one picture, stretched, rather than stretching each of them over
/// the others. The picture is how they looked when the zoom began, with what changed since painted in, and it widens to take
/// in what a shrinking zoom brings into view. Where it does not reach, and once the zoom has stopped and what it carries can
/// be drawn sharp, each graphic is drawn on its own again.
/// </summary>
internal sealed class ZoomLayer(RasterCache cache) : IDisposable
{
    // Beyond these, a picture of the start would look too soft or too coarse.
    private const float MostMagnifying = 1.5f;
    private const float MostShrinking = 0.7f;

    private const float ScaleTolerance = 1e-3f;

    // How far short of a pixel's edge smoothing may be taken to stop, for rounding on the way.
    private const float SampleSlack = 0.01f;

    // What whole pixels the stamps were snapped to at the start may differ from the zoom's own motion by this much.
    private const float ShiftTolerance = 1.5f;

    // A turn of the wheel often follows another, and pixels fresh from the system cost a fault on each page as the first frame
    // of a zoom fills them, which comes to milliseconds for a screen.
    private static readonly TimeSpan SpareSheetKept = TimeSpan.FromSeconds(1);

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly StampPainter _painter = new();
    private readonly Bands _bands = new();
    private readonly DamageList _damage = new();
    private FramePlan _content = new();
    private FramePlan _spareContent = new();
    private FramePlan _drawn = new();
    private FramePlan _spareDrawn = new();
    private Sheet? _sheet;
    private Sheet? _spareSheet;
    private TimeSpan _spareSince;
    private TimeSpan _now;
    private bool _isOpaque;
    private SKRectI _extent;
    private SKRectI _reach;
    private int _version;
    private Matrix3x2? _lastMotion;
    private FramePlan? _plan;
    private (int Start, int End) _run;
    private SKRectI _covered;

    /// <summary>Until when the pixels of the last zoom are kept for another; the first frame after that frees them.</summary>
    public TimeSpan KeepsSpareUntil => _spareSheet is null ? TimeSpan.MaxValue : _spareSince + SpareSheetKept;

    /// <summary>Call in every frame, whether it paints or not, with the loop's time.</summary>
    public void BeginFrame(TimeSpan now)
    {
        _now = now;
        if (now < KeepsSpareUntil) return;
        _spareSheet!.Dispose();
        _spareSheet = null;
    }

    /// <summary>
    /// Gives what to paint this frame: the plan itself, or the plan with the run of graphics that the zoom moves as one
    /// replaced by a stamp whose pixels <see cref="Paint"/> puts down.
    /// </summary>
    /// <param name="shown">
    /// The surface's canvas, if it holds <paramref name="previous"/> as painted on the background alone. Only the first frame of a
    /// zoom asks it for the surface, which takes a lookup in the drawing library.
    /// </param>
    public FramePlan Flatten(FramePlan plan, FramePlan previous, SKRectI surface, SKCanvas? shown)
    {
        var isNew = _sheet is null;
        var known = isNew ? previous : _content;
        if (FindMotion(plan, known, isNew) is not { } found || !FitsScale(found.Motion)) return Dropped(plan);

        var (start, motion) = found;
        var isResting = IsResting(motion);
        if (isResting) motion = _lastMotion!.Value;
        var reach = isNew ? Reach(plan, known, start, motion, surface) : _reach;
        var covered = Covered(reach, motion);

        // Once the zoom stops, the picture stays until all that it carries can be shown sharp at once, since drawing each
        // graphic stretched on its own until then costs several times as much.
        var end = isResting
            ? plan.IndexOf(previous.Stamps[_run.End].Graphic)
            : LastCarried(plan, previous, known, start, motion, covered);
        if (isResting && !IsSharpening(plan, start, end, known, motion, covered)) return Dropped(plan);

        // A small part, such as a pulsing button, costs as little on its own.
        if (end <= start || reach.Area() * 2 < surface.Area()) return Dropped(plan);

        if (isNew)
            Start(plan, previous, start, end, surface, reach, motion, shown);
        (_plan, _run, _lastMotion, _covered) = (plan, (start, end), motion, covered);
        Follow(plan, known, motion, isResting ? _reach : Widened(plan, motion, surface));
        return Draw(plan, motion);
    }

    /// <summary>Paints the stamp that <see cref="Flatten"/> put in place of the run, within an area.</summary>
    public void Paint(SKCanvas canvas, StampPainter painter, in Stamp stamp, SKRectI area)
    {
        var picture = SKRectI.Intersect(SKRectI.Intersect(area, stamp.Bounds), _covered);
        if (picture.HasArea())
            painter.Paint(canvas, stamp, picture);

        foreach (var margin in Around(area, _covered))
        {
            if (!margin.HasArea()) continue;
            for (var i = _run.Start; i <= _run.End; i++)
            {
                var part = _plan!.Stamps[i].Stamp;
                if (part.Bounds.IntersectsWith(margin))
                    painter.Paint(canvas, part, SKRectI.Intersect(part.Bounds, margin));
            }
        }
    }

    public bool Holds(in Stamp stamp) => stamp.Look.Artwork is Picture picture && picture.Layer == this;

    public void Dispose()
    {
        Drop();
        _spareSheet?.Dispose();
        _painter.Dispose();
        _bands.Dispose();
    }

    /// <summary>The first graphic that is scaled, and from where it was to where it is now.</summary>
    private static (int Start, Matrix3x2 Motion)? FindMotion(FramePlan plan, FramePlan known, bool isNew)
    {
        for (var i = 0; i < plan.Stamps.Length; i++)
        {
            ref readonly var planned = ref plan.Stamps[i];
            if (known.Find(planned.Graphic) is not { } was || was.Stamp.Look.Artwork != planned.Stamp.Look.Artwork) continue;

            // Scrolling only shifts, and leaves each graphic's shape as it was.
            if (isNew && was.Stamp.Look.Shape == planned.Stamp.Look.Shape) continue;
            if (!Matrix3x2.Invert(was.Stamp.ArtworkToSurface, out var undo)) continue;

            var motion = undo * planned.Stamp.ArtworkToSurface;
            var scale = motion.M11;
            if (MathF.Abs(motion.M12) + MathF.Abs(motion.M21) + MathF.Abs(motion.M22 - scale) > ScaleTolerance) continue;
            if (isNew && MathF.Abs(scale - 1) <= ScaleTolerance) continue;
            return (i, motion);
        }

        return null;
    }

    private static bool FitsScale(in Matrix3x2 motion) => motion.M11 is >= MostShrinking and <= MostMagnifying;

    // A graphic that sharpens is snapped to whole pixels, which shifts it a little, as does the last of a slow drift.
    private bool IsResting(in Matrix3x2 motion) => _lastMotion is { } last && motion.M11 == last.M11
        && Vector2.Distance(motion.Translation, last.Translation) <= ShiftTolerance;

    /// <summary>Whether some of what the picture carries is not yet sharp.</summary>
    private static bool IsSharpening(FramePlan plan, int start, int end, FramePlan known, in Matrix3x2 motion, SKRectI covered)
    {
        for (var i = start; i <= end; i++)
        {
            ref readonly var planned = ref plan.Stamps[i];
            if (planned.Stamp.IsProvisional && IsCarried(planned, known, motion, covered)) return true;
        }

        return false;
    }

    /// <summary>Where the graphics that move with the first one were.</summary>
    private static SKRectI Reach(FramePlan plan, FramePlan known, int start, in Matrix3x2 motion, SKRectI surface)
    {
        var reach = SKRectI.Empty;
        for (var i = start; i < plan.Stamps.Length; i++)
        {
            ref readonly var planned = ref plan.Stamps[i];
            if (known.Find(planned.Graphic) is { } was && MovesWith(was.Stamp, planned.Stamp, motion))
                reach = reach.IsEmpty ? was.Stamp.Bounds : SKRectI.Union(reach, was.Stamp.Bounds);
        }

        return SKRectI.Intersect(reach, surface);
    }

    /// <summary>The last of the graphics after the first that moved with it and still look as they did.</summary>
    private static int LastCarried(
        FramePlan plan, FramePlan previous, FramePlan known, int start, in Matrix3x2 motion, SKRectI covered)
    {
        var (last, carried) = (start, 0);
        for (var i = start; i < plan.Stamps.Length; i++)
        {
            // What stays put while the zoom moves the rest, such as a bar, lies over it.
            ref readonly var planned = ref plan.Stamps[i];
            if (previous.Find(planned.Graphic) is { } before && before.Stamp == planned.Stamp) break;
            if (IsCarried(planned, known, motion, covered))
                (last, carried) = (i, carried + 1);
        }

        // Whatever lies between them is painted into the picture afresh each frame, which must not cost more than it saves.
        return carried * 4 >= (last - start + 1) * 3 ? last : start;
    }

    private static bool IsCarried(in PlannedStamp planned, FramePlan known, in Matrix3x2 motion, SKRectI covered)
    {
        if (known.Find(planned.Graphic) is not { } was) return false;
        var (then, now) = (was.Stamp, planned.Stamp);
        if (!MovesWith(then, now, motion) || then.Look.Tint != now.Look.Tint || then.Alpha != now.Alpha) return false;

        // Where the picture reaches, it must hold all that the graphic shows.
        var shown = SKRectI.Intersect(now.Bounds, covered);
        var held = then.Bounds.ToRect().Transform(motion).Inflate(2).CoveredPixels();
        return !shown.HasArea() || held.Contains(shown);
    }

    private static bool MovesWith(in Stamp then, in Stamp now, in Matrix3x2 motion)
    {
        if (then.Look.Artwork != now.Look.Artwork || then.RoundedClip.Radius > 0 || now.RoundedClip.Radius > 0) return false;

        // Within the tolerance, a graphic drawn small would seem to follow a slight scaling, such as a pulse's, while it stays put.
        if (then.Look.Shape == now.Look.Shape && motion.M11 != 1) return false;
        var (moved, shape) = (then.ArtworkToSurface * motion, now.ArtworkToSurface);
        var drift = MathF.Abs(moved.M11 - shape.M11) + MathF.Abs(moved.M12 - shape.M12) + MathF.Abs(moved.M21 - shape.M21)
            + MathF.Abs(moved.M22 - shape.M22);
        return drift <= ScaleTolerance * motion.M11 && Vector2.Distance(moved.Translation, shape.Translation) <= ShiftTolerance;
    }

    /// <summary>Paints the picture of the run as it was in the last frame.</summary>
    private void Start(
        FramePlan plan, FramePlan previous, int start, int end, SKRectI surface, SKRectI reach, in Matrix3x2 motion, SKCanvas? shown)
    {
        Allocate(Room(surface, motion, surface));
        (_reach, _isOpaque) = (reach, true);
        _content.Clear();
        for (var i = start; i <= end; i++)
        {
            if (previous.Find(plan.Stamps[i].Graphic) is { } was)
                _content.Add(was);
        }

        if (shown?.Surface is not { } pixels || !CopyShown(previous, pixels))
        {
            _sheet.Canvas.Clear();
            Repaint(_content, _reach);
        }
    }

    /// <summary>
    /// Takes the picture from the surface, which already shows the run at rest, and paints afresh only where something else
    /// lies over it. Stretched, a plain background within the picture looks as it would around a picture of the run alone.
    /// </summary>
    private bool CopyShown(FramePlan previous, SKSurface shown)
    {
        var lowest = previous.IndexOf(_content.Stamps[0].Graphic);
        foreach (ref readonly var under in previous.Stamps[..lowest])
        {
            if (under.Stamp.Bounds.IntersectsWith(_reach)) return false;
        }

        var part = _sheet!.Bitmap.Info.WithSize(_reach.Width, _reach.Height);
        if (!shown.ReadPixels(part, Address(_reach.Location), _sheet.Bitmap.RowBytes, _reach.Left, _reach.Top))
            return false;

        // A bar and what lies on it overlap, and are painted under at once.
        _damage.Clear();
        foreach (ref readonly var other in previous.Stamps)
        {
            if (_content.IndexOf(other.Graphic) < 0 && other.Stamp.Bounds.IntersectsWith(_reach))
                _damage.Add(SKRectI.Intersect(other.Stamp.Bounds, _reach));
        }

        foreach (var area in _damage.Areas)
            Repaint(_content, area);
        return true;
    }

    /// <summary>
    /// Brings the picture up to date with what changed in the run, other than the zoom, and paints what it newly reaches.
    /// </summary>
    private void Follow(FramePlan plan, FramePlan known, in Matrix3x2 motion, SKRectI reach)
    {
        Matrix3x2.Invert(motion, out var undo);
        _spareContent.Clear();
        for (var i = _run.Start; i <= _run.End; i++)
        {
            ref readonly var planned = ref plan.Stamps[i];
            _spareContent.Add(IsCarried(planned, known, motion, _covered) && known.Find(planned.Graphic) is { } was
                ? was
                : planned with { Stamp = Moved(planned.Stamp, undo) });
        }

        _damage.Clear();
        _spareContent.AddDamageSince(_content, _damage);
        (_content, _spareContent) = (_spareContent, _content);
        foreach (ref readonly var kept in _content.Stamps)
        {
            if (kept.Stamp.Raster is { } raster) cache.Use(raster);
            if (kept.Stamp.Overview is { } overview) cache.Use(overview);
        }

        if (_damage.Areas.Count > 0 || reach != _reach) _version++;
        foreach (var area in _damage.Areas)
            Repaint(_content, area);
        if (reach != _reach) Widen(plan, undo, reach, motion);
    }

    /// <summary>
    /// Where the picture must reach for the run to show whole: further than it does once a shrinking zoom brings more into
    /// view, though never beyond the pixels it may hold.
    /// </summary>
    private SKRectI Widened(FramePlan plan, in Matrix3x2 motion, SKRectI surface)
    {
        var shown = RunBounds(plan);
        if (_covered.Contains(shown)) return _reach;

        Matrix3x2.Invert(motion, out var undo);
        var reach = SKRectI.Union(_reach, shown.ToRect().Transform(undo).CoveredPixels());
        if (!_extent.Contains(reach)) Reallocate(Room(SKRectI.Union(_extent, reach), motion, surface), surface);
        reach = SKRectI.Intersect(reach, _extent);
        return IsStillPainting(plan, undo, reach) ? _reach : reach;
    }

    /// <summary>
    /// Whether pieces of what a wider reach takes in are still being painted elsewhere, which painting them into the picture
    /// would wait for. Until they are there, each graphic shows on its own beyond the picture, with what stands in for them.
    /// </summary>
    private bool IsStillPainting(FramePlan plan, in Matrix3x2 undo, SKRectI reach)
    {
        for (var i = 0; i < _content.Stamps.Length; i++)
        {
            var kept = _content.Stamps[i].Stamp;
            var taken = SKRectI.Intersect(WasShowing(plan, i, undo), reach);
            if (kept.Raster is { } raster && taken.HasArea() && raster.Request(kept.PartOf(raster, taken), standsIn: true) > 0)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Paints, once, what a wider reach takes in, where each graphic that the picture carries shows as far as it now does,
    /// in the place it has in the picture.
    /// </summary>
    private void Widen(FramePlan plan, in Matrix3x2 undo, SKRectI reach, in Matrix3x2 motion)
    {
        _spareContent.Clear();
        for (var i = 0; i < _content.Stamps.Length; i++)
        {
            ref readonly var kept = ref _content.Stamps[i];
            var now = WasShowing(plan, i, undo);
            _spareContent.Add(kept with { Stamp = kept.Stamp with { Bounds = SKRectI.Union(kept.Stamp.Bounds, now) } });
        }

        var was = _reach;
        (_content, _spareContent, _reach) = (_spareContent, _content, reach);
        foreach (var part in Around(reach, was))
            Repaint(_content, part);
        _covered = Covered(reach, motion);
    }

    /// <summary>Where, in the picture, the graphic that the picture keeps at an index shows now.</summary>
    private SKRectI WasShowing(FramePlan plan, int index, in Matrix3x2 undo) =>
        plan.Stamps[_run.Start + index].Stamp.Bounds.ToRect().Transform(undo).CoveredPixels();

    private void Repaint(FramePlan content, SKRectI area)
    {
        area = SKRectI.Intersect(area, _reach);
        if (!area.HasArea()) return;

        // The pixels begin where the picture's extent does, which a wider reach may have moved.
        var toPixels = Matrix3x2.CreateTranslation(-_extent.Left, -_extent.Top);
        var pixels = SKRectI.Create(area.Left - _extent.Left, area.Top - _extent.Top, area.Width, area.Height);
        var canvas = _sheet!.Canvas;
        canvas.Save();
        canvas.ClipRect(pixels);
        canvas.Clear();
        canvas.Restore();
        foreach (ref readonly var planned in content.Stamps)
        {
            if (!planned.Stamp.Bounds.IntersectsWith(area)) continue;
            var stamp = _extent.Location == SKPointI.Empty ? planned.Stamp : Moved(planned.Stamp, toPixels);
            _painter.Paint(canvas, stamp, SKRectI.Intersect(stamp.Bounds, pixels));
        }

        _isOpaque = _isOpaque && IsOpaque(pixels);
    }

    /// <summary>
    /// The pixels the picture should have room for: as far as the zoom may shrink about the point that it has shrunk about
    /// so far, since it is likely to go on.
    /// </summary>
    private static SKRectI Room(SKRectI extent, in Matrix3x2 motion, SKRectI surface)
    {
        var scale = motion.M11;
        if (scale >= 1 - ScaleTolerance) return extent;
        var bounds = surface.ToRect();
        var pivot = Vector2.Clamp(motion.Translation / (1 - scale), bounds.Min, bounds.Max);
        var farthest = new Rect((bounds.Min - (1 - MostShrinking) * pivot) / MostShrinking, bounds.Size / MostShrinking);
        return SKRectI.Union(extent, farthest.CoveredPixels());
    }

    /// <summary>Moves the picture into pixels of a larger extent, unless they would be more than a zoom can need.</summary>
    private void Reallocate(SKRectI extent, SKRectI surface)
    {
        var most = (surface.Width / MostShrinking + 8) * (surface.Height / MostShrinking + 8);
        if (extent.Area() > most) return;

        var (was, wasExtent) = (_sheet!, _extent);
        _sheet = null;
        Allocate(extent);
        using (var old = was.Bitmap.PeekPixels())
            old.ReadPixels(old.Info.WithSize(wasExtent.Width, wasExtent.Height), Address(wasExtent.Location), _sheet.Bitmap.RowBytes);
        was.Dispose();
    }

    /// <summary>Finds room for the pixels of an extent: on the spare sheet, where that is large enough.</summary>
    [MemberNotNull(nameof(_sheet))]
    private void Allocate(SKRectI extent)
    {
        _extent = extent;
        if (_spareSheet is { } spare && spare.Holds(extent.Size))
        {
            (_sheet, _spareSheet) = (spare, null);
            _sheet.Show(extent.Size);
            return;
        }

        _spareSheet?.Dispose();
        (_sheet, _spareSheet) = (new Sheet(extent.Size), null);
    }

    /// <summary>Where in memory the picture holds a pixel of the surface.</summary>
    private nint Address(SKPointI pixel) =>
        _sheet!.Bitmap.GetPixels() + (pixel.Y - _extent.Top) * _sheet.Bitmap.RowBytes + (pixel.X - _extent.Left) * sizeof(uint);

    // Compiled at its best at once: while the runtime tiered it up, its loop was compiled afresh in the middle of a zoom.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsOpaque(SKRectI area)
    {
        var colors = MemoryMarshal.Cast<byte, uint>(_sheet!.Bitmap.GetPixelSpan());
        var width = _sheet.Bitmap.Width;
        for (var row = area.Top; row < area.Bottom; row++)
        {
            if (colors.Slice(row * width + area.Left, area.Width).ContainsAnyInRange(0u, 0xFEFFFFFF)) return false;
        }

        return true;
    }

    private SKRectI RunBounds(FramePlan plan)
    {
        var bounds = plan.Stamps[_run.Start].Stamp.Bounds;
        for (var i = _run.Start + 1; i <= _run.End; i++)
            bounds = SKRectI.Union(bounds, plan.Stamps[i].Stamp.Bounds);
        return bounds;
    }

    private FramePlan Draw(FramePlan plan, in Matrix3x2 motion)
    {
        var bounds = RunBounds(plan);
        _spareDrawn.Clear();
        for (var i = 0; i < plan.Stamps.Length; i++)
        {
            if (i == _run.Start)
            {
                var look = new RasterKey(new Picture(this, _version, _reach.ToRect()), motion with { Translation = Vector2.Zero }, Color.White);
                _spareDrawn.Add(new PlannedStamp(plan.Stamps[i].Graphic, new Stamp
                {
                    Look = look,
                    Origin = motion.Translation,
                    Alpha = 1,
                    Bounds = bounds,
                    RoundedClip = default,
                }, StillFrames: 0));
            }
            else if (i < _run.Start || i > _run.End)
            {
                _spareDrawn.Add(plan.Stamps[i]);
            }
        }

        (_drawn, _spareDrawn) = (_spareDrawn, _drawn);
        return _drawn;
    }

    private FramePlan Dropped(FramePlan plan)
    {
        Drop();
        return plan;
    }

    private void Drop()
    {
        if (_sheet is not null)
        {
            _spareSheet?.Dispose();
            (_spareSheet, _spareSince) = (_sheet, _now);
        }

        (_sheet, _lastMotion, _plan) = (null, null, null);
        (_extent, _reach) = (SKRectI.Empty, SKRectI.Empty);
        _content.Clear();
    }

    /// <summary>A stamp as it would have been before a motion.</summary>
    private static Stamp Moved(in Stamp stamp, in Matrix3x2 undo)
    {
        var shape = stamp.ArtworkToSurface * undo;
        return stamp with
        {
            Look = stamp.Look with { Shape = shape with { Translation = Vector2.Zero } },
            Origin = shape.Translation,
            Bounds = stamp.Bounds.ToRect().Transform(undo).CoveredPixels(),
            RoundedClip = stamp.RoundedClip.Radius > 0
                ? (stamp.RoundedClip.Bounds.Transform(undo), stamp.RoundedClip.Radius * undo.M11)
                : default,
        };
    }

    /// <summary>
    /// The pixels of the surface for which smoothing takes only what the picture holds: those whose centres land at least
    /// half a pixel within its reach.
    /// </summary>
    private static SKRectI Covered(SKRectI reach, in Matrix3x2 motion)
    {
        var centres = reach.ToRect().Inflate(-0.5f - SampleSlack).Transform(motion);
        return new(
            (int)MathF.Ceiling(centres.X - 0.5f), (int)MathF.Ceiling(centres.Y - 0.5f),
            (int)MathF.Floor(centres.Max.X - 0.5f) + 1, (int)MathF.Floor(centres.Max.Y - 0.5f) + 1);
    }

    /// <summary>The parts of an area above, below, left and right of a rectangle; some may be empty.</summary>
    private static SKRectI[] Around(SKRectI area, SKRectI hole)
    {
        var (top, bottom) = (Math.Max(area.Top, hole.Top), Math.Min(area.Bottom, hole.Bottom));
        return
        [
            new(area.Left, area.Top, area.Right, Math.Min(area.Bottom, hole.Top)),
            new(area.Left, Math.Max(area.Top, hole.Bottom), area.Right, area.Bottom),
            new(area.Left, top, Math.Min(area.Right, hole.Left), bottom),
            new(Math.Max(area.Left, hole.Right), top, area.Right, bottom),
        ];
    }

    /// <summary>The run as it looked, in the pixels of the surface at that time.</summary>
    private sealed record Picture(ZoomLayer Layer, int Version, Rect Reach) : Artwork
    {
        public override Rect Bounds => Reach;

        public override bool IsWorthCaching => false;

        // An opaque picture is copied rather than blended.
        public override void Paint(SKCanvas canvas, Color tint)
        {
            var sheet = Layer._sheet!;
            Layer._bands.Draw(canvas, Layer._isOpaque ? sheet.OpaqueImage : sheet.Image, Layer._extent.Location, Smooth);
        }
    }

    /// <summary>
    /// The pixels that a picture is painted on, with what paints into them and draws from them. It may be larger than the
    /// picture, whose extent then lies in its top left corner.
    /// </summary>
    private sealed class Sheet : IDisposable
    {
        public Sheet(SKSizeI size)
        {
            Bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
            Canvas = new SKCanvas(Bitmap);
            Show(size);
        }

        public SKBitmap Bitmap { get; }

        public SKCanvas Canvas { get; }

        /// <summary>The picture, which its stretch smooths up to its own edges, never into what lies beyond them.</summary>
        public SKImage Image { get; private set; } = null!;

        public SKImage OpaqueImage { get; private set; } = null!;

        public bool Holds(SKSizeI size) => size.Width <= Bitmap.Width && size.Height <= Bitmap.Height;

        /// <summary>Lets the images show a picture of this size in the top left corner.</summary>
        public void Show(SKSizeI size)
        {
            Image?.Dispose();
            OpaqueImage?.Dispose();
            using var picture = new SKPixmap(Bitmap.Info.WithSize(size.Width, size.Height), Bitmap.GetPixels(), Bitmap.RowBytes);
            using var opaque = picture.WithAlphaType(SKAlphaType.Opaque);
            Image = SKImage.FromPixels(picture);
            OpaqueImage = SKImage.FromPixels(opaque);
        }

        public void Dispose()
        {
            Image.Dispose();
            OpaqueImage.Dispose();
            Canvas.Dispose();
            Bitmap.Dispose();
        }
    }
}
