using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>The clock of a mission run. It is told the true time and never reads one itself.</summary>
public static class Timer
{
    /// <summary>How long a run takes.</summary>
    public readonly record struct Config(TimeSpanConfig TimerTime) : IModel
    {
        public string Id => "";
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>When the latest run ends.</summary>
    public readonly record struct Model(DateTime TimerCompleted) : IModel
    {
        /// <summary>A timer that ran out long ago.</summary>
        public static Model New => new(DateTime.MinValue);

        public string Id => nameof(Timer);
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>The read-only view of a timer.</summary>
    public interface IAggregator
    {
        DateTime TimeCompleted { get; }
        TimeSpan TimerTimeSpan { get; }

        /// <summary>Negative once the timer has run out.</summary>
        TimeSpan RemainingTime(DateTime now);

        bool IsCompleted(DateTime now);
    }

    /// <summary>Sets and reads the timer of one phase.</summary>
    public sealed class Aggregator(
        Model model, Config config, Action<Model> modelSetterAction, Action<Model, Action<Model>> commitAction)
        : SubAggregationModel<Model, Config>(model, config, modelSetterAction, commitAction), IAggregator
    {
        public DateTime TimeCompleted => CurrentModel.TimerCompleted;
        public TimeSpan TimerTimeSpan => Config.TimerTime.ToTimeSpan();

        public TimeSpan RemainingTime(DateTime now) => TimeCompleted - now;

        public bool IsCompleted(DateTime now) => RemainingTime(now) <= TimeSpan.Zero;

        /// <summary>The fraction still to run: 1 at the start, 0 at the end, negative afterwards.</summary>
        public float CooldownCompletePercentage(DateTime now) =>
            (float)RemainingTime(now).TotalSeconds / (float)TimerTimeSpan.TotalSeconds;

        /// <returns>The time at which the timer runs out.</returns>
        public DateTime SetTimer(DateTime now)
        {
            SetTimerCompleteTime(now + TimerTimeSpan);
            return TimeCompleted;
        }

        public void SetTimerCompleteTime(DateTime time) => Commit(new(time));
    }
}
