namespace Pelda.Scene;

/// <summary>Tells objects when one pointer comes over them and when it leaves.</summary>
internal sealed class Hover(PointerEvent pointer)
{
    private SceneObject? _entered;

    /// <summary>Whether <see cref="MoveOver"/> would tell anything.</summary>
    public bool WouldMoveOver(SceneObject? hit) => hit.NearestWith<IHoverHandler>() != _entered;

    public void MoveOver(SceneObject? hit)
    {
        var entered = hit.NearestWith<IHoverHandler>();
        if (entered == _entered) return;

        _entered.Send(pointer, static (IHoverHandler handler, PointerEvent e) => handler.OnPointerExit(e));
        _entered = entered;
        _entered.Send(pointer, static (IHoverHandler handler, PointerEvent e) => handler.OnPointerEnter(e));
    }
}
