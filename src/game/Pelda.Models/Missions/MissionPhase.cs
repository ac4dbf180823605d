using System.Globalization;
using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>One step of a mission: timed runs add progress until its target is reached and its reward can be claimed.</summary>
public static partial class MissionPhase
{
    /// <summary>What a claim grants.</summary>
    public enum RewardType
    {
        /// <summary>Nothing, and the mission stays on this phase for good.</summary>
        None = 0,

        /// <summary>More missions.</summary>
        Progress = 1,

        Resource = 2,
        Character = 3,
    }

    /// <summary>A phase's reward. Only the member that belongs to its type is filled.</summary>
    public readonly record struct RewardConfig(
        RewardType RewardType,
        [property: Choices(nameof(RewardConfig.GetCharacterIdChoices))] string? CharacterReward = null,
        [property: Choices(nameof(RewardConfig.GetMissionIdChoices))] string[]? MissionRewards = null,
        Resource.RewardData ResourceReward = default)
    {
        private static IEnumerable<string> GetCharacterIdChoices => SharedTypeExtensions.GetAllConstants<Character.Ids>();
        private static IEnumerable<string> GetMissionIdChoices => SharedTypeExtensions.GetAllConstants<MissionIds>();
    }

    /// <summary>What a phase asks for and gives.</summary>
    /// <param name="MissionTypeId">The stat that counts in this phase.</param>
    public readonly record struct Config(
        string Id,
        [property: Choices(nameof(Config.GetMissionTypeIdChoices))] string MissionTypeId,
        string DisplayName,
        int ProgressToComplete,
        Timer.Config TimerConfig,
        RewardConfig RewardConfig) : IModel
    {
        public SemanticVersion SemanticVersion { get; init; }

        private static IEnumerable<string> GetMissionTypeIdChoices => SharedTypeExtensions.GetAllConstants<MissionTypeIds>();
    }

    /// <summary>A phase's saved progress. Its id is its index in the mission, whatever id its configuration has.</summary>
    public readonly record struct Model(
        string Id,
        SemanticVersion SemanticVersion,
        int PreviousProgress,
        int CurrentProgress,
        Timer.Model TimerModel,
        bool RewardClaimed) : IModel
    {
        public Model(int index) : this(
            IdOf(index), SemanticVersion.Zero, PreviousProgress: 0, CurrentProgress: 0, Timer.Model.New, RewardClaimed: false)
        {
        }

        public static string IdOf(int index) => index.ToString(CultureInfo.InvariantCulture);
    }
}
