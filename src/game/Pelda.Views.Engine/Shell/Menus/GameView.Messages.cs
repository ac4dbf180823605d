using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public partial class GameView
{
    /// <summary>Tells the player what no screen would, over whichever screen is showing.</summary>
    private MessagePopupController Messages => field ??= new(ViewControllerDependencies);

    private bool _askingBeforeClosing;

    /// <summary>Says why the start failed, and asks whether to try again where that may help. True to try again.</summary>
    /// <param name="ct">Outlives the run's own token, which an error that ended the start has cancelled.</param>
    public async Task<bool> AskToRetryFailedStart(StartFailure failure, string words, CancellationToken ct)
    {
        await UIRoot.HideLoadingScreen(ct, animate: false).WithCancel(ct);
        var popup = new FailedStartPopupController(ViewControllerDependencies, failure.CanRetry());
        return await popup.AskToRetry(words, ct).WithCancel(ct);
    }

    /// <summary>Waits for as long as the run lasts for a flush to find the disk full, and then tells the player once.</summary>
    private async Task TellOfFullDisk()
    {
        await FrameLoop.NextFrameWhen(static () => Machine.Current.Store.IsFull, _ct);
        await Messages.TellOfFullDisk(_ct).WithCancel(_ct);
    }

    private Action AskingBeforeClosing => field ??= AskBeforeClosing;

    private void StartAskingBeforeClosing() => Machine.Current.Application.AskBeforeClosing = AskingBeforeClosing;

    // A view that a reset has replaced leaves the question to the new one.
    private void StopAskingBeforeClosing()
    {
        var application = Machine.Current.Application;
        if (application.AskBeforeClosing == AskingBeforeClosing) application.AskBeforeClosing = null;
    }

    /// <summary>Asks the player, as they close the game while changes wait for room on the disk, whether to lose them.</summary>
    private void AskBeforeClosing()
    {
        if (_askingBeforeClosing) return;
        _askingBeforeClosing = true;
        AskToKeepPlaying().Forget();
    }

    private async Task AskToKeepPlaying()
    {
        try
        {
            var popup = new CloseUnsavedPopupController(ViewControllerDependencies);
            if (!await popup.AskToKeepPlaying(_ct).WithCancel(_ct)) Machine.Current.Application.Quit();
        }
        finally
        {
            _askingBeforeClosing = false;
        }
    }
}
