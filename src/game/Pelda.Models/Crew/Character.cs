using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>A member of the crew, with a level and one stat for each mission type.</summary>
public static partial class Character
{
    public const string ModelId = "Character";

    /// <summary>A value of the stat for one mission type.</summary>
    public readonly record struct StatModel([property: Choices(nameof(StatModel.GetMissionTypeIdChoices))] string Id, int Value)
    {
        private static IEnumerable<string> GetMissionTypeIdChoices => SharedTypeExtensions.GetAllConstants<MissionTypeIds>();
    }

    /// <summary>Where a stat starts. Its maximum scales the stat bars and caps nothing.</summary>
    public readonly record struct StatConfig(
        [property: Choices(nameof(StatConfig.GetMissionTypeIdChoices))] string Id, int StartingValue, int MaxValue)
    {
        private static IEnumerable<string> GetMissionTypeIdChoices => SharedTypeExtensions.GetAllConstants<MissionTypeIds>();
    }

    /// <summary>What one level adds. It must name every stat: an upgrade keeps only the stats named here.</summary>
    public readonly record struct CharacterStatIncrease(StatModel[] StatIncreases);

    /// <summary>Who a character is and how they grow.</summary>
    /// <param name="StatIncreasesPerLevel">Entry i is applied on leaving level index i.</param>
    public readonly record struct Config(
        string CharacterId,
        string DisplayName,
        string Description,
        string UnlockDescription,
        bool UnlockedAtStart,
        StatConfig[] StartingStats,
        CharacterStatIncrease[] StatIncreasesPerLevel) : IModel
    {
        public string Id => CharacterId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>A character's saved progress.</summary>
    /// <param name="MissionCompletedTime">When their latest run ends.</param>
    public readonly record struct Model(
        string Id, int CurrentLevelIndex, DateTime MissionCompletedTime, StatModel[] CurrentStats, bool IsUnlocked) : IModel
    {
        public Model(Config config, StatModel[] currentStats)
            : this(config.CharacterId, CurrentLevelIndex: 0, DateTime.MinValue, currentStats, config.UnlockedAtStart)
        {
        }

        public int CurrentLevel => CurrentLevelIndex + 1;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }
}
