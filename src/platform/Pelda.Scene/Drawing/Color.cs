using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>Red, green, blue and opacity from 0 to 1. Animations may overshoot; drawing clamps.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    private Vector4 Channels => new(R, G, B, A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    /// <summary>Not clamped, so that a curve may overshoot.</summary>
    public static Color Lerp(Color from, Color to, float amount) => Of(from.Channels + (to.Channels - from.Channels) * amount);

    public static Color operator *(Color left, Color right) => Of(left.Channels * right.Channels);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static Color Of(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
