/*
 * Supplies the choices that the general view factory leaves open for the crew game: the default
 * menu list, the menu to start with, and the view class to construct.
 */
using Pelda.Gullwick.Views;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Environments;

/// <summary>Makes the view of the crew game, which has one menu.</summary>
public class OrvGameViewFactory : GameViewFactory
{
    protected override List<IMenuControllerFactory> CreateDefaultMenuControllerFactories() => [new OrvMetaMenuFactory()];

    /// <summary>
    /// Taken from the controller's type name, so the string follows when the class is renamed.
    /// </summary>
    protected override string GetInitialMenu() => nameof(OrvMetaMenuController);

    /// <summary>
    /// Only null entries are logged; a list that is unusable for another reason passes here without
    /// a message.
    /// </summary>
    protected override void ReportUnusableMenus(bool hasMissingEntries)
    {
        if (hasMissingEntries)
            Logger.LogError("Menu list contains null elements. Please remove them. Creating default menu list", nameof(CreateGameView));
    }

    protected override GameView Construct(
        GameEnvironment environment, IMenuControllerFactory[] menus, string initialMenu, IAssetService assets, IUIRoot uiRoot,
        CancellationToken ct) =>
        new OrvGameView(environment, menus, initialMenu, assets, uiRoot, GlobalAnimationData, ct);
}
