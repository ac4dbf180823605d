namespace Pelda.Models.Game;

/// <summary>A duration as the prototype's game data states it. Typed JSON stores its name, so it is its own type.</summary>
public readonly record struct TimeSpanConfig(int Hours, int Minutes, int Seconds)
{
    public TimeSpan ToTimeSpan() => new(Hours, Minutes, Seconds);
}

/// <summary>Turns durations into the prototype's game data.</summary>
public static class TimeSpanConfigExtensions
{
    public static TimeSpanConfig ToTimeSpanConfig(this TimeSpan timeSpan)
    {
        var (hours, minutes, seconds) = Engine.TimeSpanConfigExtensions.ToTimeSpanConfig(timeSpan);
        return new(hours, minutes, seconds);
    }
}
