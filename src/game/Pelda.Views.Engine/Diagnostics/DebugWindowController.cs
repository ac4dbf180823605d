/*
 * Shows and hides the debug window and keeps its counters up to date. OnInstantiate connects the
 * buttons and copies the console, OnShow starts the refresh on each update, and OnHide stops it
 * and completes WindowClosedTaskSource. That source is what WaitForWindowHide waits on, so a
 * caller can show the window, wait, and then bring its own screen back.
 */
using System.Globalization;
using System.Text;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Opens the debug window over its siblings, and lets whoever opened it wait until it is closed.</summary>
public sealed partial class DebugWindowController(
    ViewControllerDependencies dependencies, IUIRoot uiRoot, Func<string, Task> navigateToMenu)
    : ViewController<IDebugWindow>(dependencies, nameof(IDebugWindow), uiRoot.InitializationParent)
{
    /// <summary>
    /// This is 1,048,576, so a reading of 52,428,800 shows as 50 MB.
    /// </summary>
    private const long Megabyte = 1 << 20;

    // The renderer draws no triangles and keeps no meshes, so those two counters have no recorder.
    private ProfilerRecorder DrawCallsRecorder { get; } = Stage.Current.Profiler.Record(Profiler.DrawCalls);
    private ProfilerRecorder ObjectRecorder { get; } = Stage.Current.Profiler.Record(Profiler.Objects);
    private ProfilerRecorder AssetRecorder { get; } = Stage.Current.Profiler.Record(Profiler.Assets);
    private ProfilerRecorder SystemMemoryRecorder { get; } = Stage.Current.Profiler.Record(Profiler.TotalMemory);
    private ProfilerRecorder TextureMemoryRecorder { get; } = Stage.Current.Profiler.Record(Profiler.TextureMemory);

    private TaskCompletionSource<bool> WindowClosedTaskSource { get; set; } = new();
    private IDebugLogManager? DebugConsoleInstance { get; set; }

    /// <summary>
    /// Cancelling ct ends this wait only; the window stays open and other waiters keep waiting.
    /// After a hide and before the next show, the task is already complete.
    /// </summary>
    public Task<bool> WaitForWindowHide(CancellationToken ct) => WindowClosedTaskSource.Task.WithCancel(ct);

    public void SetParent(ITransform parent) => RectTransform.SetParent(parent, worldPositionStays: false);

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        GameObject.SetActive(false);
        AddButtonListeners();

        // The console lies outside the UI root, so a reset would leave it behind.
        DebugConsoleInstance = View.ConsolePrefab.InstantiateCopy(parent: null, worldPositionStays: false);
        ct.Register(DebugConsoleInstance.GameObject.Destroy);
        return Task.FromResult(true);
    }

    protected override Task<bool> OnShow(CancellationToken ct)
    {
        // Replaced only once completed. Someone may already be waiting before the first show, and
        // a new source would leave that waiter with a task that nobody completes.
        if (WindowClosedTaskSource.Task.IsCompleted) WindowClosedTaskSource = new();
        // Filled before the window becomes active, so it does not appear with old numbers.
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
        // Comes last, because waiters may resume right inside this call and should find the window
        // already hidden. The Try form does not throw if the source is already complete.
        WindowClosedTaskSource.TrySetResult(true);
        return Task.FromResult(true);
    }

    private void RefreshCounters(CancellationToken ct)
    {
        var text = new StringBuilder();
        Line("Draw Calls: {0}", DrawCallsRecorder, 1);
        Line("Objects: {0}", ObjectRecorder, 1);
        Line("Assets: {0}", AssetRecorder, 1);
        Line("Total Used Memory: {0} MB", SystemMemoryRecorder, Megabyte);
        Line("Texture Used Memory: {0} MB", TextureMemoryRecorder, Megabyte);
        View.MemoryUsageText.Text = text.ToString();

        // A counter that nobody offers has no line.
        void Line(string format, ProfilerRecorder recorder, long unit)
        {
            if (recorder.LastValue is { } value) text.AppendFormat(CultureInfo.InvariantCulture, format, value / unit).Append('\n');
        }
    }
}
