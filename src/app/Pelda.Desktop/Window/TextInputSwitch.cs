namespace Pelda.Desktop;

/// <summary>
/// Turns the window's text input on while the stage wants text, and off again. Nothing else turns it, so the switch knows
/// whether it is on without asking the window in every frame.
/// </summary>
/// <param name="isOn">Asks the window whether its text input is on.</param>
/// <param name="turn">Asks the window to turn it on or off, which may fail.</param>
public sealed class TextInputSwitch(Func<bool> isOn, Action<bool> turn)
{
    /// <summary>Whether the window's text input is on.</summary>
    public bool IsOn { get; private set; } = isOn();

    /// <summary>Turns the text input on or off as the stage wants, and says whether it was on before.</summary>
    public bool Follow(bool wanted)
    {
        var wasOn = IsOn;
        if (wanted == wasOn) return wasOn;

        turn(wanted);
        IsOn = isOn();
        return wasOn;
    }
}
