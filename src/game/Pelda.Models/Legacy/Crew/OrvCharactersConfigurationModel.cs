using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The game's characters, described as the tiers of a merge chain.</summary>
public record struct OrvCharactersConfigurationModel(MergeItemConfigurationModel[] MergeChain, string Id) : IGameDataModel
{
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IGameDataModel> Flatten() => [this, .. MergeChain ?? []];

    public readonly string CreateCharacterId(string characterId) => IGameDataModel.CreateCompositeKey(Id, characterId);
}
