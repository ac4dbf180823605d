/*
 * Forms the root of the screen tree: it holds the parents under which other views are placed, the
 * input module, the listeners and the overlays. OnWake creates the main camera and switches the
 * overlays off, after which Initialize can build the popup controllers and the loading methods can
 * show their windows. Members read before their step has run throw through NotReady. Dispose
 * releases what this class created or subscribed to, and then leaves the rest to the base class.
 */
using System.Runtime.CompilerServices;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Views;

/// <inheritdoc cref="IUIRoot"/>
public sealed partial class UIRoot : View, IUIRoot
{
    /// <summary>
    /// Null until OnWake has instantiated the prefab. The instance is owned here, so Dispose
    /// destroys it.
    /// </summary>
    private Camera? _mainCamera;

    public required UpdateListener UpdateListenerField { get; init; }
    public required RefocusListener RefocusListenerField { get; init; }
    public required UnfocusListener UnfocusListenerField { get; init; }
    public required Canvas RootCanvas { get; init; }
    public required Camera MainCameraPrefab { get; init; }
    public required PeldaInputModule InputModuleField { get; init; }
    public required SceneRect InitializationParentField { get; init; }
    public required SceneTransform PopupsParentField { get; init; }
    public required SceneTransform ScreenParentField { get; init; }
    public required SceneRect InteractionParentField { get; init; }
    public required SceneTransform UtilityParentField { get; init; }

    public IRefocusListener RefocusListener => RefocusListenerField;
    public IUnfocusListener UnfocusListener => UnfocusListenerField;
    public IUpdateListener UpdateListener => UpdateListenerField;
    public IRectTransform InteractionParent => GetOrCreateWrapper(() => new EngineRectTransformWrapper(InteractionParentField));
    public IRectTransform InitializationParent => GetOrCreateWrapper(() => new EngineRectTransformWrapper(InitializationParentField));
    public ITransform ScreenParent => GetOrCreateWrapper(() => new EngineTransformWrapper(ScreenParentField));
    public ITransform UtilityParent => GetOrCreateWrapper(() => new EngineTransformWrapper(UtilityParentField));
    public ITransform PopupsParent => GetOrCreateWrapper(() => new EngineTransformWrapper(PopupsParentField));
    public IPeldaInputModule InputModule => InputModuleField;
    public Camera MainCamera => _mainCamera ?? throw NotReady();

    public override void Dispose()
    {
        _mainCamera?.Owner.Destroy();
        // Null if Initialize never ran, and perhaps already disabled by a version mismatch.
        VersionMismatchSubscription?.Dispose();
        base.Dispose();
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The canvas and the field must get the same instance, not the prefab, so that the canvas
        // is drawn by the camera that MainCamera returns.
        RootCanvas.WorldCamera = _mainCamera = MainCameraPrefab.Owner.Instantiate().Require<Camera>();

        // A new overlay belongs in this list too. ShowLoadingScreen, for one, returns false
        // without doing anything if its window is already active.
        View[] overlays =
        [
            SplashScreenWindow, LoadingScreenWindow, LoadingSpinner, UpdateRequiredPopup, ReviewPopup, DialogPopup,
            PrivacyPolicyPopup,
        ];
        foreach (var overlay in overlays)
            overlay.Owner.SetActive(false);
    }

    /// <summary>
    /// The compiler fills in the name of the calling member, so a getter that throws this reports
    /// its own property.
    /// </summary>
    private static InvalidOperationException NotReady([CallerMemberName] string member = "") =>
        new($"The UI root has no {member} until it is instantiated and initialized.");
}
