using Pelda.Models.Game;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The read-only view of a prototype mission's cooldown.</summary>
public interface IPCooldown
{
    DateTime CooldownCompleted { get; }
    TimeSpan CooldownTime { get; }

    /// <summary>Negative once the cooldown is over.</summary>
    TimeSpan RemainingCooldownTime(DateTime now);

    /// <summary>The fraction still to run: 1 at the start, 0 at the end.</summary>
    float CooldownCompletePercentage(DateTime now);
}

/// <summary>The rest that a prototype mission takes after each start.</summary>
public sealed class PCooldown(
    PCooldown.Model currentModel,
    PCooldown.Configuration config,
    Action<PCooldown.Model> modelSetterAction,
    Action<PCooldown.Model, Action<PCooldown.Model>> commitAction)
    : PSubAggregationModel<PCooldown.Model, PCooldown.Configuration>(currentModel, config, modelSetterAction, commitAction),
        IPCooldown
{
    /// <summary>Shared by all cooldowns, whoever their parent is: a mission's own is the one nested in its record.</summary>
    public static readonly string ModelId = "PCooldown";

    public DateTime CooldownCompleted => CurrentModel.CooldownCompleted;
    public TimeSpan CooldownTime => Config.CooldownTime.ToTimeSpan();

    public TimeSpan RemainingCooldownTime(DateTime now) => CooldownCompleted - now;

    public float CooldownCompletePercentage(DateTime now) =>
        (float)RemainingCooldownTime(now).TotalSeconds / (float)CooldownTime.TotalSeconds;

    /// <returns>The time at which the cooldown is over.</returns>
    public DateTime SetCooldown(DateTime now)
    {
        CurrentModel = new(now + CooldownTime);
        CommitChanges();
        return CooldownCompleted;
    }

    /// <summary>When the cooldown is over.</summary>
    public readonly record struct Model(DateTime CooldownCompleted) : IPlayerReadOnlyDataModel
    {
        public Model(string parentId) : this(DateTime.MinValue)
        {
        }

        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
    }

    /// <summary>How long the cooldown lasts.</summary>
    public readonly record struct Configuration(TimeSpanConfig CooldownTime) : IGameDataModel
    {
        public Configuration(TimeSpan cooldownTime, string parentId) : this(cooldownTime.ToTimeSpanConfig())
        {
        }

        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IGameDataModel> Flatten() => [this];
    }
}
