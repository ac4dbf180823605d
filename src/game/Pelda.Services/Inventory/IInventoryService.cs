using Pelda.Models;

namespace Pelda.Services;

/// <summary>The store, and what the player owns: currencies and items.</summary>
public interface IInventoryService
{
    Task<bool> ChangeSessionKey(string newSessionKey);

    /// <summary>Whether the store is switched on.</summary>
    bool FeatureFlag { get; }

    StoreModel GetStore();

    ProductModel GetProduct(string productId);

    /// <summary>Grants the product for free.</summary>
    Task<Result<RewardDTO>> ClaimReward(string productId, CancellationToken ct);

    Task<Result<PurchaseRewardDTO>> PurchaseProductWithInGameResource(string productId, CancellationToken ct);

    /// <summary>Spends one use of the item.</summary>
    Task<Result<InventoryItemModel>> ConsumeItem(InventoryItemModel item, CancellationToken ct);

    /// <summary>Always adds, whatever the sign of the resource.</summary>
    Task<Result<RewardDTO>> AddResources(ResourceModel resourceToAdd, CancellationToken ct);

    Task<Result<DeletedModelsDTO>> DeleteItems(string[] deletedItemIds, CancellationToken ct);

    Task<Result<InventoryDTO>> GetInventory(CancellationToken ct);

    Task<Result<CatalogDTO>> GetCatalog(CancellationToken ct);
}
