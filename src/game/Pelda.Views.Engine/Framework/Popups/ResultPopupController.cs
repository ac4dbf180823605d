/*
 * Ties a popup's yes or no to the result of a request. Confirming runs the request inside the base
 * class's answer step, so its result is stored before the popup closes, and callers receive it
 * only after the confirmation task has completed. Declining, or closing without an answer, leaves
 * the user-cancelled result. Each showing started with content through the result method gets its
 * own result source.
 */
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine.LoadingPopup;

namespace Pelda.Views.Engine;

/// <summary>A popup whose confirmation runs a request behind the spinner. It closes whatever the request's result is.</summary>
public abstract class ResultPopupController<TView, TContent, TResult>(ViewControllerDependencies dependencies, string id)
    : ContentPopupController<TView, TContent>(dependencies, id)
    where TView : class, IPopup
    where TContent : struct, IPopupContent
    where TResult : struct, IIdentifiable
{
    private static readonly Result<TResult> UserCancelledResult = Result<TResult>.UserCancelled();

    private TaskCompletionSource<Result<TResult>> _requestResultSource = new();

    protected LoadingPopupController LoadingPopup => GetLoadedViewController<ILoadingPopup, LoadingPopupController>();

    /// <summary>Gives the request's result once the popup is gone, or the user-cancelled result if none ran.</summary>
    public async Task<Result<TResult>> ShowAndWaitForRequestResult(TContent content, CancellationToken ct)
    {
        // Must come before the source is replaced: an answer still under way writes to the field,
        // and would otherwise put the old request's result into the new showing.
        await EndCurrentShowing(ct);
        var result = _requestResultSource = new();
        await ShowAndWaitForConfirmation(content, ct).WithCancel(ct);
        return await ResultOrCancelled(result);
    }

    /// <summary>Throws when the view has no confirm button.</summary>
    public async Task<Result<TResult>> PressConfirmWithRequestResult(CancellationToken ct) =>
        await PressForResult(View.ConfirmButtons.First(), ct);

    /// <summary>Throws when the view has no decline button.</summary>
    public async Task<Result<TResult>> PressDeclineWithRequestResult(CancellationToken ct) =>
        await PressForResult(View.DeclineButtons.First(), ct);

    protected abstract Task<Result<TResult>> CallRequest(CancellationToken ct);

    /// <summary>Runs between the spinner and the closing of the popup.</summary>
    protected virtual Task<bool> OnRequestComplete(Result<TResult> result, CancellationToken ct) => Task.FromResult(true);

    protected override IEnumerable<IViewController> CreateSubViewControllers() => [new LoadingPopupController(Dependencies)];

    /// <summary>
    /// The returned flag does not keep the popup open, but an exception does: the result source
    /// then stays unset, so a later press can run the request again.
    /// </summary>
    protected override async Task<bool> OnConfirm(CancellationToken ct)
    {
        using var inputOff = UIRoot.InputModule.DisableInputsInScope();
        var request = CallRequest(ct).WithCancel(ct);
        await UIRoot.ShowLoadingSpinnerWhileWaiting(request, ct, gracePeriod: false).WithCancel(ct);
        // The request has already started above; this reads its result and does not call it twice.
        var result = await request.WithCancel(ct);

        await OnRequestComplete(result, ct).WithCancel(ct);
        _requestResultSource.TrySetResult(result);
        return !result.IsError;
    }

    protected override Task<bool> OnDecline(CancellationToken ct)
    {
        _requestResultSource.TrySetResult(UserCancelledResult);
        return Task.FromResult(true);
    }

    private async Task<Result<TResult>> PressForResult(IButtonElement button, CancellationToken ct)
    {
        // Both sources are taken before the press, since a later showing may replace them while
        // this one is awaited.
        var (result, confirmation) = (_requestResultSource, ConfirmationSource);
        await button.Press().WithCancel(ct);
        await confirmation.Task.WithCancel(ct);
        return await ResultOrCancelled(result);
    }

    private static Task<Result<TResult>> ResultOrCancelled(TaskCompletionSource<Result<TResult>> closedShowing)
    {
        // Has no effect if a request or a decline has already set the result, so a stored result
        // always wins.
        closedShowing.TrySetResult(UserCancelledResult);
        return closedShowing.Task;
    }
}
