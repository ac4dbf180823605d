using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Opens the debug window over its siblings, and lets whoever opened it wait until it is closed.</summary>
public sealed partial class DebugWindowController(
    ViewControllerDependencies dependencies, IUIRoot uiRoot, Func<string, Task> navigateToMenu)
    : ViewController<IDebugWindow>(dependencies, nameof(IDebugWindow), uiRoot.InitializationParent)
{
    private readonly ProfilerReadout _counters = new(Stage.Current.Profiler);
    private TaskCompletionSource<bool> _windowClosedTaskSource = new();
    private IDebugLogManager? _debugConsoleInstance;

    public Task<bool> WaitForWindowHide(CancellationToken ct) => _windowClosedTaskSource.Task.WithCancel(ct);

    public void SetParent(ITransform parent) => RectTransform.SetParent(parent, worldPositionStays: false);

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        GameObject.SetActive(false);
        AddButtonListeners();

        // The console lies outside the UI root, so a reset would leave it behind.
        _debugConsoleInstance = View.ConsolePrefab.InstantiateCopy(parent: null, worldPositionStays: false);
        ct.Register(_debugConsoleInstance.GameObject.Destroy);
        return Task.FromResult(true);
    }

    protected override Task<bool> OnShow(CancellationToken ct)
    {
        if (_windowClosedTaskSource.Task.IsCompleted) _windowClosedTaskSource = new();
        RefreshCounters(ct);
        uiRoot.UpdateListener.AddListener(RefreshCounters);
        GameObject.SetActive(true);
        RectTransform.SetAsLastSibling();
        return Task.FromResult(true);
    }

    protected override Task<bool> OnHide(CancellationToken ct)
    {
        RectTransform.SetAsFirstSibling();
        uiRoot.UpdateListener.RemoveListener(RefreshCounters);
        GameObject.SetActive(false);
        _windowClosedTaskSource.TrySetResult(true);
        return Task.FromResult(true);
    }

    private void RefreshCounters(CancellationToken ct) => View.MemoryUsageText.Text = _counters.Read();
}
