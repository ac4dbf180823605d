/*
 * Ties a mission's configured reward to a cooldown nested in its record. Nothing here grants the
 * experience or starts the rest: a caller reads ExpReward and calls SetCooldown on CooldownField.
 * That call replaces the cooldown's record, copies it into the mission's, and then commits the
 * mission through the action its parent gave.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The read-only view of a prototype mission.</summary>
public interface IPMission
{
    int ExpReward { get; }
    IPCooldown Cooldown { get; }
}

/// <summary>A prototype mission: it grants experience, and then rests for its cooldown.</summary>
public sealed class PMission : PSubAggregationModel<PMission.Model, PMission.Configuration>, IPMission
{
    /// <summary>
    /// The cooldown's setter works on the CurrentModel property and not on the constructor's
    /// argument, so it builds on the latest record. CommitSubModelChanges runs it before passing
    /// the mission to the parent, which therefore receives the new cooldown.
    /// </summary>
    public PMission(
        Model currentModel, Configuration config, Action<Model> modelSetterAction, Action<Model, Action<Model>> commitAction)
        : base(currentModel, config, modelSetterAction, commitAction) =>
        CooldownField = new(
            currentModel.CooldownModel,
            config.CooldownConfig,
            changed => CurrentModel = CurrentModel with { CooldownModel = changed },
            CommitSubModelChanges);

    public PCooldown CooldownField { get; }
    public IPCooldown Cooldown => CooldownField;
    public int ExpReward => Config.ExpReward;

    /// <summary>The prototype's missions.</summary>
    public readonly struct Ids
    {
        public const string Mission1 = nameof(Mission1);
        public const string Mission2 = nameof(Mission2);
        public const string Mission3 = nameof(Mission3);
    }

    /// <summary>A mission's stored cooldown.</summary>
    public readonly record struct Model(PCooldown.Model CooldownModel, string Id) : IPlayerReadOnlyDataModel
    {
        /// <summary>
        /// A new mission is not resting: its cooldown ends at DateTime.MinValue, so the remaining
        /// time is negative for a present-day now.
        /// </summary>
        public Model(Configuration config) : this(config, new PCooldown.Model(config.MissionId))
        {
        }

        public Model(Configuration config, PCooldown.Model cooldown) : this(cooldown, config.MissionId)
        {
        }

        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [CooldownModel, this];
    }

    /// <summary>What a mission grants, and how long it rests.</summary>
    public readonly record struct Configuration(
        [property: Choices(nameof(Configuration.GetMissionIdChoices))] string MissionId,
        int ExpReward,
        PCooldown.Configuration CooldownConfig) : IGameDataModel
    {
        public string Id => MissionId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        private static IEnumerable<string> GetMissionIdChoices => SharedTypeExtensions.GetAllConstants<Ids>();

        public IEnumerable<IGameDataModel> Flatten() => [CooldownConfig, this];
    }
}
