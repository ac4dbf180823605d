using System.Globalization;

namespace Pelda.Shared;

public static partial class SharedExtensions
{
    public static string ToRoundedString(this double val) => val.ToString("F0", CultureInfo.CurrentCulture);

    /// <summary>Rounds to the nearest whole number, and ties to the even one. Either infinity gives the lowest.</summary>
    public static int Round(this double val)
    {
        if (double.IsInfinity(val)) return int.MinValue;

        var isTie = Math.Abs(val % 1) == 0.5;
        return (int)(isTie ? Math.Round(val, MidpointRounding.ToEven) : val + Math.CopySign(0.5, val));
    }

    /// <summary>A time that is not marked as UTC is taken as the device's local time.</summary>
    public static long ToEpochMilliseconds(this DateTime dateTime) =>
        new DateTimeOffset(dateTime.ToUniversalTime()).ToUnixTimeMilliseconds();

    public static TimeSpan FromMillisecondsToTimeSpan(this int milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    public static TimeSpan FromSecondsToTimeSpan(this int seconds) => TimeSpan.FromSeconds(seconds);
}
