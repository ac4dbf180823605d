/*
 * Supplies the choices that GameViewFactory leaves open: the default menus, the first of them to
 * show, the wording of the menu errors and the GameView itself. CreateGameView in the base class
 * calls these methods.
 */
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Makes the view of the generic game: the meta menu with the merge board, and the core game menu.</summary>
public class EngineGameViewFactory : GameViewFactory
{
    protected override List<IMenuControllerFactory> CreateDefaultMenuControllerFactories() =>
        [new MetaGameMenuFactory(), new CoreGameMenuFactory()];

    /// <summary>
    /// GameView looks menus up by controller class name, so this must name a controller that one of
    /// the default factories makes.
    /// </summary>
    protected override string GetInitialMenu() => nameof(MetaGameMenuController);

    protected override void ReportUnusableMenus(bool hasMissingEntries) => Logger.LogError(
        hasMissingEntries
            ? "Menu list contains null elements while UseDefaultMenus is off. Please remove them. Creating default menu list"
            : "Menu list is null or empty while UseDefaultMenus is off. Creating default menu list.",
        nameof(CreateGameView));

    /// <summary>
    /// GlobalAnimationData is read here, after CreateGameView has corrected a speed of 0 or less.
    /// </summary>
    protected override GameView Construct(
        GameEnvironment environment, IMenuControllerFactory[] menus, string initialMenu, IAssetService assets, IUIRoot uiRoot,
        CancellationToken ct) =>
        new(environment, menus, initialMenu, assets, uiRoot, GlobalAnimationData, ct);
}
