namespace Pelda.Scene;

/// <summary>A style of the bundled typeface. Scripts that it lacks are set in the system's fonts.</summary>
public sealed record Font(FontWeight Weight)
{
    public static Font Regular { get; } = new(FontWeight.Regular);

    public static Font Medium { get; } = new(FontWeight.Medium);

    public static Font SemiBold { get; } = new(FontWeight.SemiBold);

    public static Font Bold { get; } = new(FontWeight.Bold);

    public bool IsSlanted { get; init; }

    public bool IsAllCapitals { get; init; }

    /// <summary>Gives all digits one width, so that a running number does not jitter.</summary>
    public bool HasTabularDigits { get; init; }

    /// <summary>Extra room after each letter, as a fraction of the font size.</summary>
    public float Tracking { get; init; }
}

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}
