namespace Pelda.Models.Engine;

/// <summary>A duration as the design data states it.</summary>
public readonly record struct TimeSpanConfig(int Hours, int Minutes, int Seconds)
{
    public TimeSpan ToTimeSpan() => new(Hours, Minutes, Seconds);
}

/// <summary>Turns durations into design data.</summary>
public static class TimeSpanConfigExtensions
{
    /// <summary>Whole days are carried as hours; a fraction of a second is dropped.</summary>
    public static TimeSpanConfig ToTimeSpanConfig(this TimeSpan timeSpan) =>
        new((int)(timeSpan.Ticks / TimeSpan.TicksPerHour), timeSpan.Minutes, timeSpan.Seconds);
}
