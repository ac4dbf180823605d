using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public partial class GameView
{
    /// <summary>Tells the player what no screen would, over whichever screen is showing.</summary>
    private MessagePopupController Messages => field ??= new(ViewControllerDependencies);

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
}
