using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The developers' overlay.</summary>
public interface IDebugWindow : IWindow
{
    IButtonElement CloseButton { get; }
}

/// <summary>Opens the debug window over its siblings, and lets whoever opened it wait until it is closed.</summary>
public sealed class DebugWindowController(ViewControllerDependencies dependencies, IUIRoot uiRoot)
    : ViewController<IDebugWindow>(dependencies, nameof(IDebugWindow), uiRoot.InitializationParent)
{
    private TaskCompletionSource<bool> _windowClosedTaskSource = new();

    public Task<bool> WaitForWindowHide(CancellationToken ct) => _windowClosedTaskSource.Task.WithCancel(ct);

    public void SetParent(ITransform parent) => RectTransform.SetParent(parent, worldPositionStays: false);

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        GameObject.SetActive(false);
        View.CloseButton.AddListener(OnCloseButton);
        return Task.FromResult(true);
    }

    protected override Task<bool> OnShow(CancellationToken ct)
    {
        if (_windowClosedTaskSource.Task.IsCompleted) _windowClosedTaskSource = new();
        GameObject.SetActive(true);
        RectTransform.SetAsLastSibling();
        return Task.FromResult(true);
    }

    protected override Task<bool> OnHide(CancellationToken ct)
    {
        RectTransform.SetAsFirstSibling();
        GameObject.SetActive(false);
        _windowClosedTaskSource.TrySetResult(true);
        return Task.FromResult(true);
    }

    private Task<bool> OnCloseButton(string buttonId, CancellationToken ct) => Hide(ct);
}
