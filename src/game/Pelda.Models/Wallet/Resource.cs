using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>One counter in the player's wallet. It lives on the device only, unlike the backend's currencies.</summary>
public static class Resource
{
    /// <summary>What a new player has of a resource, and its cap; a cap of zero or less means none.</summary>
    public sealed record Config(
        [property: Choices(nameof(Config.GetIdChoices))] string ResourceId, int StartingAmount, int MaxAmount) : IModel
    {
        public string Id => ResourceId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        private static IEnumerable<string> GetIdChoices => SharedTypeExtensions.GetAllConstants<ResourceIds>();
    }

    /// <summary>How much of a resource the player has.</summary>
    public readonly record struct Model(string Id, int CurrentAmount) : IModel
    {
        public Model(Config config) : this(config.ResourceId, config.StartingAmount)
        {
        }

        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>An amount of a resource that a phase pays out.</summary>
    public readonly record struct RewardData([property: Choices(nameof(RewardData.GetResourceIdChoices))] string Id, int Value)
    {
        private static IEnumerable<string> GetResourceIdChoices => SharedTypeExtensions.GetAllConstants<ResourceIds>();
    }

    /// <summary>What the screens may see of a resource.</summary>
    public interface IAggregator : IAggregationModel
    {
        int CurrentAmount { get; }
        bool HasMaxAmount { get; }
        int MaxAmount { get; }

        /// <summary>Carries the new amount.</summary>
        IListenerCollection<int> ResourceChangedEvent { get; }

        bool CanAfford(int cost);
        string GetSpriteId();
    }

    /// <summary>Spends and gains one resource.</summary>
    public sealed class Aggregator(
        Model model, Config config, Action<Model> modelSetterAction, Action<Model, Action<Model>> commitAction)
        : SubAggregationModel<Model, Config>(model, config, modelSetterAction, commitAction), IAggregator
    {
        private readonly ListenerCollection<int> _resourceChanged = new();

        public int CurrentAmount => CurrentModel.CurrentAmount;
        public bool HasMaxAmount => MaxAmount > 0;
        public int MaxAmount => Config.MaxAmount;
        public IListenerCollection<int> ResourceChangedEvent => _resourceChanged;

        public bool CanAfford(int cost) => CurrentAmount >= cost;

        public string GetSpriteId() => $"ResourceAtlas+{Id}";

        /// <summary>Spends without asking, so the amount may go below zero.</summary>
        public int Spend(int cost, CancellationToken ct) => SetAmount(CurrentAmount - cost, ct);

        public int Gain(int gained, CancellationToken ct) =>
            SetAmount(HasMaxAmount ? Math.Min(CurrentAmount + gained, MaxAmount) : CurrentAmount + gained, ct);

        public bool TryPurchase(int cost, CancellationToken ct)
        {
            if (!CanAfford(cost)) return false;

            Spend(cost, ct);
            return true;
        }

        private int SetAmount(int amount, CancellationToken ct)
        {
            Commit(CurrentModel with { CurrentAmount = amount });
            _resourceChanged.Invoke(amount, ct);
            return amount;
        }
    }
}
