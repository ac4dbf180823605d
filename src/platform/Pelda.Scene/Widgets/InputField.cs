using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>A box that the player types into. It needs a <see cref="Clipper"/>, as a long text scrolls.</summary>
public sealed class InputField : Control, IKeyboardHandler
{
    private const float CaretWidth = 4;
    private const double BlinkSeconds = 1.06;

    [Authored] private EditedText _edited = new("", 0);
    [Authored] private Vector2 _scroll;
    private Panel? _caret;
    private TimeSpan _lastEdit;

    /// <summary>Shows the text, in a font that leaves its letters as they are. The field sets its wrapping and alignment.</summary>
    public required Label Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public bool IsMultiline { get; set; }

    /// <summary>Limits what the player can type, not what code can set.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    [AllowNull]
    public string Text
    {
        get => _edited.Text;
        set => Edit(new(value ?? "", value?.Length ?? 0));
    }

    /// <summary>Whether the field has the keyboard and shows its caret.</summary>
    public bool WantsText => _caret is not null;

    bool IKeyboardHandler.CapturesKeys => WantsText;

    void IKeyboardHandler.OnSubmit()
    {
        _caret ??= AddCaret();
        Edit(_edited with { Caret = Text.Length });
    }

    void IKeyboardHandler.OnKeyboardLost() => EndEditing();

    void IKeyboardHandler.OnKeystroke(Keystroke keystroke)
    {
        if (!Responds) return;
        switch (keystroke.Key)
        {
            case Key.None:
                Edit(_edited.Insert(string.Concat(keystroke.Text.Where(letter => !char.IsControl(letter))), MaxLength));
                break;
            case Key.Enter when IsMultiline:
                Edit(_edited.Insert("\n", MaxLength));
                break;
            case Key.Enter or Key.Escape when !keystroke.IsRepeat:
                EndEditing();
                break;
            case Key.Up or Key.Down:
                var caret = Label.CaretAt(_edited.Caret);
                MoveCaretTo(caret.Center + new Vector2(0, keystroke.Key == Key.Up ? caret.Height : -caret.Height));
                break;
            default:
                Edit(_edited.After(keystroke.Key));
                break;
        }
    }

    protected override void OnClick(PointerEvent pointer)
    {
        if (!Responds) return;
        _caret ??= AddCaret();
        MoveCaretTo(Label.Transform.ToLocal(pointer.WorldPosition));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (Label.IsRichText, Label.Wraps, Label.Alignment) = (false, IsMultiline, IsMultiline ? Alignment.TopLeft : Alignment.Left);
        Edit(_edited);
    }

    protected override void OnDisabled() => EndEditing();

    // The caret shows for the first half of each blink after an edit, and the field rests from one half to the next.
    protected override void OnFrame()
    {
        if (_caret is null)
        {
            NeedsFrames = false;
            return;
        }

        var half = TimeSpan.FromSeconds(BlinkSeconds / 2);
        var halves = Math.Floor((Clock.Elapsed - _lastEdit) / half);
        _caret.Enabled = halves % 2 == 0;
        RestUntil(_lastEdit + (halves + 1) * half);
    }

    private Panel AddCaret()
    {
        var caret = new SceneObject("Caret", Place.Center(0, 0));
        caret.SetParent(Label.Owner);
        return caret.Add(new Panel { Color = Label.Color, IsHitTarget = false });
    }

    private void EndEditing()
    {
        _caret?.Owner.Destroy();
        _caret = null;
        ScrollTo(Vector2.Zero);
    }

    private void MoveCaretTo(Vector2 inLabel) => Edit(_edited with { Caret = Math.Min(Label.IndexAt(inLabel), Text.Length) });

    private void Edit(EditedText edited)
    {
        _edited = edited;
        if (!IsRunning) return;

        Label.Text = Text;
        Placeholder?.SetActive(Text.Length == 0);
        ScrollTo(_caret is null ? Vector2.Zero : ScrollThatShowsCaret());
        if (_caret is null) return;

        var gap = Label.CaretAt(_edited.Caret);
        _caret.Transform.SizeDelta = new(CaretWidth, gap.Height);
        _caret.Transform.LocalPosition = new(gap.Center, 0);
        (_lastEdit, NeedsFrames) = (Clock.Elapsed, true);
    }

    /// <summary>Right and down from the start of the text, and as near to the present scroll as can be.</summary>
    private Vector2 ScrollThatShowsCaret()
    {
        var (rect, gap) = (Label.Transform.Rect, Label.CaretAt(_edited.Caret));
        var (start, window) = (new Vector2(gap.X - rect.X, rect.Max.Y - gap.Max.Y), rect.Size - _scroll);
        var wanted = Vector2.Max(Vector2.Min(_scroll, start), start + gap.Size - window);
        var overflow = IsMultiline ? new Vector2(0, Label.PreferredHeight - window.Y) : new(Label.PreferredWidth - window.X, 0);
        return Vector2.Max(Vector2.Zero, Vector2.Min(wanted, overflow));
    }

    // The text starts at the label's top left corner, so it scrolls when that corner is pulled out of the box.
    private void ScrollTo(Vector2 scroll)
    {
        if (scroll == _scroll) return;
        Label.Transform.OffsetMin -= new Vector2(scroll.X - _scroll.X, 0);
        Label.Transform.OffsetMax += new Vector2(0, scroll.Y - _scroll.Y);
        _scroll = scroll;
    }
}
