using System.Diagnostics;

namespace Pelda.Bench;

/// <summary>How long each of a series of frames took, in milliseconds.</summary>
internal sealed class Timings
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 120);

    private readonly double[] _sorted;

    private Timings(IEnumerable<double> milliseconds) => _sorted = [.. milliseconds.Order()];

    public double Median => _sorted[_sorted.Length / 2];

    public double P99 => _sorted[_sorted.Length * 99 / 100];

    /// <summary>Paced as in the window, so that work on other threads gets the time it would really have.</summary>
    public static Timings Of(int frames, Action<int> frame) => new(Enumerable.Range(0, frames).Select(index =>
    {
        var start = Stopwatch.GetTimestamp();
        frame(index);
        var taken = Stopwatch.GetElapsedTime(start);
        if (taken < FrameTime)
            Thread.Sleep(FrameTime - taken);
        return taken.TotalMilliseconds;
    }));
}
