namespace Pelda.Platform;

/// <summary>The phases of a frame, in order. Waiting tasks resume between <see cref="Components"/> and <see cref="Destruction"/>.</summary>
public enum FramePhase
{
    Input,
    Focus,
    Pointer,
    Components,
    Destruction,
    Layout,
    Draw,
    Flush,
}
