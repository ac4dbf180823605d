/*
 * Adds a crew's stat values to a phase's progress and holds back its reward until a timer has run
 * out and a target is met. Mission.Aggregator keeps one of these per phase and starts, claims and
 * resets it. The timer is a nested aggregator whose changes are copied into TimerModel, so later
 * edits of CurrentModel keep the new end time.
 */
namespace Pelda.Models.Engine;

public static partial class MissionPhase
{
    /// <summary>Runs, claims and resets one phase on behalf of its mission.</summary>
    public sealed class Aggregator : SubAggregationModel<Model, Config>
    {
        private readonly Timer.Aggregator _timer;

        public Aggregator(Model model, Config config, Action<Model> modelSetterAction, Action<Model, Action<Model>> commitAction)
            : base(model, config, modelSetterAction, commitAction) =>
            _timer = new(
                model.TimerModel,
                config.TimerConfig,
                changed => CurrentModel = CurrentModel with { TimerModel = changed },
                CommitSubModelChanges);

        public string DisplayName => Config.DisplayName;
        public string MissionTypeId => Config.MissionTypeId;
        public int ProgressToComplete => Config.ProgressToComplete;
        public int CurrentProgress => CurrentModel.CurrentProgress;
        public int PreviousProgress => CurrentModel.PreviousProgress;
        public TimeSpan Cooldown => _timer.TimerTimeSpan;
        public TimeSpan NextTimerTimeSpan => Config.TimerConfig.TimerTime.ToTimeSpan();
        public DateTime CompletedTime => _timer.TimeCompleted;

        public RewardConfig GetRewardData() => Config.RewardConfig;

        public TimeSpan TimeRemaining(DateTime now) => _timer.RemainingTime(now);

        public bool IsInProgress(DateTime now) => !_timer.IsCompleted(now);

        /// <summary>
        /// A run that ends short of the target leaves this false, and another run can then add to
        /// the progress.
        /// </summary>
        public bool IsClaimable(DateTime now) =>
            _timer.IsCompleted(now) && CurrentProgress >= ProgressToComplete && !CurrentModel.RewardClaimed;

        /// <summary>Starts a run, whose progress counts at once, and returns the time at which it ends.</summary>
        public DateTime StartPhase(IEnumerable<Character.IAggregator> selectedCharacters, DateTime now)
        {
            // The timer comes first: a runner without the phase's stat raises with the run already timed.
            var completion = _timer.SetTimer(now);
            CurrentModel = CurrentModel with { PreviousProgress = CurrentProgress };
            var gain = selectedCharacters.Sum(character => character.GetStatValue(MissionTypeId));
            // From 30 of 100, a crew worth 90 would reach 120, which is cut to 100, while
            // PreviousProgress stays at 30.
            var progress = Math.Clamp(CurrentProgress + gain, 0, ProgressToComplete);
            Commit(CurrentModel with { CurrentProgress = progress });
            return completion;
        }

        public RewardConfig ClaimReward()
        {
            Commit(CurrentModel with { RewardClaimed = true });
            return GetRewardData();
        }

        public void ResetPhaseModel()
        {
            // Puts the end one run's length after the earliest possible date, long past, so the
            // reset phase isn't in progress.
            _timer.SetTimer(DateTime.MinValue);
            Commit(CurrentModel with { PreviousProgress = 0, CurrentProgress = 0, RewardClaimed = false });
        }

        /// <summary>
        /// Moves the run's end to the given time, at which it already counts as completed because
        /// zero remaining is enough. Progress needs no change, having been added at the start.
        /// </summary>
        public void SetCooldownCompleted(DateTime now) => _timer.SetTimerCompleteTime(now);
    }
}
