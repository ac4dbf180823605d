/*
 * Answers questions about one character's stats, level and availability, and applies the changes
 * to them. Screens get the read-only interface, while Crew.Aggregator holds the full class and
 * passes in the level cap. Each change builds a new model and hands it to Commit, which stores it
 * and passes it up to the crew's model.
 */
namespace Pelda.Models.Engine;

public static partial class Character
{
    /// <summary>What the screens may see of a character.</summary>
    public interface IAggregator : IAggregationModel
    {
        string DisplayName { get; }
        string FirstName { get; }
        string Description { get; }
        string UnlockDescription { get; }
        int CurrentLevel { get; }
        int CurrentLevelIndex { get; }
        bool IsUnlocked { get; }

        string GetSpriteId();
        StatModel[] GetStats();
        int GetStatValue(string statId);
        int GetHighestMaxStatValue();

        /// <summary>The stat after one more upgrade, or 0 past the end of the level table.</summary>
        int GetNextLevelStatValue(string statId);

        int GetMaxStatValue(string statId);
        bool IsOnMission(DateTime now);
    }

    /// <summary>Unlocks and upgrades one character, and knows when they are busy.</summary>
    public sealed class Aggregator(
        Model model, Config config, Action<Model> modelSetterAction, Action<Model, Action<Model>> commitAction)
        : SubAggregationModel<Model, Config>(model, config, modelSetterAction, commitAction), IAggregator
    {
        public string DisplayName => Config.DisplayName;
        /// <summary>
        /// "Ana Maria Li" gives "Ana"; a name without a space comes back whole.
        /// </summary>
        public string FirstName => DisplayName.Split(' ')[0];
        public string Description => Config.Description;
        public string UnlockDescription => Config.UnlockDescription;
        public int CurrentLevel => CurrentModel.CurrentLevel;
        public int CurrentLevelIndex => CurrentModel.CurrentLevelIndex;
        public bool IsUnlocked => CurrentModel.IsUnlocked;

        /// <summary>
        /// Throws once the level index is past the table, so callers check the level first.
        /// </summary>
        private StatModel[] NextIncreases => Config.StatIncreasesPerLevel[CurrentLevelIndex].StatIncreases;

        public string GetSpriteId() => $"CrewAtlas+{Id}";

        /// <summary>
        /// This is the model's own array, so callers must only read it; a write would change the
        /// stats without a commit.
        /// </summary>
        public StatModel[] GetStats() => CurrentModel.CurrentStats;

        public int GetStatValue(string statId) => GetStats().First(stat => stat.Id == statId).Value;

        public int GetHighestMaxStatValue() => Config.StartingStats.Max(stat => stat.MaxValue);

        public int GetMaxStatValue(string statId) => Config.StartingStats.First(stat => stat.Id == statId).MaxValue;

        public int GetNextLevelStatValue(string statId)
        {
            var value = GetStatValue(statId);
            if (CurrentLevelIndex >= Config.StatIncreasesPerLevel.Length) return 0;

            return value + NextIncreases.First(increase => increase.Id == statId).Value;
        }

        /// <summary>
        /// The join keeps stats found on both sides: with A at 5 and an increase of 2, A becomes 7.
        /// At the cap the result is empty.
        /// </summary>
        public StatModel[] GetUpgradedStats(int maxLevel) =>
            CurrentLevel >= maxLevel ? [] : [.. NextIncreases.Join(GetStats(), increase => increase.Id, stat => stat.Id, Add)];

        /// <summary>
        /// The end time itself counts as free, and the initial DateTime.MinValue means not on a
        /// mission.
        /// </summary>
        public bool IsOnMission(DateTime now) => now < CurrentModel.MissionCompletedTime;

        public void SetMissionCompleteTime(DateTime completedTime) =>
            Commit(CurrentModel with { MissionCompletedTime = completedTime });

        public void Upgrade(int maxLevel)
        {
            // Without this check the empty result at the cap would replace the character's stats.
            if (CurrentLevel >= maxLevel) return;

            Commit(CurrentModel with { CurrentStats = GetUpgradedStats(maxLevel), CurrentLevelIndex = CurrentLevelIndex + 1 });
        }

        public void Unlock() => Commit(CurrentModel with { IsUnlocked = true });

        private static StatModel Add(StatModel increase, StatModel stat) => stat with { Value = stat.Value + increase.Value };
    }
}
