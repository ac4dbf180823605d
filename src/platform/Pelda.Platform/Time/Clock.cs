namespace Pelda.Platform;

/// <summary>The three times of the current frame loop.</summary>
public static class Clock
{
    /// <summary>The wall clock. The player can set it, so it may jump either way.</summary>
    public static DateTime UtcNow => FrameLoop.Current.Time.UtcNow;

    /// <summary>The monotonic clock, which measures delays.</summary>
    public static TimeSpan Elapsed => FrameLoop.Current.Time.Elapsed;

    public static float DeltaSeconds => (float)FrameLoop.Current.Delta.TotalSeconds;
}
