/*
 * Connects the popups to the controllers that run them, and shows the dialog popup directly.
 * Initialize must come before the privacy, review and update calls, because it builds their
 * controllers from the environment's services and links. It also subscribes to request errors, so
 * that a version mismatch brings up the update popup without a caller asking for it. The dialog
 * popup needs no controller: each message cancels the animation of the one before through a token
 * source of its own.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Views;

public sealed partial class UIRoot
{
    /// <summary>
    /// Belongs to the message now showing; ShowDialogPopup cancels it and puts a new one in its
    /// place.
    /// </summary>
    private CancellationTokenSource DialogPopupCancellationTokenSource { get; set; } = new();
    private ISubscription? VersionMismatchSubscription { get; set; }

    public required PrivacyPolicyPopup PrivacyPolicyPopup { get; init; }
    public required ReviewPopup ReviewPopup { get; init; }
    public required UpdateRequiredPopup UpdateRequiredPopup { get; init; }
    public required DialogPopup DialogPopup { get; init; }

    /// <summary>
    /// Reading a controller before Initialize has set it throws, and the error names the property,
    /// since NotReady takes the name of its caller.
    /// </summary>
    private PrivacyPolicyPopupController PrivacyPolicyPopupController { get => field ?? throw NotReady(); set; }
    private ReviewPopupController ReviewPopupController { get => field ?? throw NotReady(); set; }
    private UpdateRequiredPopupController UpdateRequiredPopupController { get => field ?? throw NotReady(); set; }

    public void Initialize(GameEnvironment environment)
    {
        var analytics = environment.Resolve<IAnalyticsAggregationService>();
        var storePageLink = environment.Dependencies.GetStorePageLink();
        UpdateRequiredPopupController = new(storePageLink, UpdateRequiredPopup);
        PrivacyPolicyPopupController = new(this, PrivacyPolicyPopup, analytics, environment.Dependencies.GetPrivacyPolicyLink());
        ReviewPopupController = new(ReviewPopup, this, analytics, environment.Resolve<ILocalizationService>(), storePageLink);

        // Only a stored or changed error with the VersionMismatch result gets through; deletions
        // are ignored. The subscription has no token to end it, so it lasts until the first
        // mismatch disables it or Dispose releases it.
        VersionMismatchSubscription = environment.Resolve<ISynchronousDatabase>().Subscribe<RequestErrorModel>(
            OnVersionMismatchError,
            change => change is { ActionType: not IDatabaseAction.Type.Delete, Model.ResultType: ResultType.VersionMismatch },
            CancellationToken.None);
    }

    public Task<bool> ShowAndWaitPrivacyPolicy(ViewControllerDependencies dependencies, CancellationToken ct) =>
        PrivacyPolicyPopupController.ShowAndWaitForConfirmation(ct);

    public Task<bool> PressAcceptPrivacyPolicyButton(CancellationToken ct) =>
        PrivacyPolicyPopupController.PressConfirm(ct).WithCancel(ct);

    public async Task<bool> WaitUntilPrivacyPolicyIsShown(CancellationToken ct)
    {
        await PrivacyPolicyPopupController.WaitUntilIsShown(ct).WithCancel(ct);
        return true;
    }

    public Task<bool> ShowUpdateRequiredPopupWithoutExit(CancellationToken ct) =>
        UpdateRequiredPopupController.ShowWithoutExit(ct);

    public Task<bool> WaitUntilUpdateRequiredPopupIsShown(CancellationToken ct) =>
        UpdateRequiredPopupController.WaitUntilIsShown(ct).WithCancel(ct);

    public Task<bool> ShowReviewPopup(string popupSource, CancellationToken ct) => ReviewPopupController.Show(popupSource, ct);

    /// <summary>A new message takes the place of one that still shows.</summary>
    public void ShowDialogPopup(ILocalization localization)
    {
        DialogPopup.Owner.SetActive(false);
        // The old animation must be cancelled before the new text is set and animated. Otherwise
        // it would run on and hide the dialog while the new message shows.
        DialogPopupCancellationTokenSource.Cancel();
        DialogPopupCancellationTokenSource = new();
        DialogPopup.MessageText.SetLocalization(localization);
        AnimateDialogPopup(DialogPopupCancellationTokenSource.Token).Forget();
    }

    // A cancelled sequence ends as if it had finished, and by then the dialog belongs to the next message.
    private async Task AnimateDialogPopup(CancellationToken ct)
    {
        DialogPopup.Owner.SetActive(true);
        // WithCancel is what stops a replaced message here: without it, the method would go on to
        // the deactivation below and hide its successor.
        await DialogPopup.ShowAnimation.Animate(ct).WithCancel(ct);
        await DialogPopup.HideAnimation.Animate(ct).WithCancel(ct);
        DialogPopup.Owner.SetActive(false);
    }

    private void OnVersionMismatchError(RequestErrorModel model, CancellationToken ct)
    {
        // Disabled first, so that further mismatches do not open the popup again.
        VersionMismatchSubscription?.Disable();
        ShowUpdateRequiredPopupWithoutExit(CancellationToken.None).Forget();
    }
}
