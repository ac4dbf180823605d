/*
 * Divides authored seconds by the global time scale and the animation speed: 3 seconds at scale 1
 * and speed 2 become 1.5, or 1500 whole milliseconds.
 */
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>Turns authored times into real ones.</summary>
public static class AnimationTime
{
    public static float Scale(float seconds, float animationSpeed) => seconds / TimeScale.Global / animationSpeed;

    public static int ToMilliseconds(float seconds) => (int)(seconds * 1000);
}
