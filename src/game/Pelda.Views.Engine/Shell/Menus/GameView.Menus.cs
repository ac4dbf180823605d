/*
 * Loads, shows and exchanges the menus of a view. Initialize must succeed before Run, since it
 * sets the ActiveMenu that Run shows and then serves in a loop. Changes of menu go through
 * TransitionToMenu, whether the active menu asks for them or they come from Reset or
 * NavigateToMenu. ActiveMenu is the shared state: the loop watches it to notice that another
 * caller has replaced the menu it was waiting on.
 */
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public partial class GameView
{
    /// <summary>The menu on screen, or the one that a transition is leaving. Absent until the first has loaded.</summary>
    public IMenuController? ActiveMenu { get; set; }

    private IMenuController LoadedMenu => ActiveMenu ?? throw new InvalidOperationException("No menu has been loaded.");

    /// <summary>
    /// The keys are the controllers' own class names, so asking for a base class or an interface
    /// throws even when a menu of a derived type is present.
    /// </summary>
    public TViewController GetMenuController<TViewController>() where TViewController : IMenuController =>
        _allMenus.TryGetValue(typeof(TViewController).Name, out var menu)
            ? (TViewController)menu
            : throw new NullReferenceException($"{typeof(TViewController).Name} not found in AllMenus");

    /// <summary>Loads the initial menu.</summary>
    public virtual async Task<bool> Initialize()
    {
        try
        {
            var startTime = _logger.LogStartLoad();
            // An unknown name throws here, inside the try, so it is logged and returned as a
            // result like other errors.
            var initialMenu = _allMenus[_initialMenu];
            if (!await initialMenu.Load(_ct).WithCancel(_ct))
            {
                _logger.LogError($"Unable to Initialize GameView because initial menu {_initialMenu} failed to load");
                return false;
            }

            // Set only once the load has succeeded, so after a failed one LoadedMenu still throws.
            ActiveMenu = initialMenu;
            _loadingProgress.Report(1);
            _logger.LogLoadTime(startTime);
            return true;
        }
        catch (Exception error)
        {
            return _logger.LogInterrupted(this, error);
        }
    }

    /// <summary>Shows the initial menu, and then each menu that the active one asks for.</summary>
    public virtual async Task<bool> Run()
    {
        try
        {
            await LoadedMenu.Show(_ct).WithCancel(_ct);
            await UIRoot.HideLoadingScreen(_ct, animate: true).WithCancel(_ct);
            // Up to this point a loss of focus is reported as quitting during loading. Once the
            // loading screen is gone it no longer means that.
            UIRoot.UnfocusListener.RemoveListener(OnUnfocusWhileLoading);
            ViewControllerDependencies.AnalyticsService.GameLoaded();
            // This waits for as long as the run lasts, so awaiting it would keep the menu loop
            // from starting.
            TellOfFullDisk().Forget();
            StartAskingBeforeClosing();

            // The loop has no exit of its own. It ends when a cancellation or an error throws, and
            // the catch below turns that into the result.
            while (true)
                await ServeMenuChangeRequest(LoadedMenu);
        }
        catch (Exception error)
        {
            return _logger.LogInterrupted(this, error);
        }
    }

    /// <summary>Returns to the initial menu, or resets it in place when it is the active one.</summary>
    public virtual async Task Reset(CancellationToken ct)
    {
        var initialMenu = _allMenus[_initialMenu];
        // TransitionToMenu refuses a menu that is already active, so that case needs a reset in
        // place.
        if (initialMenu == ActiveMenu) await initialMenu.Reset(_ct).WithCancel(_ct);
        else await TransitionToMenu(initialMenu).WithCancel(ct);
    }

    /// <param name="menuId">The class name of the menu's controller.</param>
    public async Task NavigateToMenu(string menuId)
    {
        if (_allMenus.TryGetValue(menuId, out var menu)) await TransitionToMenu(menu).WithCancel(_ct);
        else _logger.LogError($"{this.GetCallerFullName()} could not find Menu of id {menuId} to navigate to.");
    }

    private MetaGameMenuController CreateMetaMenuController() => new(ViewControllerDependencies, UIRoot.ScreenParent);

    private CoreGameMenuController CreateCoreMenuController() => new(ViewControllerDependencies, UIRoot.ScreenParent);

    private async Task ServeMenuChangeRequest(IMenuController menu)
    {
        // A reset or a navigation may replace the menu meanwhile, and an unloaded menu never asks for anything.
        var request = menu.WaitForMenuChangeRequest(_ct);
        // Without the second condition the loop would stay on a replaced menu's request. Returning
        // lets Run start again with the new ActiveMenu.
        await TaskExtension.WaitUntil(() => request.IsCompleted || ActiveMenu != menu, _ct);
        if (ActiveMenu != menu) return;

        // A name that is not among the menus throws and so ends Run, whereas NavigateToMenu only
        // logs an error.
        var next = _allMenus[(await request.WithCancel(_ct)).Name];
        // A menu may ask for itself. Discarding the request keeps the loop from answering it
        // again, and TransitionToMenu then only logs a warning.
        if (next == menu) menu.DiscardMenuChangeRequest();
        await TransitionToMenu(next).WithCancel(_ct);
    }

    private async Task TransitionToMenu(IMenuController newMenu)
    {
        if (newMenu == ActiveMenu)
        {
            _logger.LogWarning($"Trying to change menu {newMenu.GetType().Name} which is already active");
            return;
        }

        await UIRoot.ShowLoadingScreen(_ct).WithCancel(_ct);
        var startTime = _logger.LogStartLoad(newMenu.Id);
        // The old menu lets go of its assets first, so that the sweep on the next line can free
        // them before the new menu loads its own.
        ActiveMenu?.Unload();
        _assetService.UnloadUnusedAssets();
        _loadingProgress.Report(0.5f);

        await newMenu.Load(_ct).WithCancel(_ct);
        _logger.LogLoadTime(startTime, newMenu.Id);
        // Changes only after the load, so the loop in Run does not wait on a menu that is still
        // loading.
        ActiveMenu = newMenu;
        _loadingProgress.Report(1);

        await UIRoot.HideLoadingScreen(_ct, animate: true).WithCancel(_ct);
        await newMenu.Show(_ct).WithCancel(_ct);
    }
}
