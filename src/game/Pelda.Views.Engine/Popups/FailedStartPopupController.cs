namespace Pelda.Views.Engine;

/// <summary>
/// Tells the player why the game could not start, and asks whether to try again or to quit: a popup with a RETRY and a QUIT
/// button, or with QUIT alone where another try cannot go better.
/// </summary>
public sealed class FailedStartPopupController(ViewControllerDependencies dependencies, bool canRetry)
    : MessagePopupController<IMessagePopup>(dependencies, canRetry ? RetryOrQuitId : QuitId)
{
    public const string RetryOrQuitId = "IMessagePopup+RetryOrQuit";
    public const string QuitId = "IMessagePopup+Quit";

    /// <summary>True when the player chose to try again, false when they chose to quit.</summary>
    public Task<bool> AskToRetry(string message, CancellationToken ct) =>
        ShowAndWaitForConfirmation(new MessagePopupContent(message), ct);
}
