using Pelda.Shared;

namespace Pelda.Models;

/// <summary>Whether the store is open, and its sections in the order they are shown.</summary>
public record struct StoreModel : IFeatureFlag
{
    // Public, and spelled so, because stored records carry the switch under both names.
    public bool featureFlag;

    public List<StoreSectionModel> StoreSections { get; set; }

    public readonly string Id => nameof(StoreModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
    public bool FeatureFlag { readonly get => featureFlag; set => featureFlag = value; }
}

/// <summary>One section of the store and the products it offers, in order.</summary>
public record struct StoreSectionModel(string ID, string[] ProductIds)
{
    public const string DailyDeals = "DailyDeals";

    public string Id { readonly get => ID; set => ID = value; }
}
