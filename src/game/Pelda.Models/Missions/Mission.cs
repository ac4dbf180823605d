using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>A node of the world map: phases that are played one after another.</summary>
public static partial class Mission
{
    /// <summary>A mission's phases, in play order.</summary>
    /// <param name="LoopPhases">Whether the last claim starts the mission over instead of completing it.</param>
    public sealed record Config(
        string MissionId, bool UnlockedAtStart, bool LoopPhases, MissionPhase.Config[] PhaseConfigs) : IModel
    {
        public string Id => MissionId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>A mission's saved progress.</summary>
    /// <param name="SelectedCharacters">Who went on the latest run.</param>
    public readonly record struct Model(
        string Id, int CurrentPhaseIndex, bool IsUnlocked, MissionPhase.Model[] PhaseModels, string[] SelectedCharacters) : IModel
    {
        public Model(Config config) : this(config, NewPhases(config), currentPhaseIndex: 0, [], config.UnlockedAtStart)
        {
        }

        public Model(
            Config config, MissionPhase.Model[] phaseStates, int currentPhaseIndex, string[] selectedCharacters, bool unlocked)
            : this(config.MissionId, currentPhaseIndex, unlocked, phaseStates, selectedCharacters)
        {
        }

        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        private static MissionPhase.Model[] NewPhases(Config config) =>
            [.. config.PhaseConfigs.Select((_, index) => new MissionPhase.Model(index))];
    }
}
