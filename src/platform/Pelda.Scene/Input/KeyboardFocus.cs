using System.Numerics;

namespace Pelda.Scene;

/// <summary>Knows which control has the keyboard, hands it what is typed, and moves on from it with the arrow keys.</summary>
/// <param name="isInReach">Whether a control may be moved to and submitted.</param>
internal sealed class KeyboardFocus(Func<Control, bool> isInReach)
{
    private SceneObject? _holder;

    private IKeyboardHandler? Handler => _holder?.Get<IKeyboardHandler>();

    private Control? Control => _holder?.Get<Control>();

    public void MoveTo(SceneObject? target, bool highlight = false)
    {
        Control?.IsHighlighted = false;
        var holder = target.NearestWith<IKeyboardHandler>();
        if (holder != _holder) Tell(static handler => handler.OnKeyboardLost());

        _holder = holder;
        Control?.IsHighlighted = highlight;
    }

    /// <returns>Whether Escape went down and no control took it.</returns>
    public bool Deliver(Stage stage)
    {
        if (_holder is { IsActiveInHierarchy: false }) MoveTo(null);

        var isEscapeLeft = false;
        for (var i = 0; i < stage.Input.Keystrokes.Count; i++)
        {
            var keystroke = stage.Input.Keystrokes[i];
            if (!Deliver(stage, keystroke)) isEscapeLeft |= keystroke is { Key: Key.Escape, IsRepeat: false };
        }

        stage.Input.WantsText = Handler is { WantsText: true };
        return isEscapeLeft;
    }

    /// <returns>Whether the control that has the keyboard captured the keystroke.</returns>
    private bool Deliver(Stage stage, Keystroke keystroke)
    {
        if (Control is not { } control) return false;

        if (Handler is { CapturesKeys: true })
        {
            Tell(handler => handler.OnKeystroke(keystroke));
            return true;
        }

        // A press leaves the keyboard on what it pressed, unmarked; the keys mark where they are before they act.
        if (keystroke.Key == Key.Enter && isInReach(control))
        {
            control.IsHighlighted = true;
            if (!keystroke.IsRepeat) Tell(static handler => handler.OnSubmit());
        }
        else if (DirectionOf(keystroke.Key) is { } direction)
        {
            if (NeighbourOf(control, direction, stage) is { } neighbour)
                MoveTo(neighbour.Owner, highlight: true);
            else
                control.IsHighlighted |= isInReach(control);
        }

        return false;
    }

    private Control? NeighbourOf(Control from, Vector2 direction, Stage stage) => stage.Root.GetAllInTree<Control>()
        .Where(other => other is IKeyboardHandler && Nearness(from, other, direction) > 0)
        .OrderByDescending(other => Nearness(from, other, direction))
        .FirstOrDefault(isInReach);

    private void Tell(Action<IKeyboardHandler> news) =>
        _holder.Send(news, static (IKeyboardHandler handler, Action<IKeyboardHandler> tell) => tell(handler));

    /// <summary>Highest for what is close and straight ahead, and zero for what lies beside or behind.</summary>
    private static float Nearness(Control from, Control to, Vector2 direction)
    {
        var bounds = to.Transform.WorldBounds;
        var offset = Vector2.Clamp(from.Center, bounds.Min, bounds.Max) - from.Center;
        return Vector2.Dot(offset, direction) is > 0 and var ahead ? ahead / offset.LengthSquared() : 0;
    }

    private static Vector2? DirectionOf(Key key) => key switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Right => Vector2.UnitX,
        Key.Left => -Vector2.UnitX,
        _ => null,
    };
}
