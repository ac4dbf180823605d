namespace Pelda.Scene;

/// <summary>
/// How much of each frame may go on painting the rasters of graphics that came to rest, so that a screen that comes to rest all
/// at once after a zoom sharpens over several frames and none of them runs long.
/// </summary>
public sealed class SharpeningBudget
{
    private SharpeningBudget(TimeSpan time, int rasters) => (Time, Rasters) = (time, rasters);

    /// <summary>A little of each frame's time on this machine, which keeps the frame that ends a zoom short.</summary>
    public static SharpeningBudget RealTime { get; } = new(TimeSpan.FromMilliseconds(1.5), int.MaxValue);

    internal TimeSpan Time { get; }

    internal int Rasters { get; }

    /// <summary>So many rasters a frame, however fast the machine is, so that a run can be repeated exactly.</summary>
    public static SharpeningBudget Counted(int rastersPerFrame) =>
        new(TimeSpan.MaxValue, rastersPerFrame > 0 ? rastersPerFrame : throw new ArgumentOutOfRangeException(nameof(rastersPerFrame)));
}
