using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Moves between the windows of a strip as the footer's buttons are pressed. How a button looks is left to each game.</summary>
public abstract class FooterController<TFooter, TButton> : ViewController<TFooter>
    where TFooter : class, IFooter<TButton>
    where TButton : class, IFooterButton
{
    // A window that is switched off when the menu loads gets no view then. Its own load is kept here once that has begun.
    private readonly Dictionary<IMetaWindowController, Task?> _lateLoads;

    protected FooterController(
        ViewControllerDependencies dependencies, TFooter view, IRectTransform windowsParent,
        IReadOnlyList<IMetaWindowController> windows, string activeWindowId)
        : base(dependencies, typeof(TFooter).Name, view)
    {
        WindowsParent = windowsParent;
        MetaWindows = windows.ToDictionary(window => window.Id);
        ActiveWindowController = MetaWindows[activeWindowId];
        _lateLoads = windows.Where(window => !window.GetFeatureFlag()).ToDictionary(window => window, Task? (_) => null);
    }

    /// <summary>The window in view, or the one that the strip is sliding to.</summary>
    public IMetaWindowController ActiveWindowController { get; private set; }

    public override bool IsVisible => View.IsActive && View.FooterButtons.All(button => button.IsActive);

    /// <summary>The window that a reset returns to.</summary>
    protected abstract string HomeWindowId { get; }

    private Dictionary<string, IMetaWindowController> MetaWindows { get; }

    private IRectTransform WindowsParent { get; }

    private ISubscription? FeatureFlagSubscription { get; set; }

    public TButton? GetFooterButton(string id) => View.FooterButtons.FirstOrDefault(button => button.Id == id);

    public TButton GetButtonOf(Type windowType) =>
        GetFooterButton(windowType.Name) ?? throw new InvalidOperationException($"The footer has no button for {windowType.Name}.");

    /// <summary>Stops the transitions that earlier presses began, at their next wait.</summary>
    public void CancelPresses(string? except = null)
    {
        foreach (var button in View.FooterButtons.Where(button => button.Id != except))
            button.NavigateButton.CancelOnGoingTasks();
    }

    public override async Task<bool> Reset(CancellationToken ct)
    {
        CancelPresses();
        var previous = ActiveWindowController;
        ActiveWindowController = MetaWindows[HomeWindowId];
        await ActiveWindowController.Show(ct);
        if (previous != ActiveWindowController)
        {
            await previous.Hide(ct);
            SetDeselected(GetButtonOf(previous.ViewType));
        }

        SetUpFooterButtons();
        JumpToActiveWindow();
        return true;
    }

    protected abstract void SetSelected(TButton button);

    protected abstract void SetDeselected(TButton button);

    protected abstract Task AnimateSelection(TButton button, CancellationToken ct);

    protected abstract Task AnimateDeselection(TButton button, CancellationToken ct);

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        SetUpFooterButtons();
        JumpToActiveWindow();
        FeatureFlagSubscription = Database.Subscribe<StoreModel>(() => OnFeatureFlagModelChanged(ct), ct);
        return Task.FromResult(true);
    }

    protected override Task<bool> OnShow(CancellationToken ct) => ActiveWindowController.Show(ct).WithCancel(ct);

    protected override void OnUnload() => FeatureFlagSubscription?.Dispose();

    private void SetUpFooterButtons()
    {
        foreach (var button in View.FooterButtons)
        {
            if (MetaWindows.TryGetValue(button.Id, out var window))
                SetUp(button, CanOpen(window));
            else
                Logger.LogError($"MetaWindow with Id matching navigationButton Id: {button.Id} not found.");
        }

        SetSelected(GetButtonOf(ActiveWindowController.ViewType));
    }

    private void SetUp(TButton button, bool canOpen)
    {
        button.NavigateButton.SetInteractable(canOpen);
        if (!canOpen) return;

        button.NavigateButton.SetId(button.Id);
        button.NavigateButton.AddListener(OnNavigateButtonPressed);
    }

    private bool CanOpen(IMetaWindowController window) =>
        window.GetFeatureFlag() && (!_lateLoads.TryGetValue(window, out var load) || load is { IsCompletedSuccessfully: true });

    private void OnFeatureFlagModelChanged(CancellationToken ct)
    {
        foreach (var window in _lateLoads.Keys.Where(window => _lateLoads[window] is null && window.GetFeatureFlag()).ToArray())
            LoadLate(window, ct).Forget();
        SetUpFooterButtons();
    }

    private async Task LoadLate(IMetaWindowController window, CancellationToken ct)
    {
        await (_lateLoads[window] = window.Load(ct)).WithCancel(ct);
        if (IsInstantiated) SetUpFooterButtons();
    }

    private async Task<bool> OnNavigateButtonPressed(string windowId, CancellationToken ct)
    {
        if (windowId.IsNullOrEmpty()) return false;

        CancelPresses(except: windowId);
        var origin = ActiveWindowController;
        if (origin.ViewType.Name == windowId) return true;
        if (!MetaWindows.TryGetValue(windowId, out var target)) return false;

        Analytics.ViewChanged(origin.ViewType, target.ViewType, origin.ShowTime, TimeModel.CurrentTrueTime);
        return await TransitionToWindow(target, ct);
    }

    private async Task<bool> TransitionToWindow(IMetaWindowController navigationTarget, CancellationToken ct)
    {
        var previous = ActiveWindowController;
        var (leftButton, chosenButton) = (GetButtonOf(previous.ViewType), GetButtonOf(navigationTarget.ViewType));
        ActiveWindowController = navigationTarget;

        // The next press cancels this one but does not touch the button that is left, which would stay half selected.
        Task[] animations = [AnimateDeselection(leftButton, CancellationToken.None), AnimateSelection(chosenButton, ct), Slide(ct)];
        await previous.Hide(ct).WithCancel(ct);
        await navigationTarget.Show(ct).WithCancel(ct);
        await TaskExtension.WhenAll(ct, animations).WithCancel(ct);
        return true;
    }

    private Task<bool> Slide(CancellationToken ct) =>
        View.MoveAnimation.WithParameters()
            .SetTargetValue(WindowsParent.LocalPosition with { X = ActiveWindowController.WindowsParentTargetX })
            .Animate(WindowsParent, ct);

    private void JumpToActiveWindow() =>
        WindowsParent.LocalPosition = WindowsParent.LocalPosition with { X = ActiveWindowController.WindowsParentTargetX };
}
