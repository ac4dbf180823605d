namespace Pelda.Platform;

/// <summary>
/// The phases of a frame, in order. Waiting tasks resume between <see cref="Components"/> and <see cref="Destruction"/>;
/// <see cref="Draw"/> and <see cref="Flush"/> put out what the phases before them made.
/// </summary>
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
