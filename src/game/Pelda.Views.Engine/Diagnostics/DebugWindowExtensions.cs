using System.Runtime.CompilerServices;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>How a screen makes way for the debug window.</summary>
public static class DebugWindowExtensions
{
    /// <summary>Hides the screen for as long as the window is open. Without a window, nothing happens.</summary>
    public static async Task ShowInPlaceOf(
        this Option<DebugWindowController> option, IViewController screen, IPeldaLogger logger, CancellationToken ct,
        ITransform? newParent = null, [CallerMemberName] string caller = "")
    {
        if (!option.TryGetValue(out var debugWindow)) return;
        if (debugWindow.IsShown)
        {
            logger.LogMessageYellow("Trying to open debug window while it is already open", caller);
            return;
        }

        await screen.Hide(ct).WithCancel(ct, caller);
        if (newParent is not null) debugWindow.SetParent(newParent);
        await debugWindow.Show(ct).WithCancel(ct, caller);
        await debugWindow.WaitForWindowHide(ct).WithCancel(ct, caller);
        await screen.Show(ct).WithCancel(ct, caller);
    }
}
