using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public partial class GameView
{
    /// <summary>Tells the player what no screen would, over whichever screen is showing.</summary>
    private MessagePopupController Messages => field ??= new(ViewControllerDependencies);

    /// <summary>Waits for as long as the run lasts for a flush to find the disk full, and then tells the player once.</summary>
    private async Task TellOfFullDisk()
    {
        await FrameLoop.NextFrameWhen(static () => Machine.Current.Store.IsFull, _ct);
        await Messages.TellOfFullDisk(_ct).WithCancel(_ct);
    }
}
