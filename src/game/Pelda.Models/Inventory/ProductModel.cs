using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A product of the catalogue, with its price and what it grants.</summary>
public record struct ProductModel : IGameDataModel
{
    public const string TestBundle = "TestBundle";
    public const string CoinProduct1 = "CoinProduct1";
    public const string CoinProduct2 = "CoinProduct2";
    public const string CoinProduct3 = "CoinProduct3";
    public const string GemProduct1 = "GemProduct1";
    public const string GemProduct2 = "GemProduct2";
    public const string GemProduct3 = "GemProduct3";
    public const string FreeStoreReward = "FreeStoreReward";

    public ProductModel(
        string itemId,
        ResourceModel cost,
        string[]? bundledProducts,
        ResourceModel[]? bundledResources,
        int usageCount,
        string descriptionLocalizationKey,
        string displayNameLocalizationKey)
    {
        ID = itemId;
        Cost = cost;
        BundledProducts = bundledProducts;
        BundledResources = bundledResources;
        UsageCount = usageCount;
        DescriptionLocalizationKey = descriptionLocalizationKey;
        NameLocalizationKey = displayNameLocalizationKey;
    }

    /// <summary>The price as a debit; the default record when the product has none.</summary>
    public ResourceModel Cost { get; set; }

    /// <summary>The uses of a consumable product; -1 for any other.</summary>
    public int UsageCount { get; set; }

    public string NameLocalizationKey { get; set; }
    public string DescriptionLocalizationKey { get; set; }
    public string ID { get; set; }
    public string[]? BundledProducts { get; set; }
    /// <summary>Absent for a bundle that holds no currencies.</summary>
    public ResourceModel[]? BundledResources { get; set; }

    public readonly bool IsConsumable => UsageCount >= 0;
    public string Id { readonly get => ID; set => ID = value; }
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly string GetSpriteId() => "ProductSpriteAtlas+" + ID;

    /// <summary>Whether the product grants more than one thing.</summary>
    public readonly bool IsBundle() => (BundledProducts?.Length ?? 0) + (BundledResources?.Length ?? 0) > 1;

    public readonly bool CanAfford(ResourceModel currentResource) =>
        currentResource.ID == Cost.ID && currentResource.Amount >= Cost.Amount;

    public readonly IEnumerable<IGameDataModel> Flatten() => [this];
}
