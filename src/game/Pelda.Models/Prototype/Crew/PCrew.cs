/*
 * Builds mission objects on demand from two arrays, the stored records and the configurations,
 * matched by mission id. GetMission registers each new object, and the other getters go through
 * it, so callers asking for one id share one object. A change climbs from a cooldown to its
 * mission and then to the crew, where it stops, since PCrew inherits a CommitSubModelChanges that
 * only runs the setter.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The read-only view of the prototype's crew.</summary>
public interface IPCrew : IPAggregationModel<PCrew.Model, PCrew.Configuration>
{
    IPMission GetMissionReadOnly(string id);
    IEnumerable<IPMission> GetAllMissionsReadOnly();
}

/// <summary>The root of the prototype's missions, each made when it is first asked for.</summary>
public sealed class PCrew(PCrew.Model model, PCrew.Configuration config)
    : PRootAggregationModel<PCrew.Model, PCrew.Configuration>(model, config), IPCrew
{
    public static string ModelId => "PCrew";

    public PMission GetMission(string id) =>
        TryGetSubAggregationModel(id, out PMission? mission) && mission is not null
            ? mission
            : AddNewSubAggregationModel(CreateMission(id));

    /// <summary>
    /// Lists by stored record, in array order, so a mission that has only a configuration is left
    /// out.
    /// </summary>
    public List<PMission> GetAllMissions() => [.. CurrentModel.MissionModels.Select(mission => GetMission(mission.Id))];

    public IPMission GetMissionReadOnly(string id) => GetMission(id);

    public IEnumerable<IPMission> GetAllMissionsReadOnly() => GetAllMissions();

    private PMission CreateMission(string id) => new(
        CurrentModel.MissionModels.GetWithId(id),
        Config.MissionConfigs.GetWithId(id),
        changed => CurrentModel.MissionModels.AddOrReplace(changed),
        CommitSubModelChanges);

    /// <summary>The stored state of every mission.</summary>
    public readonly record struct Model(PMission.Model[] MissionModels) : IPlayerReadOnlyDataModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        /// <summary>
        /// Children come before the crew: two missions give five records, namely cooldown, mission,
        /// cooldown, mission and crew.
        /// </summary>
        public IEnumerable<IPlayerReadOnlyDataModel> Flatten() =>
            [.. MissionModels.SelectMany(mission => mission.Flatten()), this];
    }

    /// <summary>The game data of every mission.</summary>
    public readonly record struct Configuration(PMission.Configuration[] MissionConfigs) : IGameDataModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IGameDataModel> Flatten() => [.. MissionConfigs.SelectMany(mission => mission.Flatten()), this];
    }
}
