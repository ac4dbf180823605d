using Pelda.Shared;

namespace Pelda.Models;

/// <summary>One type of item: a tier of a merge chain.</summary>
public record struct MergeItemConfigurationModel : IGameDataModel, IHasType
{
    public const string TestMergeItem1 = "TestMergeChain+TestMergeItem1";
    public const string TestMergeItem2 = "TestMergeChain+TestMergeItem2";

    /// <summary>What two items of this type merge into. The last tier has none.</summary>
    public string? ChildTypeId { get; set; }

    public int MergeTier { get; set; }
    public bool IsClaimable { get; set; }
    public string? ClaimableRewardId { get; set; }
    public bool IsCreator { get; set; }
    public int ConsumeCount { get; set; }
    public DropTableModel DropTable { get; set; }

    /// <summary>The chain's id, "+" and the item's own.</summary>
    public string TYPEID { get; set; }

    public readonly bool IsMaxTier => string.IsNullOrEmpty(ChildTypeId);
    public string TypeId { readonly get => TYPEID; set => TYPEID = value; }
    public readonly string Id => TYPEID;
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IGameDataModel> Flatten() => [this];

    public readonly bool CanMerge(MergeItemConfigurationModel other) => TYPEID == other.TYPEID && !IsMaxTier;

    public readonly string GetSpriteId() => $"MergeItemSpriteAtlas+{TYPEID}";

    public readonly string? ClaimReward() => IsClaimable ? ClaimableRewardId : null;
}

/// <summary>The rewards that an item can drop.</summary>
public record struct DropTableModel(int CreateCount, string[]? RewardIds)
{
    public readonly string[] RollDrops() => [.. RewardIds ?? []];
}
