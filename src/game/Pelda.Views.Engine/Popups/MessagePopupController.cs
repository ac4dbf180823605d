namespace Pelda.Views.Engine;

/// <summary>A text that is already in the player's language.</summary>
public readonly record struct MessagePopupContent(string Message) : IPopupContent;

/// <summary>A popup whose content is one text.</summary>
public abstract class MessagePopupController<TView>(ViewControllerDependencies dependencies, string id)
    : ContentPopupController<TView, MessagePopupContent>(dependencies, id)
    where TView : class, IMessagePopup
{
    protected override Task<bool> PopulateContent(MessagePopupContent content, CancellationToken ct)
    {
        View.MessageText.Text = content.Message;
        return Task.FromResult(true);
    }
}

/// <summary>Tells the player something.</summary>
public sealed class MessagePopupController(ViewControllerDependencies dependencies)
    : MessagePopupController<IMessagePopup>(dependencies, nameof(IMessagePopup));

/// <summary>Asks the player something, in the view that its creator names.</summary>
public sealed class ConfirmationPopupController(ViewControllerDependencies dependencies, string id)
    : MessagePopupController<IConfirmationPopup>(dependencies, id);
