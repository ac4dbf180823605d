/*
 * Drives a mission through a run, a claim and the step to its next phase, leaving the work to one
 * MissionPhase.Aggregator per configured phase. CurrentPhaseIndex in the saved model picks the
 * phase that answers, so members that read the current phase need an uncompleted mission.
 * StartMission records the crew and starts the phase; ClaimReward marks it claimed and then moves
 * the index. A changed phase is written into the mission's PhaseModels and passed upward through
 * CommitSubModelChanges.
 */
using Pelda.Shared;

namespace Pelda.Models.Engine;

public static partial class Mission
{
    /// <summary>What the screens may see of a mission.</summary>
    public interface IAggregator : IAggregationModel
    {
        bool IsUnlocked { get; }
        bool IsCompleted { get; }
        /// <summary>
        /// Equals PhasesLength once the mission is completed, so check IsCompleted before using it
        /// as an index.
        /// </summary>
        int CurrentPhaseIndex { get; }
        int PhasesLength { get; }
        string[] SelectedCharacters { get; }
        int SelectedCharactersCount { get; }

        /// <summary>The current phase's reward; false once the mission is completed.</summary>
        bool TryGetRewardData(out MissionPhase.RewardConfig rewardConfig);

        // The rest reads the current phase, and throws on a completed mission, which has none.
        string DisplayName { get; }
        string MissionTypeId { get; }
        int PreviousProgress { get; }
        int CurrentProgress { get; }
        int ProgressToComplete { get; }
        /// <summary>
        /// The configured length of a run, not the time left; it equals CurrentCooldown, as both
        /// come from the phase's TimerConfig.
        /// </summary>
        TimeSpan NextCooldown { get; }
        TimeSpan CurrentCooldown { get; }
        DateTime CompletedTime { get; }

        /// <summary>Never negative.</summary>
        TimeSpan TimeRemaining(DateTime now);

        bool IsInProgress(DateTime now);
        bool IsClaimable(DateTime now);
    }

    /// <summary>Moves one mission through its phases.</summary>
    public sealed class Aggregator : SubAggregationModel<Model, Config>, IAggregator
    {
        private readonly List<MissionPhase.Aggregator> _phases;

        public Aggregator(Model model, Config config, Action<Model> modelSetterAction, Action<Model, Action<Model>> commitAction)
            : base(model, config, modelSetterAction, commitAction) =>
            _phases = [.. config.PhaseConfigs.Select(CreatePhase)];

        public bool IsUnlocked => CurrentModel.IsUnlocked;
        public bool IsCompleted => CurrentPhaseIndex >= PhasesLength;
        public int CurrentPhaseIndex => CurrentModel.CurrentPhaseIndex;
        public int PhasesLength => Config.PhaseConfigs.Length;
        public string[] SelectedCharacters => CurrentModel.SelectedCharacters;
        public int SelectedCharactersCount => SelectedCharacters.Length;

        public string DisplayName => CurrentPhase.DisplayName;
        public string MissionTypeId => CurrentPhase.MissionTypeId;
        public int PreviousProgress => CurrentPhase.PreviousProgress;
        public int CurrentProgress => CurrentPhase.CurrentProgress;
        public int ProgressToComplete => CurrentPhase.ProgressToComplete;
        public TimeSpan NextCooldown => CurrentPhase.NextTimerTimeSpan;
        public TimeSpan CurrentCooldown => CurrentPhase.Cooldown;
        public DateTime CompletedTime => CurrentPhase.CompletedTime;

        private MissionPhase.Aggregator CurrentPhase => _phases[CurrentPhaseIndex];

        /// <summary>
        /// The timer itself goes negative after its end, so a finished run is answered with zero
        /// instead.
        /// </summary>
        public TimeSpan TimeRemaining(DateTime now) => IsInProgress(now) ? CurrentPhase.TimeRemaining(now) : TimeSpan.Zero;

        public bool IsInProgress(DateTime now) => CurrentPhase.IsInProgress(now);

        public bool IsClaimable(DateTime now) => CurrentPhase.IsClaimable(now);

        public bool TryGetRewardData(out MissionPhase.RewardConfig rewardConfig)
        {
            rewardConfig = IsCompleted ? default : CurrentPhase.GetRewardData();
            return !IsCompleted;
        }

        /// <summary>
        /// Raises no event itself; WorldMap.Aggregator.UnlockMissions invokes MissionUnlockedEvent
        /// after this call.
        /// </summary>
        public void UnlockMission() => Commit(CurrentModel with { IsUnlocked = true });

        /// <returns>The time at which the run ends.</returns>
        public DateTime StartMission(IReadOnlyList<Character.IAggregator> selectedCharacters, DateTime now)
        {
            // Chosen before the phase runs, whose timer commits at once and carries the crew up with it.
            CurrentModel = CurrentModel with { SelectedCharacters = [.. selectedCharacters.Select(character => character.Id)] };
            var completion = CurrentPhase.StartPhase(selectedCharacters, now);
            CommitChanges();
            return completion;
        }

        public MissionPhase.RewardConfig ClaimReward()
        {
            var reward = CurrentPhase.ClaimReward();
            // The reward is taken first because AdvancePhase changes which phase is current. With
            // RewardType.None the index stays, and the claimed flag keeps IsClaimable false from
            // then on.
            if (reward.RewardType != MissionPhase.RewardType.None) AdvancePhase();
            return reward;
        }

        public void SetCooldownCompleted(DateTime now) => CurrentPhase.SetCooldownCompleted(now);

        private void AdvancePhase()
        {
            // With three phases and index 2, 2 + 1 >= 3 sends a looping mission back to 0; without
            // looping the index becomes 3 and IsCompleted turns true.
            var startsOver = Config.LoopPhases && CurrentPhaseIndex + 1 >= PhasesLength;
            // Earlier phases need the reset too, since a RewardClaimed left from the last round
            // would keep IsClaimable false in the next.
            if (startsOver) _phases.ForEach(phase => phase.ResetPhaseModel());
            Commit(CurrentModel with { CurrentPhaseIndex = startsOver ? 0 : CurrentPhaseIndex + 1 });
        }

        /// <summary>
        /// Saved progress is matched by position, "0" for the first phase, and not by the
        /// configuration's Id, so reordering PhaseConfigs hands a phase the progress of another.
        /// </summary>
        private MissionPhase.Aggregator CreatePhase(MissionPhase.Config config, int index) => new(
            CurrentModel.PhaseModels.GetWithId(MissionPhase.Model.IdOf(index)),
            config,
            changed => CurrentModel.PhaseModels.Replace(changed),
            CommitSubModelChanges);
    }
}
