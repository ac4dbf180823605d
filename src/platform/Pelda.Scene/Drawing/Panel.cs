using System.Numerics;

namespace Pelda.Scene;

/// <summary>
/// An image that shows a styled box until it is given a sprite. Its colour tints the whole box, so a white fill takes it on.
/// </summary>
public sealed class Panel : Image
{
    public Brush Fill { get; set => SetArtwork(ref field, value); } = Color.White;

    /// <summary>Radii too large for the box are reduced, so a large one makes a pill or a circle.</summary>
    public Corners CornerRadius { get; set => SetArtwork(ref field, value); }

    /// <summary>Lies inside the edge.</summary>
    public Outline Border { get; set => SetArtwork(ref field, value); }

    public Glow Glow { get; set => SetArtwork(ref field, value); }

    /// <summary>Leans the box to the right, by this much for each unit of height.</summary>
    public float Slant { get; set => SetArtwork(ref field, value); }

    protected internal override float Reach => Glow.Reach + MathF.Abs(Slant) * Transform.Size.Y;

    protected override Artwork? CreateArtwork(Vector2 size) =>
        Sprite is not null || size.X <= 0 || size.Y <= 0
            ? base.CreateArtwork(size)
            : new PanelArtwork(size, Fill, CornerRadius, Border, Glow, Slant);
}
