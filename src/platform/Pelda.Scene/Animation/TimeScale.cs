namespace Pelda.Scene;

/// <summary>How fast the whole interface animates. Animations divide their durations by it; the clocks ignore it.</summary>
public static class TimeScale
{
    public static float Global { get; set; } = 1;
}
