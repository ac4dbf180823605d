using System.Numerics;

namespace Pelda.Scene;

/// <summary>Where a rect lies in its parent, in the terms a designer would use.</summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
    : IScenePart
{
    /// <summary>The whole parent, which is also where an object without a place lies.</summary>
    public static Place Fill(Insets margin = default) => Between(0, 0, 1, 1).Inset(margin);

    /// <summary>A share of the parent, in fractions from its lower left corner.</summary>
    public static Place Between(float left, float bottom, float right, float top) =>
        new(new(left, bottom), new(right, top), new(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A strip along the whole edge.</summary>
    public static Place Top(float height) => Strip(Alignment.Top, 0, height);

    public static Place Bottom(float height) => Strip(Alignment.Bottom, 0, height);

    public static Place Left(float width) => Strip(Alignment.Left, width, 0);

    public static Place Right(float width) => Strip(Alignment.Right, width, 0);

    /// <summary>A box in the middle of the edge.</summary>
    public static Place Top(float width, float height) => At(Alignment.Top, width, height);

    public static Place Bottom(float width, float height) => At(Alignment.Bottom, width, height);

    public static Place Left(float width, float height) => At(Alignment.Left, width, height);

    public static Place Right(float width, float height) => At(Alignment.Right, width, height);

    public static Place Center(float width, float height) => At(Alignment.Center, width, height);

    public static Place TopLeft(float width, float height) => At(Alignment.TopLeft, width, height);

    public static Place TopRight(float width, float height) => At(Alignment.TopRight, width, height);

    public static Place BottomLeft(float width, float height) => At(Alignment.BottomLeft, width, height);

    public static Place BottomRight(float width, float height) => At(Alignment.BottomRight, width, height);

    /// <summary>A size for a child of a row or column, which decides where it lies.</summary>
    public static Place Size(float width, float height) => Center(width, height);

    /// <summary>A width for a child of a row or column, which also decides its height.</summary>
    public static Place Width(float width) => Strip(Alignment.Center, width, 0);

    public static Place Height(float height) => Strip(Alignment.Center, 0, height);

    public static Place At(Alignment spot, float width, float height) =>
        new(spot.Anchor, spot.Anchor, spot.Anchor, Vector2.Zero, new(width, height));

    /// <summary>Shifted to the right and up.</summary>
    public Place Move(float x, float y) => this with { Position = Position + new Vector2(x, y) };

    /// <summary>Kept away from the parent's edges: a stretched side shrinks, and a box on an edge moves inward.</summary>
    public Place Inset(Insets margin)
    {
        var stretch = new Vector2(AnchorMin.X == AnchorMax.X ? 0 : 1, AnchorMin.Y == AnchorMax.Y ? 0 : 1);
        var shift = Vector2.Lerp(new(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top), Pivot);
        return this with { Position = Position + shift, SizeDelta = SizeDelta - margin.Total * stretch };
    }

    public Place Inset(float all) => Inset(new Insets(all, all));

    public Place Inset(float horizontal, float vertical) => Inset(new Insets(horizontal, vertical));

    public Place Inset(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Inset(new Insets(left, top, right, bottom));

    /// <summary>The same rectangle, scaling and turning about another spot.</summary>
    public Place PivotAt(Alignment spot) =>
        this with { Pivot = spot.Anchor, Position = Position + (spot.Anchor - Pivot) * SizeDelta };

    public void AddTo(SceneObject target)
    {
        var rect = target.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot);
        (rect.AnchoredPosition, rect.SizeDelta) = (Position, SizeDelta);
    }

    private static Place Strip(Alignment spot, float width, float height)
    {
        var (box, longAxis) = (At(spot, width, height), spot is Alignment.Left or Alignment.Right || width > 0 ? 1 : 0);
        return box with { AnchorMin = box.AnchorMin.WithElement(longAxis, 0), AnchorMax = box.AnchorMax.WithElement(longAxis, 1) };
    }
}
