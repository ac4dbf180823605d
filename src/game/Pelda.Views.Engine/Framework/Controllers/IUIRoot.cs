using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Views;

/// <summary>The root of all user interface: where screens go, the input, and the overlays that belong to no screen.</summary>
public interface IUIRoot : IDisposable
{
    IRefocusListener RefocusListener { get; }
    IUnfocusListener UnfocusListener { get; }
    IUpdateListener UpdateListener { get; }
    IRectTransform InteractionParent { get; }
    IRectTransform InitializationParent { get; }
    Camera MainCamera { get; }
    ITransform ScreenParent { get; }
    ITransform UtilityParent { get; }
    ITransform PopupsParent { get; }
    IPeldaInputModule InputModule { get; }
    bool LoadingScreenIsActive { get; }

    Task<bool> AnimateSplashScreen(bool showSplashScreen, GlobalAnimationData globalAnimationData, CancellationToken ct);

    Task<bool> ShowLoadingScreen(CancellationToken ct);

    Task<bool> HideLoadingScreen(CancellationToken ct, bool animate = true);

    /// <param name="progress">From 0 to 1.</param>
    void UpdateLoadingProgress(float progress, CancellationToken ct, bool animate = true);

    /// <summary>Ends when the player accepts.</summary>
    Task<bool> ShowAndWaitPrivacyPolicy(ViewControllerDependencies dependencies, CancellationToken ct);

    Task<bool> PressAcceptPrivacyPolicyButton(CancellationToken ct);

    Task<bool> WaitUntilPrivacyPolicyIsShown(CancellationToken ct);

    /// <summary>Holds input off while the task runs. With a grace period, a quick task shows no spinner.</summary>
    Task<bool> ShowLoadingSpinnerWhileWaiting(Task taskToWait, CancellationToken ct, bool gracePeriod);

    Task<bool> ShowUpdateRequiredPopupWithoutExit(CancellationToken ct);

    Task<bool> WaitUntilUpdateRequiredPopupIsShown(CancellationToken ct);

    /// <summary>Connects the root's own popups to the services of a run.</summary>
    void Initialize(GameEnvironment environment);

    void SetTechnicalPlayerInfo(TechnicalPlayerInfo technicalPlayerInfo);

    void ShowDialogPopup(ILocalization localization);

    /// <param name="popupSource">Names where the popup was opened from.</param>
    Task<bool> ShowReviewPopup(string popupSource, CancellationToken ct);
}
