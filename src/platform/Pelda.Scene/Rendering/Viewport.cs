using System.Numerics;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>How the screen lies in a surface of pixels: as large as fits, in the middle, with bars around it.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels for each unit.</summary>
    public float Scale => Math.Min(Width / Stage.ScreenSize.X, Height / Stage.ScreenSize.Y);

    /// <summary>The pixels inside the bars.</summary>
    public SKRectI Bounds => new Rect(Corner, Stage.ScreenSize * Scale).NearestPixels();

    internal Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Corner + Stage.ScreenSize * Scale / 2);

    private Vector2 Corner => Vector2.Round((new Vector2(Width, Height) - Stage.ScreenSize * Scale) / 2);

    /// <summary>From a pixel, y down, to the screen's units, y up. A pixel of the bars lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 pixel) => Flip((pixel - Corner) / Scale);

    public Vector2 ToPixel(Vector2 screenPoint) => Flip(screenPoint) * Scale + Corner;

    private static Vector2 Flip(Vector2 point) => point with { Y = Stage.ScreenSize.Y - point.Y };
}
