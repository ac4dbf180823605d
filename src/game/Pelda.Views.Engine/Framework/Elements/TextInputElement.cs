using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>A field that the player types into. Its screen checks the length of the text.</summary>
public interface ITextInputElement : IElement
{
    string InputText { get; set; }

    int MinimumInputCharacterCount { get; }

    int MaximumInputCharacterCount { get; }
}

/// <inheritdoc cref="ITextInputElement"/>
public sealed class TextInputElement : Element, ITextInputElement
{
    [Authored] private InputField? _textInput;

    /// <summary>The object's own field, unless set.</summary>
    public InputField TextInput
    {
        get => _textInput ?? Owner.Require<InputField>();
        set => _textInput = value;
    }

    public int MinimumCharacterCountField { get; set; }

    public int MaximumCharacterCountField { get; set; }

    public string Text
    {
        get => InputText;
        set => InputText = value;
    }

    public string InputText
    {
        get => TextInput.Text;
        set => TextInput.Text = value;
    }

    public int MinimumInputCharacterCount => MinimumCharacterCountField;

    public int MaximumInputCharacterCount => MaximumCharacterCountField;

    protected override void CustomValidate() => Complete(ref _textInput, nameof(TextInput));
}
