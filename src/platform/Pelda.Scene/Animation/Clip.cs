using System.Numerics;

namespace Pelda.Scene;

/// <summary>A named animation of several objects at once. Its curves run over seconds.</summary>
public sealed record Clip(string Name, params IReadOnlyList<ClipTrack> Tracks)
{
    public bool Loops { get; init; }

    public float Seconds { get; } = Tracks.Select(track => track.Curve.EndTime).DefaultIfEmpty().Max();
}

public enum ClipProperty
{
    /// <summary>Of the anchored position.</summary>
    X,
    Y,
    Scale,

    /// <summary>In degrees, anticlockwise.</summary>
    Rotation,

    /// <summary>Of the object's canvas group.</summary>
    Alpha,
}

/// <summary>One value of one object over the time of a <see cref="Clip"/>.</summary>
public sealed record ClipTrack(SceneObject Target, ClipProperty Property, Curve Curve)
{
    internal void Show(float seconds)
    {
        var (rect, value) = (Target.Transform, Curve.Evaluate(seconds));
        switch (Property)
        {
            case ClipProperty.X:
                rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
                break;
            case ClipProperty.Y:
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };
                break;
            case ClipProperty.Scale:
                rect.LocalScale = new Vector3(value);
                break;
            case ClipProperty.Rotation:
                rect.LocalEulerAngles = new Vector3(0, 0, value);
                break;
            case ClipProperty.Alpha:
                Target.Require<CanvasGroup>().Alpha = value;
                break;
        }
    }
}
