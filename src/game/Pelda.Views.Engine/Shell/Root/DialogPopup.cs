namespace Pelda.Views.Engine;

/// <summary>A short message that comes and goes by itself. Its two sequences hold the time to read it.</summary>
public interface IDialogPopup : IPopup<IDialogPopup>;

/// <inheritdoc cref="IDialogPopup"/>
public sealed class DialogPopup : Popup<IDialogPopup>, IDialogPopup
{
    public required TextElement MessageText { get; init; }
}
