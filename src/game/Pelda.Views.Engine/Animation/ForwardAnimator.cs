using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>An animator that only plays forward, one run at a time. A cancelled or failed run is logged and gives true.</summary>
public abstract class ForwardAnimator : EngineAnimator
{
    private CancellationTokenSource? _ctSource;

    /// <summary>Whether a run that was cancelled or failed is still there for the next cancellation to end.</summary>
    private protected virtual bool KeepsInterruptedRun => false;

    public sealed override async Task<bool> Animate(CancellationToken ct)
    {
        // The run takes over at once, so that it can be cancelled while it still waits for the previous one to end.
        var previousRun = CancelAnimation();
        var run = _ctSource = ct.CreateLinkedSource();
        var token = run.Token;
        try
        {
            await previousRun.WithCancel(token);
            await AnimateActual(token).WithCancel(token);
            ResetCTSource(run);
        }
        catch (Exception error)
        {
            if (error is OperationCanceledException)
                Logger.LogDebugYellow("Button tasks were canceled.");
            else
                Logger.LogPrettifiedException(this.GetCallerFullName(), error);

            if (!KeepsInterruptedRun) ResetCTSource(run);
        }

        return true;
    }

    private protected abstract Task<bool> AnimateActual(CancellationToken ct);

    /// <summary>Cancels the current run and gives its source, or none when idle.</summary>
    private protected CancellationTokenSource? CancelRun()
    {
        var run = _ctSource;
        run?.Cancel();
        return run;
    }

    /// <summary>Forgets a run, but never a newer one that has taken its place.</summary>
    private protected void ResetCTSource(CancellationTokenSource run)
    {
        if (_ctSource == run) _ctSource = null;
        run.Dispose();
    }
}
