/*
 * Offers the store and inventory operations as thin public methods, each of which hands a private
 * Request function to a sending method of the base class. The Request function builds a PlayFab
 * request and passes it to the API class for that operation. Claiming and buying first look the
 * product up in the catalogue, which is a nested request of its own. FeatureFlag, GetStore and the
 * public GetProduct send nothing and read the local database, so they depend on what has been
 * stored there before. The player's id and session ticket live in BackendClient.Player, outside
 * this object.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Buys, grants, spends and lists the player's currencies and items. The backend decides what is affordable.</summary>
public sealed class InventoryService(
    ServiceDependencies dependencies, NetworkConfig networkConfig, BackendDatabase? backendDatabase)
    : LegacyPlayFabClientNetworkedService(dependencies, networkConfig, backendDatabase, forceLocalRequests: false),
        IInventoryService
{
    public InventoryService(ServiceDependencies dependencies, NetworkConfig networkConfig)
        : this(dependencies, networkConfig, backendDatabase: null)
    {
    }

    public bool FeatureFlag => SynchronousDatabase.GetSingleton<StoreModel>().featureFlag;

    /// <summary>
    /// Read anew on each use, so a request carries the id that BackendClient holds when the request
    /// is built.
    /// </summary>
    private static string PlayFabId => BackendClient.Player.PlayFabId;

    /// <summary>
    /// The result is true as soon as the ticket is assigned: no request is sent, so it says nothing
    /// about whether the backend accepts the key.
    /// </summary>
    public Task<bool> ChangeSessionKey(string newSessionKey)
    {
        BackendClient.Player.ClientSessionTicket = newSessionKey;
        return Task.FromResult(true);
    }

    public StoreModel GetStore() => SynchronousDatabase.GetSingleton<StoreModel>();

    /// <summary>
    /// Reads the database, unlike the private overload with a CancellationToken, which asks the
    /// catalogue.
    /// </summary>
    public ProductModel GetProduct(string productId) => SynchronousDatabase.Get<ProductModel>(productId);

    /// <summary>
    /// Methods marked ServerOnly go through SendRequestWithDTO and end in a ServerAPI class; the
    /// others use the SendLocalRequest family and end in a ClientAPI class. Keep attribute, sending
    /// method and API class in step when adding an operation.
    /// </summary>
    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<RewardDTO>> ClaimReward(string productId, CancellationToken ct) =>
        SendRequestWithDTO(RequestClaimReward, productId, ct).WithCancel(ct);

    [APITarget.ClientOnly]
    public async Task<Result<PurchaseRewardDTO>> PurchaseProductWithInGameResource(string productId, CancellationToken ct)
    {
        var result = await SendLocalRequestWithDTO(RequestPurchaseProductWithInGameResource, productId, ct).WithCancel(ct);
        // Only a success is reported, so a refused or cancelled purchase leaves no trace in the
        // analytics.
        if (result.IsSuccess) ReportPurchase(productId, result.Model);
        return result;
    }

    /// <summary>
    /// Uses SendLocalRequest and not the DTO variant because the answer is a single model, the item
    /// itself.
    /// </summary>
    [APITarget.AllTargets(typeof(Release.Alpha))]
    public Task<Result<InventoryItemModel>> ConsumeItem(InventoryItemModel item, CancellationToken ct) =>
        SendLocalRequest(RequestConsumeItem, item, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<RewardDTO>> AddResources(ResourceModel resourceToAdd, CancellationToken ct) =>
        SendRequestWithDTO(RequestAddResources, resourceToAdd, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<DeletedModelsDTO>> DeleteItems(string[] deletedItemIds, CancellationToken ct) =>
        SendRequestWithDTO(RequestDeleteItems, deletedItemIds, ct).WithCancel(ct);

    [APITarget.AllTargets(typeof(Release.Alpha))]
    public Task<Result<InventoryDTO>> GetInventory(CancellationToken ct) =>
        SendLocalRequestWithDTO(RequestGetInventory, ct).WithCancel(ct);

    [APITarget.AllTargets(typeof(Release.Alpha))]
    public Task<Result<CatalogDTO>> GetCatalog(CancellationToken ct) =>
        SendLocalRequestWithDTO(RequestGetCatalog, ct).WithCancel(ct);

    private async Task<Result<RewardDTO>> RequestClaimReward(string productId, CancellationToken ct)
    {
        var product = await GetProduct(productId, ct).WithCancel(ct);
        // A failed lookup ends the claim before anything is granted. The failure has to be
        // converted because it is typed for a product and the caller expects a reward.
        if (product.TryHandleErrorResult(Logger, out var error)) return error.ConvertFailureResult<ProductModel, RewardDTO>();

        var request = new GrantItemsToUserRequest { PlayFabId = PlayFabId, ItemIds = [productId] };
        return await ClaimRewardServerAPI.ClaimRewardWithServerAPI(request, product.Model, ct, Logger).WithCancel(ct);
    }

    private async Task<Result<PurchaseRewardDTO>> RequestPurchaseProductWithInGameResource(string productId, CancellationToken ct)
    {
        var product = await GetProduct(productId, ct).WithCancel(ct);
        if (product.TryHandleErrorResult(Logger, out var error))
            return error.ConvertFailureResult<ProductModel, PurchaseRewardDTO>();

        // Currency and price come from the catalogue and not from the caller. PlayFab refuses a
        // purchase whose price differs from its own, so an outdated price fails instead of
        // charging another amount.
        var cost = product.Model.Cost;
        var request = new PurchaseItemRequest { ItemId = productId, VirtualCurrency = cost.ID, Price = cost.Amount };
        return await PurchaseProductWithInGameResourceClientAPI
            .PurchaseProductWithInGameResourceWithClientAPI(request, product.Model, ct, Logger)
            .WithCancel(ct);
    }

    private async Task<Result<InventoryItemModel>> RequestConsumeItem(InventoryItemModel item, CancellationToken ct)
    {
        // The item's ID is sent as the instance id, so it must name the owned copy and not the
        // catalogue product.
        var request = new ConsumeItemRequest { ItemInstanceId = item.ID, ConsumeCount = 1 };
        return await ConsumeItemClientAPI.ConsumeItemWithClientAPI(request, item, ct, Logger).WithCancel(ct);
    }

    private async Task<Result<RewardDTO>> RequestAddResources(ResourceModel resourceToAdd, CancellationToken ct)
    {
        // Math.Abs is what makes the call always add: an amount of -50 grants 50, and 0 stays 0.
        // The lowest value of a signed type has no positive counterpart and throws an
        // OverflowException.
        var request = new AddUserVirtualCurrencyRequest
        {
            PlayFabId = PlayFabId,
            VirtualCurrency = resourceToAdd.ID,
            Amount = Math.Abs(resourceToAdd.Amount),
        };
        return await AddResourcesServerAPI.AddResourcesWithServerAPI(request, ct, Logger).WithCancel(ct);
    }

    private async Task<Result<DeletedModelsDTO>> RequestDeleteItems(string[] deletedItemIds, CancellationToken ct)
    {
        // The request is given nothing but its items, so the player's id has to enter through the
        // mapping.
        var items = DeleteItemsServerAPI.MapDeletedItemIdsToRevokeInventoryItems(deletedItemIds, PlayFabId);
        return await DeleteItemsServerAPI.DeleteItemsWithServerAPI(new() { Items = items }, ct, Logger).WithCancel(ct);
    }

    private Task<Result<InventoryDTO>> RequestGetInventory(CancellationToken ct) =>
        GetInventoryClientAPI.GetInventoryWithClientAPI(new(), ct, Logger).WithCancel(ct);

    /// <summary>
    /// The API method is handed over uncalled, together with its request, so that the caching
    /// helper can make the call. GetCatalog and each product lookup share this path.
    /// </summary>
    private Task<Result<CatalogDTO>> RequestGetCatalog(CancellationToken ct) =>
        UseDTOCaching(GetCatalogClientAPI.GetCatalogWithClientAPI, new GetCatalogItemsRequest(), ct, Logger).WithCancel(ct);

    /// <summary>Looks in the catalogue and not in the database, which is empty in a cloud function. An unknown id throws.</summary>
    private async Task<Result<ProductModel>> GetProduct(string productId, CancellationToken ct)
    {
        // This runs inside the claim or purchase that needs the product and is logged under the
        // name GetProduct, since the compiler fills in the caller here.
        var catalog = await SendLocalRequestWithDTO(RequestGetCatalog, ct).WithCancel(ct);
        if (catalog.TryHandleErrorResult(Logger, out var error)) return error.ConvertFailureResult<CatalogDTO, ProductModel>();

        return catalog.Model.Products.TryGetModel(productId, out var product)
            ? product.ToResult()
            : throw new KeyNotFoundException($"The catalogue has no product {productId}");
    }

    /// <summary>
    /// Cost and rewards are taken from the purchase's result, not from the catalogue entry that was
    /// used to ask for it.
    /// </summary>
    private void ReportPurchase(string productId, PurchaseRewardDTO purchase)
    {
        AnalyticsService.ProductPurchasedWithInGameCurrency(productId);
        AnalyticsService.ResourceSpent(purchase.Cost.ID, purchase.Cost.Amount, "Purchased");
        AnalyticsService.ResourcesPurchased(purchase.Rewards.RewardedResources);
    }
}
