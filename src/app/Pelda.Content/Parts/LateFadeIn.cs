using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Keeps a group unseen for a moment each time it is switched on, so that what is soon over never flashes up.</summary>
public sealed class LateFadeIn : Component
{
    private const float DelaySeconds = 0.15f;

    private float _seconds;

    public required CanvasGroup Group { get; init; }

    protected override void OnEnabled() => (_seconds, Group.Alpha) = (0, 0);

    protected override void OnFrame()
    {
        _seconds += Clock.DeltaSeconds;
        Group.Alpha = Math.Clamp((_seconds - DelaySeconds) / Motion.Enter.Seconds, 0, 1);
    }
}
