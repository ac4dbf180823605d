using System.Numerics;

namespace Pelda.Scene;

/// <summary>The fixed view of the world. The last running camera gives the screen its background.</summary>
public sealed class Camera : Component
{
    public Color Background { get; set => SetVisual(ref field, value); } = Color.Black;

    public Vector2 WorldToScreenPoint(Vector3 worldPoint) => Stage.WorldToScreen(worldPoint.AsVector2());

    public Vector3 ScreenToWorldPoint(Vector2 screenPoint) => new(Stage.ScreenToWorld(screenPoint), 0);
}
