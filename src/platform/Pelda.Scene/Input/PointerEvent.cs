using System.Numerics;

namespace Pelda.Scene;

/// <summary>The buttons of the mouse. A finger counts as the main one.</summary>
public enum PointerButton
{
    Main,
    Secondary,
    Middle,
}

/// <summary>A finger or the mouse, as handlers see it. All the events of one press share one instance.</summary>
public sealed class PointerEvent
{
    /// <summary>On the screen. A handler may overwrite it for those that it calls in turn.</summary>
    public Vector2 Position { get; set; }

    public Vector2 WorldPosition => Stage.ScreenToWorld(Position);

    /// <summary>The movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Every button's presses are routed, but the widgets only heed the main one's.</summary>
    public PointerButton Button { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Gets the drag events. Clear it, and this press sends no more of them, not even the end.</summary>
    public SceneObject? DragTarget { get; set; }

    /// <summary>The press was taken away, or released while input was off. It ends without a click or a drop.</summary>
    public bool WasInterrupted { get; internal set; }
}
