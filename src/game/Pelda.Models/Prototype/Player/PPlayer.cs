/*
 * Owns the player's level and keeps a copy of the level's record inside the player's. A gain made
 * through LevelField writes the level under its own id; the subscription set up in the constructor
 * then copies it into CurrentModel and writes the player too.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The read-only view of the prototype's player.</summary>
public interface IPPlayer : IPAggregationModel
{
    IPLevel Level { get; }
}

/// <summary>The prototype's player, whose record follows the record of its level.</summary>
public sealed class PPlayer : PAggregationModel<PPlayer.Model, PPlayer.Configuration>, IPPlayer
{
    public const string ModelId = "Player";

    public PPlayer(Configuration config, IModelCache modelCache, IPeldaLogger logger) : base(ModelId, config, modelCache, logger)
    {
        // Needs the player's record in the cache beforehand: the level object and the subscription
        // both take the level's id from CurrentModel, which the base constructor has just loaded.
        LevelField = new(CurrentModel.Level.Id, config.LevelConfig, modelCache, logger);
        SubscribeToSubModelChanges(CurrentModel.Level, changed => CurrentModel = CurrentModel with { Level = changed });
    }

    public PLevel LevelField { get; }
    public IPLevel Level => LevelField;

    /// <summary>The player's stored progress.</summary>
    public readonly record struct Model(PLevel.Model Level) : IPlayerReadOnlyDataModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public static Model Create() => new(new PLevel.Model(ModelId));

        public IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [Level, this];
    }

    /// <summary>The player's game data.</summary>
    public readonly record struct Configuration(PLevel.Configuration LevelConfig) : IGameDataModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IGameDataModel> Flatten() => [LevelConfig, this];
    }
}
