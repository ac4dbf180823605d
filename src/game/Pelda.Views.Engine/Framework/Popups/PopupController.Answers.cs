using System.Runtime.CompilerServices;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public partial class PopupController<TView>
{
    private bool _isAnswering;

    /// <summary>The answer to the current showing, or to the last one.</summary>
    protected TaskCompletionSource<bool> ConfirmationSource { get; private set; } = new();

    /// <summary>True when confirmed; false when declined or closed without an answer. The popup is gone by then.</summary>
    public async Task<bool> ShowAndWaitForConfirmation(CancellationToken ct)
    {
        RenewConfirmation();
        var answer = ConfirmationSource.Task;
        await Show(ct).WithCancel(ct);
        DeclineIfAbandoned();
        return await answer.WithCancel(ct);
    }

    /// <summary>Presses the first confirm button as the player would.</summary>
    public Task<bool> PressConfirm(CancellationToken ct) => PressFirst(View.ConfirmButtons, "Confirm", ct);

    /// <summary>Presses the first decline button as the player would.</summary>
    public Task<bool> PressDecline(CancellationToken ct) => PressFirst(View.DeclineButtons, "Decline", ct);

    protected Task<bool> OnConfirmButtonPressed(string id, CancellationToken ct) => Answer(isConfirmed: true, ct);

    protected Task<bool> OnDeclineButtonPressed(string id, CancellationToken ct) => Answer(isConfirmed: false, ct);

    /// <summary>Runs before the popup closes, which it does even on false. Only a failure keeps it open.</summary>
    protected virtual Task<bool> OnConfirm(CancellationToken ct) => Task.FromResult(true);

    /// <inheritdoc cref="OnConfirm"/>
    protected virtual Task<bool> OnDecline(CancellationToken ct) => Task.FromResult(true);

    private async Task<bool> Answer(bool isConfirmed, CancellationToken ct)
    {
        if (_isAnswering || !_isOpen) return false;

        _isAnswering = true;
        try
        {
            await (isConfirmed ? OnConfirm(ct) : OnDecline(ct)).WithCancel(ct);
            if (_isOpen) await Hide(ct).WithCancel(ct);
            ConfirmationSource.TrySetResult(isConfirmed);
            return true;
        }
        finally
        {
            _isAnswering = false;
            DeclineIfAbandoned();
        }
    }

    private void RenewConfirmation()
    {
        if (ConfirmationSource.Task.IsCompleted) ConfirmationSource = new();
    }

    // Nobody is left waiting for an answer that cannot come.
    private void DeclineIfAbandoned()
    {
        if (!_isOpen && !_isAnswering) ConfirmationSource.TrySetResult(false);
    }

    private async Task<bool> PressFirst(
        IReadOnlyList<IButtonElement> buttons, string kind, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        if (buttons is [var button, ..]) return await button.Press().WithCancel(ct);

        Logger.LogWarning($"Tried to press {kind} button on {ViewName}, but no button was found.", caller);
        return false;
    }
}
