using Pelda.Platform;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>Keeps one surface up to date with a stage, repainting only the pixels that changed.</summary>
public sealed class Renderer : IDisposable
{
    // About what the map and the window last opened over it hold together, which grows with the pixels of the screen.
    private const long BaseCacheBytes = 8 << 20;
    private const int CachedScreens = 6;

    private static readonly SKColor BarColor = SKColors.Black;

    private readonly Stage _stage;
    private readonly RasterCache _cache = new();
    private readonly StampPlanner _planner;
    private readonly StampPainter _painter = new();
    private readonly ZoomLayer _zoom;
    private readonly DamageList _damage = new();
    private readonly Backdrops _backdrops = new();
    private FramePlan _shown = new();
    private FramePlan _spare = new();
    private FramePlan _painted;
    private long _shownRevision = -1;
    private int _framesSincePlan;
    private (Viewport Viewport, Color Background)? _surface;

    /// <param name="sharpening">What each frame may spend on sharpening, by default a share of real time.</param>
    public Renderer(Stage stage, SharpeningBudget? sharpening = null) =>
        (_stage, _planner, _zoom, _painted) =
            (stage, new StampPlanner(_cache, sharpening ?? SharpeningBudget.RealTime), new ZoomLayer(_cache), _shown);

    /// <summary>The pixels that the last <see cref="Draw"/> repainted.</summary>
    public IReadOnlyList<SKRectI> Damage => _damage.Areas;

    /// <summary>
    /// False while the picture is still sharpening after an animation, which takes further calls of <see cref="Draw"/>.
    /// </summary>
    public bool IsSettled => !_shown.IsProvisional;

    public long CachedBytes => _cache.Bytes;

    /// <summary>Whether the surface shows the stage as it is now, settled, so that a draw would repaint nothing.</summary>
    public bool IsCurrent => _surface is not null && IsSettled && _shownRevision == _stage.Revision;

    /// <summary>
    /// In how many frames from the last <see cref="Draw"/> a draw may first repaint anything: in the next, unless the stage
    /// is still and waits for a stamp to sharpen, and never while it is current.
    /// </summary>
    public int FramesToRepaint =>
        _surface is not null && _shownRevision == _stage.Revision && _painted == _shown
            ? Math.Max(1, _shown.FramesToSharpen - _framesSincePlan)
            : 1;

    /// <summary>
    /// When a draw frees the pixels kept for a zoom that may follow the last one, or under a pulse that may go on, though it
    /// repaints nothing, so that a screen left still after a zoom or a pulse does not hold them.
    /// </summary>
    public TimeSpan KeepsPixelsUntil => TimeSpan.FromTicks(Math.Min(_zoom.KeepsSpareUntil.Ticks, _backdrops.KeepsUntil.Ticks));

    /// <summary>The stage as it looks at rest.</summary>
    public static SKImage Snapshot(Stage stage, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var renderer = new Renderer(stage);
        do
            renderer.Draw(surface.Canvas, width, height);
        while (!renderer.IsSettled);
        return surface.Snapshot();
    }

    /// <summary>Says that the surface no longer holds the last picture.</summary>
    public void Invalidate() => _surface = null;

    /// <summary>
    /// Call once a frame, always with the same surface, giving the frames since the last call where the loop slept through
    /// some. Says whether any pixel was repainted.
    /// </summary>
    public bool Draw(SKCanvas canvas, int width, int height, int frames = 1)
    {
        _damage.Clear();
        var now = Clock.Elapsed;
        _zoom.BeginFrame(now);
        _backdrops.BeginFrame(now);
        var (viewport, drawList) = (new Viewport(width, height), _stage.DrawList);
        var isSurfaceCurrent = _surface == (viewport, drawList.Background);
        var isStill = isSurfaceCurrent && _shownRevision == _stage.Revision;
        if (width <= 0 || height <= 0 || (isStill && IsSettled)) return Rest();

        // Planning a still scene again before any of it can sharpen would only count the frames that it waits.
        frames = _framesSincePlan += frames;
        if (isStill && _painted == _shown && frames < _shown.FramesToSharpen) return Rest();

        (_surface, _shownRevision, _framesSincePlan) = ((viewport, drawList.Background), _stage.Revision, 0);
        _stage.PixelsPerUnit = viewport.Scale;
        if (!isSurfaceCurrent)
            _damage.Add(SKRectI.Create(width, height));
        Plan(drawList, viewport, frames, SKRectI.Create(width, height), isSurfaceCurrent ? canvas : null);
        for (var i = 0; i < Damage.Count; i++)
            Repaint(canvas, Damage[i], viewport.Bounds, drawList.Background);

        _backdrops.EndFrame();
        _cache.EndFrame(budget: BaseCacheBytes + CachedScreens * viewport.Bounds.Area() * sizeof(uint));

        // The plan before this one only told what changed since, and would hold what has left the stage while the screen stays
        // still.
        _spare.Clear();
        return Damage.Count > 0;
    }

    public void Dispose()
    {
        _backdrops.Dispose();
        _zoom.Dispose();
        _cache.Dispose();
        _painter.Dispose();
    }

    // A frame that paints nothing still lets go of the pictures kept under a pulse that has stopped or gone.
    private bool Rest()
    {
        _backdrops.Rest();
        return false;
    }

    private void Plan(DrawList drawList, Viewport viewport, int frames, SKRectI surface, SKCanvas? shown)
    {
        _planner.BeginFrame(viewport, frames, drawList);
        _spare.Clear();
        foreach (ref readonly var item in drawList.Items)
        {
            var previous = _shown.Find(item.Graphic, out var leftBlank);
            if (_planner.Plan(item, previous, leftBlank) is { } planned)
                _spare.Add(planned);
            else
                _spare.AddBlank(item.Graphic);
        }

        // Where the surface lies outside the map's screen, it holds bars of another colour than the background.
        var isShownPlain = _painted == _shown && viewport.Bounds.Contains(surface);
        var painting = _zoom.Flatten(_spare, _shown, surface, isShownPlain ? shown : null);
        painting.AddDamageSince(_painted, _damage);
        (_shown, _spare, _painted) = (_spare, _shown, painting);
    }

    private void Repaint(SKCanvas canvas, SKRectI area, SKRectI screen, Color background)
    {
        // A zoom paints a plan of its own, under whose stamps no picture was kept.
        var from = _painted == _shown ? _backdrops.Lay(canvas, area, screen, background, _shown, earlier: _spare, _painter) : 0;
        if (from == 0)
        {
            if (!screen.Contains(area))
                Fill(canvas, area, BarColor);
            Fill(canvas, SKRectI.Intersect(area, screen), background.WithAlpha(1).ToSkia());
        }

        foreach (ref readonly var planned in _painted.Stamps[from..])
        {
            if (!planned.Stamp.Bounds.IntersectsWith(area)) continue;
            if (_zoom.Holds(planned.Stamp))
                _zoom.Paint(canvas, _painter, planned.Stamp, area);
            else
                _painter.Paint(canvas, planned.Stamp, SKRectI.Intersect(planned.Stamp.Bounds, area));
        }
    }

    private static void Fill(SKCanvas canvas, SKRectI area, SKColor color)
    {
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear(color);
        canvas.Restore();
    }
}
