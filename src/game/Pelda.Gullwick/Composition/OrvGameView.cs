/*
 * Replaces one step of the general game view: the making of the dependencies that its screens
 * receive. The environment must be able to resolve the crew game's three services, which the
 * environments built with OrvServices register.
 */
using Pelda.Gullwick.Services;
using Pelda.Models;
using Pelda.Services.Engine;
using Pelda.Views;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Environments;

/// <summary>The game view whose screens are also given the crew game's services.</summary>
public sealed class OrvGameView(
    GameEnvironment gameEnvironment, IMenuControllerFactory[] controllerFactories, string initialMenu,
    IAssetService assetService, IUIRoot uiRoot, GlobalAnimationData globalAnimationData, CancellationToken ct)
    : GameView(gameEnvironment, controllerFactories, initialMenu, assetService, uiRoot, globalAnimationData, ct)
{
    protected override ViewControllerDependencies CreateViewControllerDependencies(
        GameEnvironment environment, IAssetService assets, IUIRoot uiRoot)
    {
        // Serves only as the source of the general services, which are passed on below; the
        // screens get the wider object instead.
        var general = base.CreateViewControllerDependencies(environment, assets, uiRoot);
        // The constructor refuses a null among the three resolved services, so the view fails here
        // and not later in a screen.
        return new OrvViewControllerDependencies(
            assets, general.Database, general.Logger, general.AnalyticsService, uiRoot, general.InventoryService,
            general.LocalizationService, general.MergeService, general.SavingService, general.AdService,
            environment.Resolve<IOrvService>(), environment.Resolve<INotificationService>(), environment.Resolve<IStoryService>());
    }
}
