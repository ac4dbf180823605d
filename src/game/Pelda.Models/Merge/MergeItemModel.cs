/*
 * Ties a merge chain tier to an id and a place on a board.
 */
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>One item of a board. A move keeps its id; a merge ends it.</summary>
public record struct MergeItemModel : INestedModel
{
    /// <summary>
    /// Starts the item's own count at the configured ConsumeCount.
    /// </summary>
    public MergeItemModel(string id, MergeItemConfigurationModel configuration, BoardPosition position) =>
        (CurrentConsumeCount, ID, Configuration, BoardPosition) = (configuration.ConsumeCount, id, configuration, position);

    public int CurrentConsumeCount { get; set; }
    public string ID { get; set; }
    public MergeItemConfigurationModel Configuration { get; set; }
    public BoardPosition BoardPosition { get; set; }

    public readonly bool InStack => BoardPosition.IsInStack;
    public string Id { readonly get => ID; set => ID = value; }
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    /// <summary>
    /// Equal types aren't enough: the ID test stops an item merging with itself, and the
    /// configuration's check refuses the last tier.
    /// </summary>
    public readonly bool CanMerge(MergeItemModel target) => Configuration.CanMerge(target.Configuration) && ID != target.ID;
}
