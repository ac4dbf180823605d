using System.Numerics;
using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Makes something that can be claimed swell and sink. Every pulse on the screen keeps the same beat.</summary>
/// <remarks>
/// It swells in steps that move its farthest edge by at most a quarter of a pixel: a smoothly stretched edge then shifts
/// its shading by a quarter at most, which no eye tells from a glide, where scaling it in every frame would repaint it
/// 120 times a second for moves of a twentieth of a pixel.
/// </remarks>
public sealed class Pulse : Component
{
    private const double BeatSeconds = 1;
    private const float StepPixels = 0.25f;

    public float Swell { get; set; } = 0.06f;

    /// <summary>Whether it rests while the button that it lies on cannot be pressed, having nothing to offer then.</summary>
    public bool RestsWithItsButton { get; set; }

    /// <summary>When its scale next changes, as it lies on the screen now; until then its frames change nothing.</summary>
    public TimeSpan NextStep => NextStepAt(Clock.Elapsed, Steps(Transform.LocalToWorld));

    /// <summary>How far the beat has swollen at a moment, from 0 at rest to 1 at its fullest, in so many steps.</summary>
    public static float BeatAt(TimeSpan elapsed, int steps) => (float)StepAt(elapsed, steps) / steps;

    /// <summary>The first moment after the given one at which <see cref="BeatAt"/> gives another step.</summary>
    public static TimeSpan NextStepAt(TimeSpan elapsed, int steps)
    {
        var step = StepAt(elapsed, steps);
        var intoBeat = elapsed.TotalSeconds % BeatSeconds / BeatSeconds;
        var isSwelling = intoBeat < 0.5 ? step < steps : step == 0;

        // The step changes where the beat crosses the middle between two steps, on the way up or on the way down.
        var crossing = Math.Clamp((step + (isSwelling ? 0.5 : -0.5)) / steps, 0.0, 1.0);
        var turn = Math.Acos(1 - 2 * crossing) / (2 * Math.PI);
        var at = isSwelling ? (intoBeat < 0.5 ? turn : 1 + turn) : 1 - turn;
        var next = elapsed - TimeSpan.FromSeconds(intoBeat * BeatSeconds) + TimeSpan.FromSeconds(at * BeatSeconds);

        // The crossing, rounded to a tick, may fall a tick to either side of the first that gives the next step.
        var tick = TimeSpan.FromTicks(1);
        while (next <= elapsed || StepAt(next, steps) == step)
            next += tick;
        while (next - tick > elapsed && StepAt(next - tick, steps) != step)
            next -= tick;
        return next;
    }

    /// <summary>How many steps take its farthest edge from rest to the fullest swell, each moving it by a quarter pixel.</summary>
    public static int StepsFor(float farthestEdgePixels, float swell) =>
        Math.Max(1, (int)MathF.Ceiling(farthestEdgePixels * swell / StepPixels));

    protected override void OnFrame()
    {
        // Out of sight, it would keep a still screen drawing.
        var toWorld = Transform.LocalToWorld;
        if (!Transform.Rect.Transform(toWorld).Overlaps(Stage.Current.Root.Transform.Rect))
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

        var (now, steps) = (Clock.Elapsed, Steps(toWorld));
        Transform.LocalScale = new Vector3(1 + Swell * BeatAt(now, steps));

        // Its frames until the next step would change nothing, so the loop may sleep through them.
        RestUntil(NextStepAt(now, steps));
    }

    protected override void OnDisabled() => Transform.LocalScale = Vector3.One;

    private static int StepAt(TimeSpan elapsed, int steps) =>
        (int)Math.Round((1 - double.CosPi(2 * elapsed.TotalSeconds / BeatSeconds)) / 2 * steps);

    // Measured without its own scale, so that the steps stay the same all through the beat.
    private int Steps(Matrix3x2 toWorld)
    {
        var rect = Transform.Rect;
        var farthest = Math.Max(Math.Max(-rect.Min.X, rect.Max.X), Math.Max(-rect.Min.Y, rect.Max.Y));
        var worldPerUnit = new Vector2(toWorld.M11, toWorld.M12).Length() / Transform.LocalScale.X;
        return StepsFor(farthest * worldPerUnit * Stage.Current.PixelsPerUnit, Swell);
    }
}
