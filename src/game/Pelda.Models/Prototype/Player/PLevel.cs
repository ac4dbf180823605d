/*
 * Converts experience into levels using a table of costs, and keeps the result in the cache.
 * GainExperience works on local copies, replaces CurrentModel once and commits it. That write also
 * reaches PPlayer, which subscribes to the level's id and copies the record into its own.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The read-only view of the prototype player's level.</summary>
public interface IPLevel : IPAggregationModel<PLevel.Model, PLevel.Configuration>
{
    int CurrentLevel { get; }
    int CurrentExperience { get; }
    int CurrentLevelExpRequirement { get; }
    int MaxLevel { get; }
    bool IsMaxLevel { get; }

    /// <summary>The experience needed to leave a level. Leaving level 0 is free.</summary>
    int GetLevelExpRequirement(int level);
}

/// <summary>Turns the prototype player's experience into levels.</summary>
public sealed class PLevel(string id, PLevel.Configuration config, IModelCache modelCache, IPeldaLogger logger)
    : PAggregationModel<PLevel.Model, PLevel.Configuration>(id, config, modelCache, logger), IPLevel
{
    public const string ModelId = "Level";

    public int CurrentLevel => CurrentModel.CurrentLevel;
    public int CurrentExperience => CurrentModel.CurrentExperience;
    public int CurrentLevelExpRequirement => GetLevelExpRequirement(CurrentLevel);
    /// <summary>
    /// The table's length sets the cap; the MaxLevel held in the configuration is not read here.
    /// </summary>
    public int MaxLevel => Config.ExperienceCostPerLevel.Length;
    public bool IsMaxLevel => CurrentLevel >= MaxLevel;

    /// <summary>
    /// Level 1 uses index 0. Level 0 gives index -1, for which ElementAtOrDefault returns 0, as it
    /// does for a level past the table.
    /// </summary>
    public int GetLevelExpRequirement(int level) => Config.ExperienceCostPerLevel.ElementAtOrDefault(level - 1);

    /// <returns>The number of levels gained.</returns>
    public int GainExperience(int expGained)
    {
        if (IsMaxLevel) return 0;

        var experience = CurrentExperience + expGained;
        var level = CurrentLevel;
        // One gain can cross several levels. With costs 10, 20 and 30, a gain of 15 on an empty
        // level 0 reaches level 1 for free, pays 10 for level 2, and stops with 5 left, so the
        // method returns 2.
        while (level < MaxLevel && experience >= GetLevelExpRequirement(level))
        {
            experience -= GetLevelExpRequirement(level);
            level++;
        }

        // Taken before CurrentModel is replaced, because CurrentLevel reads from it and the
        // difference would then be 0.
        var gained = level - CurrentLevel;
        CurrentModel = CurrentModel with { CurrentExperience = experience, CurrentLevel = level };
        CommitChanges();
        return gained;
    }

    /// <summary>The stored level, and the experience towards the next.</summary>
    public readonly record struct Model(string Id, int CurrentExperience, int CurrentLevel) : IPlayerReadOnlyDataModel
    {
        /// <summary>
        /// The id includes the parent's, so it differs from the configuration's id, which is
        /// ModelId alone.
        /// </summary>
        public Model(string parentId)
            : this(ModelExtensions.CreateCompositeId(ModelId, parentId), CurrentExperience: 0, CurrentLevel: 0)
        {
        }

        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
    }

    /// <summary>The experience that each level costs, from level 1 on.</summary>
    public readonly record struct Configuration(int MaxLevel, int[] ExperienceCostPerLevel) : IGameDataModel
    {
        public Configuration(int[] experienceCostPerLevel) : this(experienceCostPerLevel.Length, experienceCostPerLevel)
        {
        }

        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IGameDataModel> Flatten() => [this];
    }
}
