using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>A view of the world.</summary>
public interface ICamera : ICanvasElement<Camera, ICamera>;

/// <inheritdoc cref="ICamera"/>
public sealed class EngineCameraWrapper(Camera camera) : CanvasElementWrapper<Camera, ICamera>(camera), ICamera;
