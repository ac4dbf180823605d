using System.Numerics;
using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Makes something that can be claimed swell and sink. Every pulse on the screen keeps the same beat.</summary>
public sealed class Pulse : Component
{
    private const double BeatSeconds = 1;

    public float Swell { get; set; } = 0.06f;

    /// <summary>Whether it rests while the button that it lies on cannot be pressed, having nothing to offer then.</summary>
    public bool RestsWithItsButton { get; set; }

    protected override void OnFrame()
    {
        // Out of sight, it would keep a still screen drawing.
        if (!Transform.WorldBounds.Overlaps(Stage.Current.Root.Transform.Rect))
        {
            RestUntilMoved();
            return;
        }

        if (RestsWithItsButton && Owner.GetInParents<Button>() is { Interactable: false })
        {
            if (Transform.LocalScale != Vector3.One) Transform.LocalScale = Vector3.One;
            RestUntilMoved();
            return;
        }

        var beat = (float)(1 - double.CosPi(2 * Clock.Elapsed.TotalSeconds / BeatSeconds)) / 2;
        Transform.LocalScale = new Vector3(1 + Swell * beat);
    }

    protected override void OnDisabled() => Transform.LocalScale = Vector3.One;
}
