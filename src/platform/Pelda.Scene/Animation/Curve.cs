namespace Pelda.Scene;

/// <summary>A point that a <see cref="Curve"/> passes through, and its slope there.</summary>
public readonly record struct Keyframe(float Time, float Value, float Slope = 0);

/// <summary>A smooth line through keyframes, which holds its first value before them and its last after them.</summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(params IEnumerable<Keyframe> keys)
    {
        _keys = [.. keys.OrderBy(key => key.Time)];
        if (_keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
    }

    public static Curve Linear { get; } = new(new(0, 0, 1), new(1, 1, 1));

    public static Curve EaseIn { get; } = new(new(0, 0), new(1, 1, 2));

    public static Curve EaseOut { get; } = new(new(0, 0, 3), new(1, 1));

    public static Curve EaseInOut { get; } = new(new(0, 0), new(1, 1));

    /// <summary>Runs a tenth past its end and settles back.</summary>
    public static Curve Overshoot { get; } = new(new(0, 0, 4.7f), new(1, 1));

    public float EndTime => _keys[^1].Time;

    /// <summary>The value at a time. NaN, the progress of an animation of no length, counts as the end.</summary>
    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time) return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    // A cubic Hermite segment.
    private static float Between(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * rest * (from.Slope * rest - to.Slope * t);
    }
}
