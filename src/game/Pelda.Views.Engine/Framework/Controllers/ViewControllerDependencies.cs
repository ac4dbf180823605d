/*
 * Gathers the services for controllers and checks the required ones at construction, so a missing
 * one fails there and not at its first use in some screen. The properties have no setters, so the
 * set stays fixed afterwards.
 */
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The services that every controller receives, and hands on to the controllers that it creates.</summary>
public class ViewControllerDependencies(
    IAssetService assetService,
    ISynchronousDatabase database,
    IPeldaLogger logger,
    IAnalyticsAggregationService analyticsService,
    IUIRoot uiRoot,
    IInventoryService inventoryService,
    ILocalizationService<Font> localizationService,
    IMergeService mergeService,
    ISavingService? savingService,
    IAdService? adService)
{
    /// <summary>
    /// Initializers run in declaration order: if both the asset service and the logger are null,
    /// the exception is about the asset service.
    /// </summary>
    public IAssetService AssetService { get; } = assetService ?? throw new ArgumentNullException(nameof(assetService));

    public ISynchronousDatabase Database { get; } = database ?? throw new ArgumentNullException(nameof(database));

    public IPeldaLogger Logger { get; } = logger ?? throw new ArgumentNullException(nameof(logger));

    public IAnalyticsAggregationService AnalyticsService { get; } =
        analyticsService ?? throw new ArgumentNullException(nameof(analyticsService));

    public IUIRoot UIRoot { get; } = uiRoot ?? throw new ArgumentNullException(nameof(uiRoot));

    public IInventoryService InventoryService { get; } =
        inventoryService ?? throw new ArgumentException(nameof(inventoryService));

    /// <summary>
    /// Kept in its Font form, while ViewController exposes it to subclasses as the plain
    /// ILocalizationService.
    /// </summary>
    public ILocalizationService<Font> LocalizationService { get; } =
        localizationService ?? throw new ArgumentException(nameof(localizationService));

    public IMergeService MergeService { get; } = mergeService ?? throw new ArgumentException(nameof(mergeService));

    /// <summary>
    /// Null is accepted and stored as it is, so users must check for it, as with AdService.
    /// </summary>
    public ISavingService? SavingService { get; } = savingService;

    public IAdService? AdService { get; } = adService;
}
