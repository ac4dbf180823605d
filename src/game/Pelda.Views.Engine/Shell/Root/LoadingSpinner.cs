using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Says that a request is under way. Of waits that overlap, the first brings it and the last takes it away.</summary>
public sealed class LoadingSpinner : View
{
    private int _openWaits;

    public required TransformAnimator SpinningAnimation { get; init; }
    public required EngineAnimator FadeAnimation { get; init; }

    internal async Task ShowWhileWaiting(Task taskToWait, CancellationToken ct)
    {
        try
        {
            await Hold(taskToWait, ct);
            if (_openWaits == 0) await FadeAnimation.AnimateInverse(ct).WithCancel(ct);
        }
        finally
        {
            // Looks again, since another wait may have begun during the fade.
            if (_openWaits == 0) PutAway();
        }
    }

    private async Task Hold(Task taskToWait, CancellationToken ct)
    {
        try
        {
            if (++_openWaits == 1) await Appear(ct);
            await taskToWait.WithCancel(ct);
        }
        finally
        {
            _openWaits--;
        }
    }

    private Task Appear(CancellationToken ct)
    {
        Owner.SetActive(true);

        // Not on this wait's token: the wheel must go on turning for the others if this one is cancelled.
        SpinningAnimation.Animate(GameView.ViewCancellationToken).Forget();
        return FadeAnimation.Animate(ct).WithCancel(ct);
    }

    private void PutAway()
    {
        SpinningAnimation.CancelAnimation().Forget();
        Owner.SetActive(false);
    }
}
