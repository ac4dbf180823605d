/*
 * Builds the scene tree for one item type and returns the frame that drives it.
 * MergeWindowTemplate calls Create once per type in both chains and hands the frames to the item
 * factory as prefabs. Movement is split over three nested nodes so that no two animations write to
 * the same one: dragging and moving act on the root, the merge sequences shrink Figure, and
 * MergeItemLook scales, shifts and tilts Body.
 */
using Pelda.Models;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>A car part with its tier in the corner. The higher the tier, the bigger the burst that a merge makes it with.</summary>
internal static class MergeItemTemplate
{
    /// <summary>
    /// Shared by both merge sequences, so that the two items shrink over the same 0.11 seconds, one
    /// to 0.45 and the other to 0.6 of its size.
    /// </summary>
    private static readonly Motion Fuse = new(0.11f, Curve.EaseIn);

    public static MergeItemFrame Create(MergeItemConfigurationModel type, Color chainColor)
    {
        // The top tier drops its chain's color for gold, in its tier mark and its burst alike.
        var color = type.IsMaxTier ? Palette.Gold : chainColor;
        // Halo, Aura and Burst come before Figure, so they lie beneath the picture. Below the top
        // tier the Aura is null and adds no node.
        var item = Node("Item", Inactive, Place.BottomLeft(MergeWindowTemplate.TileSize, MergeWindowTemplate.TileSize), HitArea,
            Node("Halo", Place.Fill(3), new CanvasGroup { Alpha = 0 }.As(out var halo), MergeWindowTemplate.Highlight(Palette.Green)),
            type.IsMaxTier ? Node("Aura", Place.Fill(3), MergeWindowTemplate.Highlight(Palette.Gold)) : null,
            Burst(type, color).As(out var burst),
            Node("Figure",
                Node("Body",
                    Picture("Picture", Art.Get($"merge/{type.TYPEID}"), Place.Fill(2)).As(out var picture),
                    TierMark(type, color)).As(out var body)).As(out var figure),
            Sequence("Merged", Fuse.Scale(figure, from: 1, to: 0.45f)).As(out var merged),
            Sequence("MergedInto", Fuse.Scale(figure, from: 1, to: 0.6f)).As(out var mergedInto),
            new CanvasGroup().As(out var group),
            new Button { Face = picture }.As(out var button),
            new ButtonElement { Button = button }.As(out var press));

        var frame = new MergeItemFrame
        {
            Id = type.TYPEID,
            ItemImage = picture,
            InteractButtonField = press,
            DraggableField = item.Add(new Draggable { CanvasGroup = group, DraggedRectTransform = item.Transform }),
            MoveAnimation = item.Add(new RectTransformAnimator
            {
                Component = item.Transform,
                AnimationData = Motion.Enter.Of(RectTransformAnimationType.AnchoredPosition),
            }),
            MergeSuccessAnimation = merged,
            MergeTargetSuccessAnimation = mergedInto,
            MergeResultAnimation = burst,
        };
        // The look comes last because it needs the finished frame and the Body and Halo from the
        // tree. It looks up its board among the item's parents when it is enabled.
        item.With(frame, new MergeItemLook { Item = frame, Body = body.Transform, Halo = halo });
        return frame;
    }

    private static SceneObject TierMark(MergeItemConfigurationModel type, Color color) => Node("Tier",
        Place.BottomRight(42, 42).Inset(8),
        new Panel { Fill = color.Lit, CornerRadius = Corners.Round, Border = new Outline(Palette.Ink, 4), IsHitTarget = false },
        type.IsMaxTier
            ? Glyph("Star", Glyphs.Star, Palette.Ink, Place.Fill(7))
            : Node("Number", new TextStyle(Fonts.Digits, Sizes.SmallestText).In(Palette.Ink).ToLabel($"{type.MergeTier}")));

    private static Part<AnimationSequence> Burst(MergeItemConfigurationModel type, Color color)
    {
        // Below the top tier, tier 4 gives a wave of 0.3 + 0.12 = 0.42 seconds that grows to 1.6 +
        // 0.48 = 2.08, with 12 + 16 = 28 sparks at a speed of 680 + 160 = 840.
        var tier = type.MergeTier;
        var spread = Motion.Enter.Lasting(0.3f + 0.03f * tier);
        var node = Node("Burst",
            Node("Wave", new CanvasGroup { Alpha = 0 }.As(out var glare), new Panel
            {
                Fill = color.WithAlpha(0.2f),
                CornerRadius = Corners.Round,
                Border = new Outline(color.Lighter(0.7f), 7),
                Glow = new Glow(color, Blur: 14),
                IsHitTarget = false,
            }).As(out var wave),
            Node("Sparks", new ParticleEmitter
            {
                Burst = type.IsMaxTier ? 90 : 12 + 4 * tier,
                Speed = type.IsMaxTier ? 1200 : 680 + 40 * tier,
                Lifetime = type.IsMaxTier ? 1.4f : 0.5f,
                ParticleSize = 18 + tier,
                Colors = [color, color.Lighter(0.5f), Palette.Gold, Color.White],
            }.As(out var sparks)),
            Sequence("Play",
                spread.Scale(wave, from: 0.7f, to: 1.6f + 0.12f * tier),
                (spread with { Curve = Curve.Linear }).Fade(glare, from: 1, to: 0),
                new ParticleAnimator { ParticleSystem = sparks }).As(out var play));
        // The node goes into the item's tree, while the sequence becomes the frame's
        // MergeResultAnimation.
        return new(node, play);
    }
}
