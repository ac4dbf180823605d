using SkiaSharp;

namespace Pelda.Bench;

/// <summary>
/// The least that a moving picture can cost on this machine: one window-sized bitmap, scaled, with linear sampling.
/// </summary>
internal static class Floor
{
    public static double Measure(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.SteelBlue);
        using var bitmap = surface.Snapshot();
        var target = SKRect.Create(width * 1.1f, height * 1.1f);
        return Timings.Of(120, _ => surface.Canvas.DrawImage(bitmap, target, new SKSamplingOptions(SKFilterMode.Linear))).Median;
    }
}
