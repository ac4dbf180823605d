/*
 * Puts the scene's Canvas behind an interface. The sorting properties go straight to the element,
 * while the camera is wrapped on the way out and unwrapped on the way in.
 */
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>A part of the interface with a drawing order of its own.</summary>
public interface ICanvas : ICanvasElement<Canvas, ICanvas>
{
    /// <summary>Fails for a canvas without a camera.</summary>
    ICamera WorldCamera { get; }

    int SortingOrder { get; set; }

    string SortingLayerName { get; set; }

    int SortingLayerID { get; set; }

    void SetCamera(ICamera camera);
}

/// <inheritdoc cref="ICanvas"/>
public sealed class EngineCanvasWrapper(Canvas canvas) : CanvasElementWrapper<Canvas, ICanvas>(canvas), ICanvas
{
    /// <summary>
    /// Each read makes a new wrapper, so two reads give different objects around the same camera.
    /// </summary>
    public ICamera WorldCamera =>
        new EngineCameraWrapper(Element.WorldCamera ?? throw new InvalidOperationException($"The canvas {Name} has no camera."));

    public int SortingOrder
    {
        get => Element.SortingOrder;
        set => Element.SortingOrder = value;
    }

    public string SortingLayerName
    {
        get => Element.SortingLayerName;
        set => Element.SortingLayerName = value;
    }

    public int SortingLayerID
    {
        get => Element.SortingLayerId;
        set => Element.SortingLayerId = value;
    }

    public void SetCamera(ICamera camera)
    {
        // A camera that yields no engine element is passed over without an error, and the canvas
        // keeps the camera it had.
        if (camera.TryGetEngineElement(out var engineCamera))
            Element.WorldCamera = engineCamera;
    }
}
