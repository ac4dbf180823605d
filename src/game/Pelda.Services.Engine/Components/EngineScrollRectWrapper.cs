using System.Numerics;

namespace Pelda.Services.Engine;

/// <summary>A window onto larger content. Its positions run from 0 at the left or bottom to 1 at the right or top.</summary>
public interface IScrollRect : ICanvasElement<ScrollRectElement, IScrollRect>
{
    Vector2 NormalizedPosition { get; set; }

    float VerticalNormalizedPosition { get; set; }

    float HorizontalNormalizedPosition { get; set; }

    IRectTransform Content { get; }

    /// <summary>The local position of the content that brings a point of the world to the window's origin.</summary>
    Vector2 GetContentPositionOverElement(Vector3 elementPosition);
}

/// <inheritdoc cref="IScrollRect"/>
public sealed class EngineScrollRectWrapper(ScrollRectElement scrollRect)
    : CanvasElementWrapper<ScrollRectElement, IScrollRect>(scrollRect), IScrollRect
{
    public Vector2 NormalizedPosition
    {
        get => Element.NormalizedPosition;
        set => Element.NormalizedPosition = value;
    }

    public float VerticalNormalizedPosition
    {
        get => Element.VerticalNormalizedPosition;
        set => Element.VerticalNormalizedPosition = value;
    }

    public float HorizontalNormalizedPosition
    {
        get => Element.HorizontalNormalizedPosition;
        set => Element.HorizontalNormalizedPosition = value;
    }

    public IRectTransform Content { get; } = new EngineRectTransformWrapper(scrollRect.Content);

    public Vector2 GetContentPositionOverElement(Vector3 elementPosition) => ToLocal(Content.Position) - ToLocal(elementPosition);

    private Vector2 ToLocal(Vector3 worldPoint) => Element.Transform.ToLocal(worldPoint.AsVector2());
}
