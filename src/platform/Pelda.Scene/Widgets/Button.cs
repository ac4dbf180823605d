namespace Pelda.Scene;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control, IKeyboardHandler
{
    public event Action? Clicked;

    /// <summary>Clicks the button from code. Like the player's click, it does nothing unless the button responds.</summary>
    public void Submit()
    {
        if (Responds) Clicked?.Invoke();
    }

    void IKeyboardHandler.OnSubmit() => Submit();

    protected override void OnClick(PointerEvent pointer) => Submit();
}
