/*
 * Joins a purchase's price to the models of its reward, so that gains and debit travel in one
 * batch.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A purchase with in-game currency: what the product gave, and its price as a debit.</summary>
public record struct PurchaseRewardDTO(string ID, RewardDTO Rewards, ResourceModel Cost) : IDataTransferObject<IPlayerDataModel>
{
    public string Id { readonly get => ID; set => ID = value; }
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IModel> GetAllModels() => Rewards.GetAllModels().AppendIfNotDefault(Cost);
    /// <summary>
    /// The price is a currency, which always stacks, so it belongs here and not among the
    /// non-stackables; a default Cost is left out.
    /// </summary>
    public readonly IEnumerable<IStackableModel> GetStackableModels() => Rewards.GetStackableModels().AppendIfNotDefault(Cost);
    public readonly IEnumerable<IModel> GetNonStackableModels() => Rewards.GetNonStackableModels();
    public readonly IEnumerable<DeletedModel> GetDeletedModels() => [];
}
