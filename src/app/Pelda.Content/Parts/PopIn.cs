/*
 * Each enabling starts the progress again at 0, and frames then add their share of the pop's
 * length until it reaches 1, when the component stops asking for frames.
 */
using System.Numerics;
using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Makes its object spring up each time it is switched on.</summary>
public sealed class PopIn : Component
{
    private float _progress;

    /// <summary>
    /// The scale where the curve gives 0.
    /// </summary>
    public float From { get; set; } = 0.6f;

    protected override void OnEnabled() => Show(progress: 0);

    protected override void OnFrame() => Show(_progress + Clock.DeltaSeconds / Motion.Pop.Seconds);

    private void Show(float progress)
    {
        (_progress, NeedsFrames) = (progress, progress < 1);
        Transform.LocalScale = new Vector3(float.Lerp(From, 1, Motion.Pop.Curve.Evaluate(progress)));
    }
}
