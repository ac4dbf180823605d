using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Keeps the picture of what lies under a small stamp that changes in frame after frame, such as a pulsing badge, so that only
/// the stamp and what lies over it are painted again. A picture is used only while every stamp under it, and the background,
/// equals what it was painted from, so it never shows anything stale.
/// </summary>
internal sealed class Backdrops : IDisposable
{
    // Larger areas are changing as a whole, as in a scroll, and would cost more memory than they save time.
    private const int LargestShareOfScreen = 16;

    // A stamp that changes again this soon is animated, as a pulse is between its steps; a countdown's second is not, and
    // is not worth a picture.
    private static readonly TimeSpan AnimatedWithin = TimeSpan.FromSeconds(0.5);

    private readonly List<Backdrop> _kept = [];
    private readonly List<(Graphic Mover, SKRectI Area)> _moved = [];
    private readonly List<(Graphic Mover, SKRectI Area, TimeSpan At)> _movedBefore = [];
    private readonly List<Stamp> _under = [];
    private TimeSpan _now;

    // Laid out as the surface, and painted as it, since a shifted painting would round its edges differently.
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;

    /// <summary>
    /// Until when the pictures, and the movers that they were painted for, are kept though nothing paints: a screen left still
    /// after a pulse, or one that a pulsing window was closed over, lets go of all of them in the first frame after that.
    /// </summary>
    public TimeSpan KeepsUntil { get; private set; } = TimeSpan.MaxValue;

    /// <summary>Call in every frame, whether it paints or not, with the loop's time.</summary>
    public void BeginFrame(TimeSpan now) => _now = now;

    /// <summary>Call in a frame that paints nothing, in place of <see cref="EndFrame"/>.</summary>
    public void Rest()
    {
        if (_now >= KeepsUntil) EndFrame();
    }

    /// <summary>
    /// Puts the picture of what lies under the first stamp that changed in an area, where one is kept, and says from which
    /// stamp on the area is still to be painted.
    /// </summary>
    public int Lay(SKCanvas canvas, SKRectI area, SKRectI screen, Color background, FramePlan plan, FramePlan earlier,
        StampPainter painter)
    {
        if (!IsSmall(area, screen)) return 0;
        foreach (var kept in _kept)
        {
            if (kept.Region.Contains(area) && kept.Holds(plan, background) is var from and > 0)
            {
                kept.Draw(canvas, area, _now);
                return from;
            }
        }

        if (FirstChanged(plan, earlier, area) is not { } mover) return 0;
        _moved.Add((mover, area));
        if (Region(mover, area) is not { } region || !IsSmall(region, screen)) return 0;

        var moverIndex = plan.IndexOf(mover);
        _under.Clear();
        var stamps = plan.Stamps;
        for (var i = 0; i < moverIndex; i++)
        {
            if (!stamps[i].Stamp.Bounds.IntersectsWith(region)) continue;
            if (stamps[i].Stamp.IsProvisional) return 0;
            _under.Add(stamps[i].Stamp);
        }

        if (_under.Count == 0) return 0;
        DropWithin(region);
        var backdrop = new Backdrop(mover, region, background, [.. _under], Paint(region, background, screen, painter));
        _kept.Add(backdrop);
        backdrop.Draw(canvas, area, _now);
        return moverIndex;
    }

    /// <summary>
    /// Lets go of the pictures that went unused for longer than an animation rests between its changes, and of their pixels
    /// once none is left. Call in every frame that paints.
    /// </summary>
    public void EndFrame()
    {
        // Loops, since filters that captured the time would allocate in every frame that paints.
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (_now - _kept[i].LastUsed <= AnimatedWithin) continue;
            _kept[i].Dispose();
            _kept.RemoveAt(i);
        }

        for (var i = _movedBefore.Count - 1; i >= 0; i--)
        {
            if (_now - _movedBefore[i].At > AnimatedWithin || MovedNow(_movedBefore[i].Mover)) _movedBefore.RemoveAt(i);
        }

        foreach (var (mover, area) in _moved)
            _movedBefore.Add((mover, area, _now));
        _moved.Clear();
        if (_kept.Count == 0)
            Dispose();

