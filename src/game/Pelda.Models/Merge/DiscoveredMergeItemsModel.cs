using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The item types that the player has seen, in the order of their discovery.</summary>
public record struct DiscoveredMergeItemsModel(string[]? DiscoveredMergeItems) : IPlayerReadOnlyDataModel, ISingletonModel
{
    public readonly string Id => nameof(DiscoveredMergeItemsModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];

    public void InsertMergeItem(MergeItemModel item) => this = this.ToCombinedDiscoveredMergeItems([item]);
}
