using System.Numerics;

namespace Pelda.Models.Engine;

/// <summary>One frame of a two-finger pinch, on the screen. A positive amount means that the fingers moved apart.</summary>
public sealed record PinchData(
    Vector2 Touch0Position, Vector2 Touch1Position, float TimeScaledPinchAmount, float UnscaledPinchAmount);
