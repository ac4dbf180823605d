using System.Numerics;

namespace Pelda.Scene;

// Each kind of event goes to the nearest object, from the one under the pointer upward, with a running handler of that kind.

/// <summary>Told when a pointer comes over the object, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told of a press, and of its end: wherever it is released, or when it turns into a drag.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told of a press that was released on the same object, there from down to up, without having become a drag.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Told of a press that moves further than <see cref="PointerRouter.DragThreshold"/>.</summary>
public interface IDragHandler
{
    /// <summary>The press that may become a drag has just begun.</summary>
    void OnDragPossible(PointerEvent pointer)
    {
    }

    void OnBeginDrag(PointerEvent pointer);

    /// <summary>Runs in every frame of the drag, including the first.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Told when a drag is released over the object, before that drag ends.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Offered the turns of the mouse wheel. What it does not accept becomes a pinch.</summary>
public interface IWheelHandler
{
    bool AcceptsWheel { get; }

    void OnWheel(Vector2 notches);
}

/// <summary>A control that has the keyboard from a press on it, or an arrow towards it, until either goes elsewhere.</summary>
public interface IKeyboardHandler
{
    /// <summary>While true, every keystroke comes here. Otherwise the arrows move on to a neighbour and Enter submits.</summary>
    bool CapturesKeys => false;

    bool WantsText => false;

    void OnSubmit();

    void OnKeyboardLost()
    {
    }

    void OnKeystroke(Keystroke keystroke)
    {
    }
}
