/*
 * Puts the scene's Image behind an interface that reads and writes it directly and can copy it.
 * The types sit in the Views namespace, unlike the canvas wrappers, so users need that import.
 */
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>A tinted picture.</summary>
public interface IImageElement : ICanvasElement<Image, IImageElement>
{
    Sprite? Sprite { get; set; }

    bool PreserveAspect { get; set; }

    Color Color { get; set; }
}

/// <inheritdoc cref="IImageElement"/>
public sealed class EngineImageWrapper(Image image) : CanvasElementWrapper<Image, IImageElement>(image), IImageElement
{
    public Sprite? Sprite
    {
        get => Element.Sprite;
        set => Element.Sprite = value;
    }

    public bool PreserveAspect
    {
        get => Element.PreserveAspect;
        set => Element.PreserveAspect = value;
    }

    public Color Color
    {
        get => Element.Color;
        set => Element.Color = value;
    }

    /// <summary>
    /// The copied element gets a wrapper of its own, through which its picture and tint are set.
    /// </summary>
    public override IImageElement InstantiateCopy(ITransform? parent, bool worldPositionStays) =>
        new EngineImageWrapper(Instantiate(parent, worldPositionStays));
}
