using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>What a drag needs of its pointer.</summary>
public static class EngineEventSystemExtensions
{
    /// <summary>The objects under the pointer, topmost first.</summary>
    public static IReadOnlyList<SceneObject> RaycastGameObjects(this PointerEvent pointer) =>
        Stage.Current.AllHitsAt(pointer.Position);

    /// <summary>No further drag event is sent for this press, not even the end.</summary>
    public static void TerminateDragging(this PointerEvent pointer) => pointer.DragTarget = null;
}
