using Pelda.Gullwick.Services;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Environments;

/// <summary>What every screen of the crew game is given: the general services and the game's own three.</summary>
public sealed class OrvViewControllerDependencies : ViewControllerDependencies
{
    // Checked in the body, since initialisers would run before the base's checks of the general services.
    public OrvViewControllerDependencies(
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
        : base(
            assetService, database, logger, analyticsService, uiRoot, inventoryService, localizationService, mergeService,
            savingService, adService)
    {
        OrvService = orvService ?? throw new ArgumentException(nameof(orvService));
        NotificationService = notificationService ?? throw new ArgumentException(nameof(notificationService));
        StoryService = storyService ?? throw new ArgumentException(nameof(storyService));
    }

    public IOrvService OrvService { get; }

    public INotificationService NotificationService { get; }

    public IStoryService StoryService { get; }
}
