using System.Diagnostics;

namespace Pelda.Platform;

/// <summary>Where a frame loop reads its wall clock and its monotonic clock.</summary>
public interface ITimeSource
{
    DateTime UtcNow { get; }

    TimeSpan Elapsed { get; }
}

/// <summary>The clocks of the operating system.</summary>
public sealed class SystemTime : ITimeSource
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_start);
}
