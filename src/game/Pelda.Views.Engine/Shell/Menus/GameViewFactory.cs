using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The asset that makes the view of each new run, from a UI-root template and a list of menus.</summary>
public abstract class GameViewFactory : DataAsset
{
    public const string MenuPrefix = "Game Views/";

    /// <summary>A template whose root carries an <see cref="IUIRoot"/>.</summary>
    public required SceneObject UIRootPrefab { get; set; }

    public GlobalAnimationData GlobalAnimationData { get; set; } = new() { AnimationSpeed = 1 };

    /// <summary>When off, <see cref="Menus"/> and <see cref="InitialMenu"/> apply.</summary>
    public bool UseDefaultMenus { get; set; } = true;

    public List<IMenuControllerFactory?>? Menus { get; set; }

    /// <summary>The class name of the first menu's controller.</summary>
    public string? InitialMenu { get; set; }

    public bool HasDebugWindow { get; set; }

    protected static IPeldaLogger Logger { get; } = new PeldaLogger();

    private string Description => $"{GetType().Name} in asset {Name}";

    public virtual Task<GameView> CreateGameView(GameEnvironment gameEnvironment, CancellationToken ct)
    {
        var (menus, initialMenu) = ChooseMenus();
        if (GlobalAnimationData.animationSpeed <= 0)
        {
            Logger.LogError($"{Description} has animation speed equal or less than 0. Setting to 1.");
            SetAnimationSpeed(1);
        }

        var assets = CreateAssetService();
        var uiRoot = InstantiateUIRoot(ct);
        uiRoot.Initialize(gameEnvironment);

        var view = Construct(gameEnvironment, menus, initialMenu, assets, uiRoot, ct);
        if (HasDebugWindow) view.AddDebugWindow();
        return Task.FromResult(view);
    }

    /// <summary>A new service at every call: the environment and the views each keep their own assets.</summary>
    public virtual IAssetService CreateAssetService() => new EngineAddressableAssetService(new PeldaLogger());

    public virtual void SetAnimationSpeed(float speed) => GlobalAnimationData = GlobalAnimationData.ChangeAnimationSpeed(speed);

    protected abstract List<IMenuControllerFactory> CreateDefaultMenuControllerFactories();

    protected abstract string GetInitialMenu();

    /// <summary>Says why <see cref="Menus"/> gives way to the default menus.</summary>
    /// <param name="hasMissingEntries">The list has gaps; otherwise it is absent or empty.</param>
    protected abstract void ReportUnusableMenus(bool hasMissingEntries);

    protected abstract GameView Construct(
        GameEnvironment environment, IMenuControllerFactory[] menus, string initialMenu, IAssetService assets, IUIRoot uiRoot,
        CancellationToken ct);

    private (IMenuControllerFactory[] Menus, string InitialMenu) ChooseMenus()
    {
        var (menus, initialMenu) = AuthoredMenus() is { } authored
            ? (authored, InitialMenu)
            : ([.. CreateDefaultMenuControllerFactories()], GetInitialMenu());

        if (initialMenu.IsNullOrEmpty())
        {
            throw new InvalidOperationException(
                $"{Description} has no initial menu defined and therefore it cannot proceed. Please choose an initial menu to load");
        }

        if (menus is [] || Array.Exists(menus, menu => menu is null))
        {
            throw new InvalidOperationException(
                $"{Description} the available menus are incorrectly defined. Please configure menus correctly either through "
                + $"{GetType().Name}.CreateDefaultMenuControllerFactories or using inspector window.");
        }

        return (menus, initialMenu);
    }

    private IMenuControllerFactory[]? AuthoredMenus()
    {
        if (UseDefaultMenus) return null;
        if (Menus is [_, ..] && !Menus.Contains(null)) return [.. Menus.OfType<IMenuControllerFactory>()];

        ReportUnusableMenus(hasMissingEntries: Menus is [_, ..]);
        return null;
    }

    private IUIRoot InstantiateUIRoot(CancellationToken ct)
    {
        // The root's elements tie themselves to this token as they wake. After a reset, the one before it is cancelled.
        GameView.ViewCancellationToken = ct;
        return UIRootPrefab.Instantiate().Get<IUIRoot>()
            ?? throw new NullReferenceException($"{UIRootPrefab.Name} missing IUIRoot Component");
    }
}
