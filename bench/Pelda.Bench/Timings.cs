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

    /// <summary>What the frames cost on average, which a median hides where only some of them draw.</summary>
    public double Mean => _sorted.Average();

    public static Timings Of(int frames, Action<int> frame)
    {
        var index = 0;
        return While(() =>
        {
            frame(index);
            return ++index < frames;
        });
    }

    /// <summary>
    /// Frames until one says that it was the last. Paced as in the window, so that work on other threads gets the time it
    /// would really have.
    /// </summary>
    public static Timings While(Func<bool> frame)
    {
        var taken = new List<double>();
        for (var goesOn = true; goesOn;)
        {
            var start = Stopwatch.GetTimestamp();
            goesOn = frame();
            var elapsed = Stopwatch.GetElapsedTime(start);
            if (elapsed < FrameTime)
                Thread.Sleep(FrameTime - elapsed);
            taken.Add(elapsed.TotalMilliseconds);
        }

        return new(taken);
    }
}
