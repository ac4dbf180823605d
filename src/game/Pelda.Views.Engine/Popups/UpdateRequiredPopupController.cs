using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Puts up the update popup for good. Its button leads to the store page.</summary>
public sealed class UpdateRequiredPopupController(string? updateLink, IUpdateRequiredPopup view)
{
    private const int IdleMilliseconds = 1000;

    private readonly TaskCompletionSource<bool> _shownSource = new();

    /// <summary>Never answers: it only ends cancelled.</summary>
    public async Task<bool> ShowWithoutExit(CancellationToken ct)
    {
        if (view.ConfirmButtons is [var updateButton, ..]) updateButton.AddListener(OnConfirm);
        view.GameObject.SetActive(true);
        _shownSource.TrySetResult(true);
        await view.ShowAnimation.Animate(ct).WithCancel(ct);

        while (true)
            await FrameLoop.Delay(IdleMilliseconds, ct).WithCancel(ct);
    }

    public Task<bool> WaitUntilIsShown(CancellationToken ct) => _shownSource.Task.WithCancel(ct);

    private Task<bool> OnConfirm(string buttonId, CancellationToken ct)
    {
        Machine.Current.Links.Open(updateLink);
        return Task.FromResult(true);
    }
}
