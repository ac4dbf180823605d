using System.Numerics;

namespace Pelda.Scene;

/// <summary>Plays turns of the mouse wheel as two fingers that spread or close around the pointer.</summary>
internal sealed class WheelPinch(TouchTracker screen)
{
    private const long LeftFinger = long.MinValue;
    private const long RightFinger = long.MinValue + 1;
    private const float StartSpread = 1000;
    private const float EaseSeconds = 0.06f;

    // A zoom weighs each frame's spread by the frame's length, so a notch is worth a fixed spread × time.
    private const float PerNotch = 0.6f;
    private const float Negligible = PerNotch / 100;

    private float _owed;
    private float? _spread;

    public bool IsStill => _spread is null && MathF.Abs(_owed) <= Negligible;

    public void Add(float notches) => _owed += notches * PerNotch;

    public void Step(Vector2 centre, float deltaSeconds)
    {
        var owing = MathF.Abs(_owed) > Negligible;
        if (_spread is not { } spread)
        {
            if (owing) Place(centre, StartSpread, TouchStage.Began);
            return;
        }

        // Fingers that would cross are lifted, and put down again for the rest.
        var step = MathF.Max(_owed / MathF.Max(EaseSeconds, deltaSeconds), -StartSpread / 2);
        if (!owing || spread + step < 0)
        {
            Place(centre, spread, TouchStage.Ended);
            return;
        }

        _owed -= step * deltaSeconds;
        Place(centre, spread + step, TouchStage.Moved);
    }

    private void Place(Vector2 centre, float spread, TouchStage stage)
    {
        var half = new Vector2(spread / 2, 0);
        screen.TryApply(LeftFinger, centre - half, stage, isIndirect: true);
        screen.TryApply(RightFinger, centre + half, stage, isIndirect: true);
        _spread = stage == TouchStage.Ended ? null : spread;
    }
}
