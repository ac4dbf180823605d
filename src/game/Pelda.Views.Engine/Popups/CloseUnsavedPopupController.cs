using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>
/// Asks the player who closes the game while changes wait for room on the disk whether to keep playing or to close and lose
/// them: a popup with a CLOSE AND LOSE IT and a KEEP PLAYING button.
/// </summary>
public sealed class CloseUnsavedPopupController(ViewControllerDependencies dependencies)
    : MessagePopupController<IMessagePopup>(dependencies, ViewId)
{
    public const string ViewId = "IMessagePopup+CloseUnsaved";

    /// <summary>True when the player chose to keep playing, false when they chose to close.</summary>
    public Task<bool> AskToKeepPlaying(CancellationToken ct) => ShowAndWaitForConfirmation(
        new MessagePopupContent(Localizations.Static.Message.CloseUnsaved.GetLocalizedText(LocalizationService)), ct);
}
