using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// What a graphic looks like, as an immutable value: equal artworks share one raster, and an unchanged one is not drawn again.
/// Its space has the origin at the top left corner of the graphic's rect, and y down.
/// </summary>
public abstract record Artwork
{
    /// <summary>Holds everything that <see cref="Paint"/> touches.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>False for what is quicker painted than copied, or is never the same twice.</summary>
    public virtual bool IsWorthCaching => true;

    /// <summary>Paints with every colour multiplied by the tint. Cached artwork may be painted on another thread.</summary>
    public abstract void Paint(SKCanvas canvas, Color tint);
}
