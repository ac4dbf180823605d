using System.Numerics;

namespace Pelda.Scene;

/// <summary>A component that is drawn in its object's rect, and that the pointer can hit there.</summary>
public abstract class Graphic : Component
{
    private Artwork? _artwork;
    private Vector2? _artworkSize;

    public Color Color { get; set => SetArtwork(ref field, value); } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>, for a control to show its state without losing the authored colour.</summary>
    [Transient]
    public Color StateTint { get; set => SetVisual(ref field, value); } = Color.White;

    public bool IsHitTarget { get; set => SetVisual(ref field, value); } = true;

    /// <summary>How far beyond its rect the graphic may paint. Further from the screen than this, it is not looked at.</summary>
    protected internal virtual float Reach => 128;

    /// <summary>What the whole artwork is multiplied by.</summary>
    protected internal virtual Color Tint => Color * StateTint;

    internal Artwork? Artwork
    {
        get
        {
            if (_artworkSize != Transform.Size)
                (_artwork, _artworkSize) = (CreateArtwork(Transform.Size), Transform.Size);
            return _artwork;
        }
    }

    /// <summary>Describes the looks at a size, or nothing to draw. Asked again after a resize or a <see cref="Repaint"/>.</summary>
    protected abstract Artwork? CreateArtwork(Vector2 size);

    protected void Repaint()
    {
        _artworkSize = null;
        InvalidatePicture();
    }

    /// <summary>Sets a value that the artwork is made from, and says whether it changed.</summary>
    protected bool SetArtwork<T>(ref T state, T value)
    {
        var changed = SetVisual(ref state, value);
        if (changed)
            Repaint();
        return changed;
    }
}
