using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>The player's wallet, one of the three saved roots of the crew game.</summary>
public static class Player
{
    public const string ModelId = "Player";

    /// <summary>The resources that exist.</summary>
    public readonly record struct Config(Resource.Config[] ResourceConfigs) : IModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>The saved amounts.</summary>
    public readonly record struct Model(Resource.Model[] CurrentResources) : IModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>What the screens may see of the wallet.</summary>
    public interface IAggregator : IAggregationModel
    {
        Resource.IAggregator GetResourceReadOnly(string id);
    }

    /// <summary>Holds an aggregator for each configured resource.</summary>
    public sealed class Aggregator : RootAggregationModel<Model, Config>, IAggregator
    {
        private readonly List<Resource.Aggregator> _resources;

        public Aggregator(Model model, Config config) : base(model, config) =>
            _resources = [.. config.ResourceConfigs.Select(CreateResource)];

        public Resource.Aggregator GetResource(string id) => _resources.First(resource => resource.Id == id);

        public Resource.IAggregator GetResourceReadOnly(string id) => GetResource(id);

        private Resource.Aggregator CreateResource(Resource.Config config) => new(
            CurrentModel.CurrentResources.GetWithId(config.Id),
            config,
            changed => CurrentModel.CurrentResources.Replace(changed),
            CommitSubModelChanges);
    }
}
