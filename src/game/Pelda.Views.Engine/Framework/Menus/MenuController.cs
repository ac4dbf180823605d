using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The controller of a top-level menu, as the game view drives it.</summary>
public interface IMenuController : IViewController
{
    /// <summary>The window that the debug input opens, if there is one.</summary>
    Option<DebugWindowController> DebugWindowController { get; set; }

    /// <summary>Gives the type of the menu controller to change to. Only a request ends it, not the token.</summary>
    Task<Type> WaitForMenuChangeRequest(CancellationToken ct);

    /// <summary>Makes room for a new request after one that did not lead to a change.</summary>
    void DiscardMenuChangeRequest();
}

/// <summary>A controller that can ask for another menu, and that makes way for the debug window.</summary>
public abstract class MenuController<TView>(ViewControllerDependencies dependencies, ITransform viewParent)
    : ViewController<TView>(dependencies, typeof(TView).Name, viewParent), IMenuController
    where TView : class, IView
{
    private TaskCompletionSource<Type> _menuChangeRequestTaskSource = new();

    public Option<DebugWindowController> DebugWindowController { get; set; }

    public Task<Type> WaitForMenuChangeRequest(CancellationToken ct) => _menuChangeRequestTaskSource.Task;

    public void DiscardMenuChangeRequest() => _menuChangeRequestTaskSource = new();

    /// <summary>The first request since the menu was loaded wins.</summary>
    protected void ChangeMenu(Type targetMenuType) => _menuChangeRequestTaskSource.TrySetResult(targetMenuType);

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        DiscardMenuChangeRequest();
        UIRoot.InputModule.AddDebugButtonListener(OpenDebugWindowAndWaitForHide);
        return Task.FromResult(true);
    }

    protected override void OnUnload() => UIRoot.InputModule.RemoveDebugButtonListener(OpenDebugWindowAndWaitForHide);

    private Task OpenDebugWindowAndWaitForHide(CancellationToken ct) =>
        DebugWindowController.ShowInPlaceOf(this, Logger, ct, UIRoot.ScreenParent);
}
