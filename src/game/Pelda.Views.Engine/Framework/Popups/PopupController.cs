using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Marks the controllers of popups.</summary>
public interface IPopupController : IViewController;

/// <summary>
/// Opens a modal dialog and gives the player's answer once it has closed. Each showing has a new view, and input is off
/// while that comes and goes.
/// </summary>
public partial class PopupController<TView> : ViewController<TView>, IPopupController where TView : class, IPopup
{
    private bool _isOpen;
    private bool _isOpening;
    private bool _isClosing;

    public PopupController(ViewControllerDependencies dependencies, string id) : base(dependencies, id) =>
        ViewParent = UIRoot.PopupsParent;

    public PopupController(ViewControllerDependencies dependencies, string id, TView view) : base(dependencies, id, view) =>
        ViewParent = UIRoot.PopupsParent;

    // A popup can close before its own show has ended.
    public override bool IsShown => base.IsShown && _isOpen;

    private bool IsChanging => _isOpening || _isClosing || _isAnswering;

    protected override async Task<bool> OnShow(CancellationToken ct)
    {
        RenewConfirmation();
        using var inputOff = UIRoot.InputModule.DisableInputsInScope();
        (_isOpen, _isOpening) = (true, true);
        try
        {
            await Open(ct);
            return true;
        }
        catch
        {
            await Close(CancellationToken.None);
            throw;
        }
        finally
        {
            _isOpening = false;
        }
    }

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        GameObject.SetActive(false);
        if (View is { ConfirmButtons: [], DeclineButtons: [] })
            throw new InvalidOperationException($"Missing ConfirmButtons or DeclineButtons Button References in {ViewName}");

        foreach (var button in View.ConfirmButtons) button.AddListener(OnConfirmButtonPressed);
        foreach (var button in View.DeclineButtons) button.AddListener(OnDeclineButtonPressed);
        return Task.FromResult(true);
    }

    protected override async Task<bool> OnHide(CancellationToken ct)
    {
        using var inputOff = UIRoot.InputModule.DisableInputsInScope();
        _isClosing = true;
        try
        {
            if (_isOpening && IsInstantiated) View.ShowAnimation.CancelAnimation().Forget();
            await HideAnimation(ct).WithCancel(ct);
            await Close(ct);
            return true;
        }
        finally
        {
            _isClosing = false;
        }
    }

    protected override void OnUnload() => MarkClosed();

    protected virtual Task<bool> ShowAnimation(CancellationToken ct) =>
        Play(view => view.ShowAnimation, isWanted: () => IsInstantiated && !_isClosing, ct);

    protected virtual Task<bool> HideAnimation(CancellationToken ct) =>
        Play(view => view.HideAnimation, isWanted: () => IsInstantiated, ct);

    /// <summary>Makes way for another showing. An answer that is under way stands; otherwise the waiter gets false.</summary>
    private protected async Task EndCurrentShowing(CancellationToken ct)
    {
        while (IsChanging || (_isOpen && GetFeatureFlag()))
        {
            if (!IsChanging) await Hide(ct).WithCancel(ct);
            await FrameLoop.NextFrame();
            ct.ThrowIfCancellationRequested();
        }
    }

    private async Task Open(CancellationToken ct)
    {
        await Instantiate(ct).WithCancel(ct);
        if (!_isOpen)
        {
            // Hidden while its view was being made or filled.
            await Close(ct);
            return;
        }

        GameObject.SetActive(true);
        await ShowAnimation(ct).WithCancel(ct);
    }

    private async Task Close(CancellationToken ct)
    {
        try
        {
            await DestroyViewObject(ct);
        }
        finally
        {
            View = null;
            MarkClosed();
        }
    }

    private void MarkClosed()
    {
        _isOpen = false;
        DeclineIfAbandoned();
    }

    private async Task<bool> Play(Func<TView, IAnimationSequence> sequenceOf, Func<bool> isWanted, CancellationToken ct)
    {
        if (isWanted()) await sequenceOf(View).Animate(ct).WithCancel(ct);

        // A sequence that was stopped early must still reach its end, unless the popup has moved on meanwhile.
        if (isWanted()) sequenceOf(View).SetToEndValue();
        return true;
    }
}