        var last = TimeSpan.MinValue;
        foreach (var kept in _kept)
            last = kept.LastUsed > last ? kept.LastUsed : last;
        foreach (var (_, _, at) in _movedBefore)
            last = at > last ? at : last;
        KeepsUntil = last == TimeSpan.MinValue ? TimeSpan.MaxValue : last + AnimatedWithin + TimeSpan.FromTicks(1);
    }

    public void Dispose()
    {
        foreach (var kept in _kept)
            kept.Dispose();
        _kept.Clear();
        _canvas?.Dispose();
        _pixels?.Dispose();
        (_canvas, _pixels) = (null, null);
    }

    // A loop, since a filter that captured the region would allocate in every call, also for a countdown's second.
    private void DropWithin(SKRectI region)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (!_kept[i].Region.IntersectsWith(region)) continue;
            _kept[i].Dispose();
            _kept.RemoveAt(i);
        }
    }

    private static bool IsSmall(SKRectI area, SKRectI screen) =>
        screen.Contains(area) && area.Area() * LargestShareOfScreen <= screen.Area();

    private static Graphic? FirstChanged(FramePlan plan, FramePlan earlier, SKRectI area)
    {
        foreach (ref readonly var planned in plan.Stamps)
        {
            if (planned.Stamp.Bounds.IntersectsWith(area) && earlier.Find(planned.Graphic)?.Stamp != planned.Stamp)
                return planned.Graphic;
        }

        return null;
    }

    private bool MovedNow(Graphic mover)
    {
        foreach (var (moved, _) in _moved)
        {
            if (moved == mover) return true;
        }

        return false;
    }

    // The picture covers where the stamp was at its last change too, and grows with it, so that after one beat it holds for
    // all of its beats.
    private SKRectI? Region(Graphic mover, SKRectI area)
    {
        SKRectI? region = null;
        foreach (var (moved, before, at) in _movedBefore)
        {
            if (moved == mover && _now - at <= AnimatedWithin) region = SKRectI.Union(before, area);
        }

        foreach (var kept in _kept)
        {
            if (region is { } known && kept.Mover == mover) region = SKRectI.Union(kept.Region, known);
        }

        return region;
    }

    /// <summary>Paints the stamps under a region, and gives them as an image that holds until the region is painted again.</summary>
    private SKImage Paint(SKRectI region, Color background, SKRectI screen, StampPainter painter)
    {
        var size = new SKSizeI(screen.Right, screen.Bottom);
        if (_pixels is null || _pixels.Info.Size != size)
        {
            Dispose();
            _pixels = new SKBitmap(size.Width, size.Height);
            _canvas = new SKCanvas(_pixels);
        }

        var canvas = _canvas!;
        canvas.Save();
        canvas.ClipRect(region);
        canvas.Clear(background.WithAlpha(1).ToSkia());
        canvas.Restore();
        foreach (var stamp in _under)
            painter.Paint(canvas, stamp, SKRectI.Intersect(stamp.Bounds, region));

        // Known to be opaque, the picture is copied rather than blended.
        var part = new SKImageInfo(region.Width, region.Height, _pixels.ColorType, SKAlphaType.Opaque);
        return SKImage.FromPixels(part, _pixels.GetAddress(region.Left, region.Top), _pixels.RowBytes)
            ?? throw new InvalidOperationException("The pixels under a stamp cannot be kept.");
    }

    private sealed class Backdrop(Graphic mover, SKRectI region, Color background, Stamp[] under, SKImage picture) : IDisposable
    {
        public Graphic Mover => mover;

        public SKRectI Region => region;

        public TimeSpan LastUsed { get; private set; }

        /// <summary>Gives the index of the stamp that the picture lies under, or 0 where the picture no longer holds.</summary>
        public int Holds(FramePlan plan, Color now)
        {
            var moverIndex = plan.IndexOf(mover);
            if (moverIndex <= 0 || now != background) return 0;
            var stamps = plan.Stamps;
            var next = 0;
            for (var i = 0; i < moverIndex; i++)
            {
                if (!stamps[i].Stamp.Bounds.IntersectsWith(region)) continue;
                if (next == under.Length || stamps[i].Stamp != under[next++]) return 0;
            }

            return next == under.Length ? moverIndex : 0;
        }

        public void Draw(SKCanvas canvas, SKRectI area, TimeSpan now)
        {
            LastUsed = now;
            canvas.Save();
            canvas.ClipRect(area);
            canvas.DrawImage(picture, region.Left, region.Top, SKSamplingOptions.Default);
            canvas.Restore();
        }

        public void Dispose() => picture.Dispose();
    }
}
