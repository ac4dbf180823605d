using System.Numerics;

namespace Pelda.Scene;

/// <summary>Something that the player did, as a window or a test reports it. Positions are in canvas units.</summary>
public abstract record InputReport
{
    private InputReport()
    {
    }

    public sealed record MouseMoved(Vector2 Position) : InputReport;

    public sealed record MouseLeft : InputReport;

    public sealed record MouseButton(Vector2 Position, bool IsDown, PointerButton Button = PointerButton.Main) : InputReport;

    /// <summary>A turn of the wheel; away from the player is positive y.</summary>
    public sealed record Wheel(Vector2 Notches) : InputReport;

    public sealed record Finger(long FingerId, Vector2 Position, TouchStage Stage) : InputReport;

    public sealed record Typed(Keystroke Keystroke) : InputReport;

    public sealed record Focus(bool HasFocus) : InputReport;
}
