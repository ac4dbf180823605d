using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>Shows a sprite, tinted by its colour. Without a sprite it shows nothing, but can still be hit.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => SetArtwork(ref field, value); }

    /// <summary>When on, the sprite is as large as fits in the rect; when off, it is stretched over it.</summary>
    public bool PreserveAspect { get; set => SetArtwork(ref field, value); } = true;

    /// <summary>Where a sprite that keeps its aspect lies in the rect.</summary>
    public Alignment Alignment { get; set => SetArtwork(ref field, value); } = Alignment.Center;

    /// <summary>The part of the sprite to show, in fractions of it from its top left corner.</summary>
    public Rect Crop { get; set => SetArtwork(ref field, value); } = new(0, 0, 1, 1);

    protected internal override float Reach => 0;

    protected override Artwork? CreateArtwork(Vector2 size)
    {
        if (Sprite is null || size.X <= 0 || size.Y <= 0) return null;
        var source = new Rect(Crop.Min * Sprite.Size, Crop.Size * Sprite.Size);
        var shown = PreserveAspect ? source.Size * Math.Min(size.X / source.Width, size.Y / source.Height) : size;
        return new SpriteArtwork(Sprite, source, new Rect((size - shown) * Alignment.FromTopLeft, shown));
    }

    private sealed record SpriteArtwork(Sprite Sprite, Rect Source, Rect Target) : Artwork
    {
        public override Rect Bounds => Target;

        public override void Paint(SKCanvas canvas, Color tint) => Sprite.Paint(canvas, Source, Target, tint);
    }
}
