using Pelda.Gullwick.Services;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Environments;

/// <summary>What every screen of the crew game is given: the general services and the game's own three.</summary>
public sealed class OrvViewControllerDependencies(
    IAssetService assetService,
    ISynchronousDatabase database,
    IPeldaLogger logger,
    IAnalyticsAggregationService analyticsService,
    IUIRoot uiRoot,
    IInventoryService inventoryService,
    ILocalizationService<Font> localizationService,
    IMergeService mergeService,
    ISavingService? savingService,
    IAdService? adService,
    IOrvService orvService,
    INotificationService notificationService,
    IStoryService storyService)
    : ViewControllerDependencies(
        assetService, database, logger, analyticsService, uiRoot, inventoryService, localizationService, mergeService,
        savingService, adService)
{
    public IOrvService OrvService { get; } = orvService ?? throw new ArgumentException(nameof(orvService));

    public INotificationService NotificationService { get; } =
        notificationService ?? throw new ArgumentException(nameof(notificationService));

    public IStoryService StoryService { get; } = storyService ?? throw new ArgumentException(nameof(storyService));
}
