using System.Numerics;

namespace Pelda.Scene;

/// <summary>The tints that show a control's state. They multiply its colour, so more than 1 brightens it.</summary>
public sealed record ControlLooks(Color Resting, Color Hovered, Color Pressed, Color Disabled)
{
    public static ControlLooks Default { get; } =
        new(Color.White, new(1.15f, 1.15f, 1.15f), new(0.78f, 0.78f, 0.78f), new(0.5f, 0.5f, 0.55f, 0.7f));

    /// <summary>For a control that should not show, such as a backdrop that takes presses.</summary>
    public static ControlLooks None { get; } = new(Color.White, Color.White, Color.White, Color.White);
}

/// <summary>Something that the player operates, and that shows whether it is resting, hovered, pressed or disabled.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler, IClickHandler
{
    private int _pointersOver;
    private int _pointersDown;

    /// <summary>The graphic that shows the state; the object's own, unless set.</summary>
    public Graphic? Face { get => field ?? Owner.Get<Graphic>(); set; }

    public ControlLooks Looks
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = ControlLooks.Default;

    /// <summary>Whether it can be used. A change shows, also to what watches it, when its looks stay the same.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value) InvalidatePicture();
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>Whether the control is running and interactable, and no canvas group above it says otherwise.</summary>
    public bool Responds => IsRunning && Interactable && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>
    /// Shown while the control is interactable and the keys have reached it, so that the player sees what Enter presses.
    /// </summary>
    public SceneObject? FocusMark
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>Set once the keys have moved here or pressed the control, which shows as a pointer over it and the mark.</summary>
    internal bool IsHighlighted
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    internal Vector2 Center => Transform.WorldBounds.Center;

    private Color StateTint =>
        !Interactable ? Looks.Disabled
        : (_pointersOver == 0 && !IsHighlighted) || !Responds ? Looks.Resting
        : _pointersDown > 0 ? Looks.Pressed
        : Looks.Hovered;

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Count(ref _pointersOver, +1);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Count(ref _pointersOver, -1);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Main) Count(ref _pointersDown, +1);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Main) Count(ref _pointersDown, -1);
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Main) OnClick(pointer);
    }

    protected abstract void OnClick(PointerEvent pointer);

    // A control that is switched off is not told when its pointers leave.
    protected override void OnEnabled()
    {
        _pointersOver = _pointersDown = 0;
        ShowState();
    }

    private void Count(ref int pointers, int change)
    {
        pointers = Math.Max(0, pointers + change);
        ShowState();
    }

    // The mark follows even while the control is off, so that it does not come back with it.
    private void ShowState()
    {
        FocusMark?.SetActive(IsHighlighted && Interactable);
        if (IsRunning) Face?.StateTint = StateTint;
    }
}
