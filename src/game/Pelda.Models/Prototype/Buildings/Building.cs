using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>A place on the map that opens after a number of progress missions.</summary>
public sealed class Building
{
    /// <summary>What it takes to open a building.</summary>
    public sealed record Config(string Id, int ProgressMissionAmountToUnlock) : IModel
    {
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>How far the player is towards a building.</summary>
    public record struct Model(string Id) : IModel
    {
        public int ProgressMissionsCompleted { get; set; }
        public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>The read-only view of a building.</summary>
    public interface IAggregator : IAggregationModel;

    /// <summary>Pairs a building's progress with its configuration.</summary>
    public sealed class Aggregator(Model model, Config config) : RootAggregationModel<Model, Config>(model, config), IAggregator;
}
