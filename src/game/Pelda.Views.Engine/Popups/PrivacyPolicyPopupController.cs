/*
 * Shows the privacy popup and turns a press of its accept button into the result of a task.
 * ShowAndWaitForConfirmation attaches the listeners, animates the popup in and waits on
 * _confirmationSource, which OnConfirm completes once the popup is hidden. ShownSource separately
 * tells WaitUntilIsShown when the show animation has ended, and PressConfirm presses the same
 * button from code.
 */
using Pelda.Platform;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>Holds the start-up until the player accepts the privacy policy. There is no other way past it.</summary>
public sealed class PrivacyPolicyPopupController(
    IUIRoot uiRoot, IPrivacyPolicyPopup view, IAnalyticsAggregationService analytics, string? privacyPolicyLink)
{
    private TaskCompletionSource<bool> _confirmationSource = new();
    private TaskCompletionSource<bool> ShownSource { get; set; } = new();

    private IUIRoot UIRoot { get; } = uiRoot;

    public async Task<bool> ShowAndWaitForConfirmation(CancellationToken ct)
    {
        view.OpenPrivacyPolicyButton.AddListener(OpenPrivacyPolicyLink);
        if (view.ConfirmButtons is not [var acceptButton, ..]) return false;

        // A completed source would answer at once, so a repeated show takes a fresh one. An
        // uncompleted source is kept, so that whoever already waits on it still gets the result.
        if (ShownSource.Task.IsCompleted) ShownSource = new();
        if (_confirmationSource.Task.IsCompleted) _confirmationSource = new();

        view.GameObject.SetActive(true);
        acceptButton.AddListener(OnConfirm);
        await view.ShowAnimation.Animate(ct);
        ShownSource.TrySetResult(true);

        var isAccepted = await _confirmationSource.Task;
        acceptButton.RemoveListener(OnConfirm);
        view.OpenPrivacyPolicyButton.RemoveListener(OpenPrivacyPolicyLink);
        return isAccepted;
    }

    /// <summary>Accepts as the player would.</summary>
    public async Task<bool> PressConfirm(CancellationToken ct)
    {
        if (view.ConfirmButtons is [var acceptButton, ..]) return await acceptButton.Press();

        _confirmationSource.TrySetResult(false);
        return false;
    }

    public Task WaitUntilIsShown(CancellationToken ct) => ShownSource.Task;

    private Task<bool> OpenPrivacyPolicyLink(string buttonId, CancellationToken ct)
    {
        Machine.Current.Links.Open(privacyPolicyLink);
        return Task.FromResult(true);
    }

    private async Task<bool> OnConfirm(string buttonId, CancellationToken ct)
    {
        analytics.PrivacyPolicyAccepted();
        await view.HideAnimation.Animate(ct);
        view.GameObject.SetActive(false);
        // Comes last, so the awaiting show resumes only when the popup is inactive. TrySetResult
        // leaves an earlier result alone instead of throwing.
        _confirmationSource.TrySetResult(true);
        return true;
    }
}
