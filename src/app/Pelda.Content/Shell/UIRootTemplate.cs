/*
 * Builds the tree that holds the whole interface: the input and the listeners, the parents under
 * which screens and popups go, and the overlays. The overlays are built up front and start
 * inactive, each on a layer of its choice. Each part is caught in a variable as it is made, and
 * UIRoot comes last because it takes them all. A new overlay therefore needs both a line in the
 * tree and a field there.
 */
using Pelda.Scene;
using Pelda.Views;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The root of all user interface, with the overlays that belong to no screen.</summary>
public static class UIRootTemplate
{
    /// <summary>
    /// The main camera is no child of this tree; UIRoot only receives it as a prefab.
    /// </summary>
    public static SceneObject Create() => Node("UIRoot", Layers.Screens.As(out var canvas),
        new PeldaInputModule().As(out var input),
        new UpdateListener().As(out var update),
        Node("RefocusListener", new RefocusListener().As(out var refocus)),
        Node("UnfocusListener", new UnfocusListener().As(out var unfocus)),
        Node("Screens").As(out var screens),
        Node("Popups", Layers.Popups).As(out var popups),
        Node("Interaction", Layers.Interaction).As(out var interaction),
        Node("Utility", Layers.Utility).As(out var utility),
        Hidden(LoadingTemplates.LoadingScreen(), Layers.Loading, out LoadingScreenWindow loadingScreen),
        Hidden(LoadingTemplates.SplashScreen(), Layers.Loading, out SplashScreenWindow splashScreen),
        Hidden(PrivacyPolicyPopupTemplate.Create(), Layers.Consent, out PrivacyPolicyPopup privacyPolicy),
        Node("Initialization", Layers.Debug).As(out var initialization),
        Hidden(ReviewPopupTemplate.Create(), Layers.Review, out ReviewPopup review),
        Hidden(LoadingTemplates.Spinner(), Layers.Spinner, out LoadingSpinner spinner),
        Hidden(UpdateRequiredPopupTemplate.Create(), Layers.Blocking, out UpdateRequiredPopup updateRequired),
        Hidden(DialogPopupTemplate.Create(), Layers.Toast, out DialogPopup dialog),
        new UIRoot
        {
            UpdateListenerField = update,
            RefocusListenerField = refocus,
            UnfocusListenerField = unfocus,
            RootCanvas = canvas,
            MainCameraPrefab = NightCamera("MainCamera"),
            InputModuleField = input,
            InitializationParentField = initialization.Transform,
            PopupsParentField = popups.Transform,
            ScreenParentField = screens.Transform,
            InteractionParentField = interaction.Transform,
            UtilityParentField = utility.Transform,
            SplashScreenWindow = splashScreen,
            LoadingScreenWindow = loadingScreen,
            LoadingSpinner = spinner,
            PrivacyPolicyPopup = privacyPolicy,
            ReviewPopup = review,
            UpdateRequiredPopup = updateRequired,
            DialogPopup = dialog,
        });

    /// <summary>A camera on an object of its own.</summary>
    internal static Camera NightCamera(string name) => Node(name).Add(new Camera { Background = Palette.Night });

    /// <summary>
    /// Finds the overlay's view, then makes the object inactive and puts it on its layer. TView
    /// comes from the type that the caller declares for the out variable, so that has to be the
    /// view which the template really adds.
    /// </summary>
    private static SceneObject Hidden<TView>(SceneObject overlay, Canvas layer, out TView view)
    {
        view = overlay.Require<TView>();
        return overlay.With(Inactive, layer);
    }
}
