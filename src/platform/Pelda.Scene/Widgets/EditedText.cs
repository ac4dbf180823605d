using System.Globalization;

namespace Pelda.Scene;

/// <summary>A text with a caret, which moves by what a reader sees as one character.</summary>
internal readonly record struct EditedText(string Text, int Caret)
{
    private int Previous => StringInfo.ParseCombiningCharacters(Text[..Caret]).LastOrDefault();

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    /// <summary>Takes as many whole characters as keep the text within a length.</summary>
    public EditedText Insert(string typed, int maxLength)
    {
        var room = Math.Max(0, maxLength - Text.Length);
        var taken = StringInfo.ParseCombiningCharacters(typed).Append(typed.Length).Last(end => end <= room);
        return new(Text.Insert(Caret, typed[..taken]), Caret + taken);
    }

    public EditedText After(Key key) => key switch
    {
        Key.Backspace => Remove(Previous, Caret),
        Key.Delete => Remove(Caret, Next),
        Key.Left => this with { Caret = Previous },
        Key.Right => this with { Caret = Next },
        Key.Home => this with { Caret = Text[..Caret].LastIndexOf('\n') + 1 },
        Key.End => this with { Caret = (Text + '\n').IndexOf('\n', Caret) },
        _ => this,
    };

    private EditedText Remove(int start, int end) => new(Text[..start] + Text[end..], start);
}
