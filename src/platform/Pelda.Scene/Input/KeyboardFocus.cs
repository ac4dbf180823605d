namespace Pelda.Scene;

/// <summary>Knows which object has the keyboard, and hands it what is typed.</summary>
internal sealed class KeyboardFocus
{
    private SceneObject? _holder;

    public void MoveTo(SceneObject? pressed)
    {
        var holder = pressed.NearestWith<IKeyboardHandler>();
        if (holder == _holder) return;

        _holder.Send(false, static (IKeyboardHandler handler, bool has) => handler.OnKeyboardChanged(has));
        _holder = holder;
        _holder.Send(true, static (IKeyboardHandler handler, bool has) => handler.OnKeyboardChanged(has));
    }

    public void Deliver(InputState input)
    {
        if (_holder is { IsActiveInHierarchy: false }) _holder = null;

        input.WantsText = _holder?.Get<IKeyboardHandler>() is { WantsText: true };
        for (var i = 0; i < input.Keystrokes.Count; i++)
            _holder.Send(input.Keystrokes[i], static (IKeyboardHandler handler, Keystroke key) => handler.OnKeystroke(key));
    }
}
