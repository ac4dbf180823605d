using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public partial class GameView
{
    private Option<DebugWindowController> _debugWindowController;

    public Option<DebugWindowController> GetDebugWindowController() => _debugWindowController;

    /// <summary>Gives this view and its menus a debug window. Without one, the debug input opens nothing.</summary>
    public void AddDebugWindow()
    {
        _debugWindowController = Option.Some(new DebugWindowController(ViewControllerDependencies, UIRoot, NavigateToMenu));
        foreach (var menu in _allMenus.Values)
            menu.DebugWindowController = _debugWindowController;
    }

    public async Task<bool> TryLoadDebugMenu(CancellationToken ct) =>
        _debugWindowController.TryGetValue(out var window) && await window.Load(ct).WithCancel(ct);

    /// <summary>Awaits the task, and meanwhile answers the debug input, which no menu is there to hear yet.</summary>
    public async Task TryEnableDebugWindowWhileWaiting(Task awaitedTask, CancellationToken ct)
    {
        await OfferDebugWindowDuring(awaitedTask, ct);
        await awaitedTask.WithCancel(ct);
    }

    /// <inheritdoc cref="TryEnableDebugWindowWhileWaiting(Task, CancellationToken)"/>
    public async Task<T> TryEnableDebugWindowWhileWaiting<T>(Task<T> awaitedTask, CancellationToken ct)
    {
        await OfferDebugWindowDuring(awaitedTask, ct);
        return await awaitedTask.WithCancel(ct);
    }

    private async Task OfferDebugWindowDuring(Task awaitedTask, CancellationToken ct)
    {
        if (!_debugWindowController.TryGetValue(out var window)) return;

        while (!awaitedTask.IsCompleted)
        {
            await FrameLoop.NextFrame();
            ct.ThrowIfCancellationRequested();
            if (!UIRoot.InputModule.HasDebugInput() || window.IsShown) continue;

            await window.Show(_ct).WithCancel(_ct);
            await window.WaitForWindowHide(_ct).WithCancel(_ct);
        }
    }
}
