namespace Pelda.Scene;

/// <summary>The keys that mean something other than the text they type.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Enter = 13,
    Escape = 27,
    Delete = 127,
    Up = 273,
    Down = 274,
    Right = 275,
    Left = 276,
    Home = 278,
    End = 279,
    F1 = 282,
}

/// <summary>One act of typing: a key, or else text.</summary>
public readonly record struct Keystroke(Key Key, string Text = "", bool IsRepeat = false);
