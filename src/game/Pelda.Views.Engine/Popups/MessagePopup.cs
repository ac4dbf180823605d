namespace Pelda.Views.Engine;

/// <summary>A popup that says one thing.</summary>
public interface IMessagePopup : IPopup
{
    ITextElement MessageText { get; }
}

/// <inheritdoc cref="IMessagePopup"/>
public sealed class MessagePopup : Popup<MessagePopup>, IMessagePopup
{
    public required TextElement MessageTextField { get; init; }

    public ITextElement MessageText => MessageTextField;
}

/// <summary>A message that asks for a yes or a no.</summary>
public interface IConfirmationPopup : IMessagePopup;

/// <inheritdoc cref="IConfirmationPopup"/>
public sealed class ConfirmationPopup : Popup<ConfirmationPopup>, IConfirmationPopup
{
    public required TextElement MessageTextField { get; init; }

    public ITextElement MessageText => MessageTextField;
}
