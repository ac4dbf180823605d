/*
 * Builds and tears down what a run displays, and passes splash, loading and privacy policy calls
 * on to the UI root. The constructor gathers the services from the environment into
 * ViewControllerDependencies and creates all the menu controllers with it, but loads none of them.
 * Initialize and then Run bring the menus to life, and Dispose ends the view. The run's token is
 * held in _ct and goes to most of the UI calls, while a few methods take a token from their caller
 * instead.
 */
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>All that one run shows. It owns the UI root and the menus, and moves between them behind the loading screen.</summary>
public partial class GameView : IDisposable
{
    /// <summary>
    /// Made directly rather than resolved, so the view can log without the environment.
    /// </summary>
    private readonly IPeldaLogger _logger = new PeldaLogger();
    private readonly IAssetService _assetService;
    private readonly CancellationToken _ct;
    private readonly GlobalAnimationData _globalAnimationData;
    private readonly IProgress<float> _loadingProgress;
    private readonly string _initialMenu;

    /// <summary>By the class name of the controller.</summary>
    private readonly Dictionary<string, IMenuController> _allMenus;

    public GameView(
        GameEnvironment gameEnvironment, IMenuControllerFactory[] controllerFactories, string initialMenu,
        IAssetService assetService, IUIRoot uiRoot, GlobalAnimationData globalAnimationData, CancellationToken ct)
    {
        ViewCancellationToken = _ct = ct;
        ActiveUIRoot = UIRoot = uiRoot;
        (_initialMenu, _assetService, _globalAnimationData) = (initialMenu, assetService, globalAnimationData);
        // Progress passes reports on through the synchronization context that is current here, or
        // the thread pool if there is none. Report can therefore return before the bar has moved.
        _loadingProgress = new Progress<float>(UpdateLoadingProgress);

        // Must come before the menus, because each factory receives these dependencies.
        ViewControllerDependencies = CreateViewControllerDependencies(gameEnvironment, assetService, uiRoot);
        // Listens from construction until Run has hidden the loading screen.
        uiRoot.UnfocusListener.AddListener(OnUnfocusWhileLoading);
        // ToDictionary throws on a repeated key, so two controllers of the same class cannot be in
        // one view.
        _allMenus = controllerFactories
            .Select(factory => factory.Create(ViewControllerDependencies, uiRoot.ScreenParent))
            .ToDictionary(menu => menu.GetType().Name);
        // CreateGameView replaces a speed of 0 or less with 1 before it constructs the view. Code
        // that builds a view directly has to pass a usable speed itself.
        TimeScale.Global = globalAnimationData.AnimationSpeed;
    }

    /// <summary>The token of the newest view. Elements tie their own to it when they wake.</summary>
    public static CancellationToken ViewCancellationToken { get; set; }

    /// <summary>The UI root of the newest view.</summary>
    public static IUIRoot? ActiveUIRoot { get; set; }

    public IUIRoot UIRoot { get; }
    public ViewControllerDependencies ViewControllerDependencies { get; }

    public virtual void Dispose()
    {
        _logger.LogDebugYellow("Disposing Game View");
        // Withdraws the closing question only if it is still this view's, so disposing an old view
        // leaves a newer one's in place.
        StopAskingBeforeClosing();
        UIRoot.Dispose();
        // Only the active menu needs unloading, since TransitionToMenu unloads each menu as it
        // leaves it. There is none if the view is disposed before its first menu has loaded.
        ActiveMenu?.Unload();
        _assetService.UnloadUnusedAssets();
    }

    public virtual Task<bool> AnimateSplashScreen() =>
        UIRoot.AnimateSplashScreen(showSplashScreen: true, _globalAnimationData, _ct);

    /// <summary>
    /// The result is true whenever the method completes, so a failure shows only as an exception.
    /// </summary>
    public virtual async Task<bool> ShowLoadingScreen()
    {
        await UIRoot.ShowLoadingScreen(_ct).WithCancel(_ct);
        return true;
    }

    /// <summary>
    /// Expects a fraction of the whole: a change of menu reports 0.5 once the old one is unloaded
    /// and 1 when the new one has loaded.
    /// </summary>
    public void UpdateLoadingProgress(float progress) => UIRoot.UpdateLoadingProgress(progress, _ct, animate: true);

    /// <summary>Ends at once when there is nothing to tell.</summary>
    public Task TellOfKeptSave() => MessagePopupController.TellOfKeptSave(ViewControllerDependencies, _ct);

    public virtual async Task ShowAndWaitPrivacyPolicy()
    {
        // Sent before the wait, so the event is recorded even if the player leaves without
        // answering the policy.
        ViewControllerDependencies.AnalyticsService.GameLoadedBeforePrivacyPolicy();
        await UIRoot.ShowAndWaitPrivacyPolicy(ViewControllerDependencies, _ct).WithCancel(_ct);
    }

    public Task<bool> WaitUntilPrivacyPolicyIsShown(CancellationToken ct) =>
        UIRoot.WaitUntilPrivacyPolicyIsShown(ct).WithCancel(ct);

    public Task<bool> AcceptPrivacyPolicy(CancellationToken ct) => UIRoot.PressAcceptPrivacyPolicyButton(ct).WithCancel(ct);

    /// <summary>Called by the constructor, so an override can rely on its arguments alone.</summary>
    protected virtual ViewControllerDependencies CreateViewControllerDependencies(
        GameEnvironment environment, IAssetService assets, IUIRoot uiRoot) => new(
        assets,
        environment.Resolve<ISynchronousDatabase>(),
        environment.Resolve<IPeldaLogger>(),
        environment.Resolve<IAnalyticsAggregationService>(),
        uiRoot,
        environment.Resolve<IInventoryService>(),
        environment.Resolve<ILocalizationService<Font>>(),
        environment.Resolve<IMergeService>(),
        environment.Resolve<ISavingService>(),
        environment.Resolve<IAdService>());

    /// <summary>
    /// Only sends the event. The completed true task is there to fit the listener's signature, and
    /// both arguments go unused.
    /// </summary>
    private Task<bool> OnUnfocusWhileLoading(string message, CancellationToken ct)
    {
        ViewControllerDependencies.AnalyticsService.QuitGameLoading();
        return Task.FromResult(true);
    }
}
