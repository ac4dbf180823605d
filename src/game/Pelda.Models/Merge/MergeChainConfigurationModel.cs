using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The item types that merge into one another. Each is also stored by itself, which is how the rules find it.</summary>
public record struct MergeChainConfigurationModel(MergeItemConfigurationModel[] MergeChain, string Id) : IGameDataModel
{
    public const string TestMergeChain = "TestMergeChain";

    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IGameDataModel> Flatten() => [this, .. MergeChain ?? []];

    public readonly string CreateMergeItemId(string mergeItemId) => IGameDataModel.CreateCompositeKey(Id, mergeItemId);
}
