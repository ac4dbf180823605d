using System.Numerics;

namespace Pelda.Scene;

/// <summary>What a touch did in this frame.</summary>
public enum TouchStage
{
    Began,
    Moved,
    Resting,
    Ended,
    Cancelled,
}

/// <summary>A finger, or a held mouse button, as one frame sees it.</summary>
/// <param name="Id">Stays the same from press to release, and is never used again.</param>
/// <param name="IsIndirect">The touch counts for gestures, but points at nothing on the screen.</param>
public readonly record struct TouchPoint(int Id, Vector2 Position, TouchStage Stage, bool IsIndirect = false)
{
    public bool IsOver => Stage is TouchStage.Ended or TouchStage.Cancelled;
}
