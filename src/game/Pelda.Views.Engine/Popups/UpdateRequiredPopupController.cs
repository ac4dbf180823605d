/*
 * Shows the update popup and then keeps the caller of ShowWithoutExit waiting, so that nothing
 * after it runs until cancellation. Pressing the confirm button opens the store link and leaves
 * the popup up.
 */
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Puts up the update popup for good. Its button leads to the store page.</summary>
public sealed class UpdateRequiredPopupController(string? updateLink, IUpdateRequiredPopup view)
{
    private const int IdleMilliseconds = 1000;

    private TaskCompletionSource<bool> ShownSource { get; } = new();

    private string? UpdateLink { get; } = updateLink;

    /// <summary>Never answers: it only ends cancelled.</summary>
    public async Task<bool> ShowWithoutExit(CancellationToken ct)
    {
        if (view.ConfirmButtons is [var updateButton, ..]) updateButton.AddListener(OnConfirm);
        view.GameObject.SetActive(true);
        // Completed before the animation, so WaitUntilIsShown ends as soon as the popup is active
        // and not when it has finished moving in.
        ShownSource.TrySetResult(true);
        await view.ShowAnimation.Animate(ct).WithCancel(ct);

        while (true)
            await FrameLoop.Delay(IdleMilliseconds, ct).WithCancel(ct);
    }

    public Task<bool> WaitUntilIsShown(CancellationToken ct) => ShownSource.Task.WithCancel(ct);

    private Task<bool> OnConfirm(string buttonId, CancellationToken ct)
    {
        Machine.Current.Links.Open(UpdateLink);
        return Task.FromResult(true);
    }
}
