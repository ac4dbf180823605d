namespace Pelda.Scene;

/// <summary>Tells objects when one pointer comes over them and when it leaves.</summary>
internal sealed class Hover(PointerEvent pointer)
{
    private SceneObject? _entered;

    /// <summary>Whether <see cref="Enter"/> would tell anything.</summary>
    public bool WouldEnter(SceneObject? entered) => entered != _entered;

    public void MoveOver(SceneObject? hit) => Enter(hit.NearestWith<IHoverHandler>());

    /// <summary>Moves onto the nearest object that handles the hover of what the pointer is over.</summary>
    public void Enter(SceneObject? entered)
    {
        if (entered == _entered) return;

        _entered.Send(pointer, static (IHoverHandler handler, PointerEvent e) => handler.OnPointerExit(e));
        _entered = entered;
        _entered.Send(pointer, static (IHoverHandler handler, PointerEvent e) => handler.OnPointerEnter(e));
    }
}
