using Pelda.Shared;

namespace Pelda.Models;

/// <summary>What a grant gives the player. Its amounts are added to the stored balances.</summary>
public record struct RewardDTO : IDataTransferObject<IPlayerDataModel>
{
    public RewardDTO(string id, InventoryItemModel[] rewardedItems, ResourceModel[] rewardedResources)
    {
        ID = id;
        RewardedItems = rewardedItems;
        RewardedResources = rewardedResources;
    }

    /// <summary>The request or the product that gave the reward.</summary>
    public string ID { get; set; }

    public ResourceModel[] RewardedResources { get; set; }
    public InventoryItemModel[] RewardedItems { get; set; }

    public string Id { readonly get => ID; set => ID = value; }
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IModel> GetAllModels() => RewardedItems.AsCombined(RewardedResources);
    public readonly IEnumerable<IStackableModel> GetStackableModels() => RewardedItems.FilterStackables(RewardedResources);
    public readonly IEnumerable<IModel> GetNonStackableModels() => RewardedItems.FilterNonStackables(RewardedResources);
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
