using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>Every mission of the game: one of the three saved roots of the crew game.</summary>
public static class WorldMap
{
    public const string ModelId = "WorldMap";

    /// <summary>The missions, and the limits that hold for all of them.</summary>
    /// <param name="MissionSkipThresholdInSeconds">A run may be skipped once no more than this is left.</param>
    public readonly record struct Config(
        int MaxCharactersPerMission, int MissionSkipThresholdInSeconds, Mission.Config[] MissionConfigs) : IModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>The saved progress of every mission.</summary>
    /// <param name="ProgressMissionsCompleted">How many progress rewards have been claimed.</param>
    public readonly record struct Model(int ProgressMissionsCompleted, Mission.Model[] MissionModels) : IModel
    {
        public Model(Mission.Model[] missionModels) : this(ProgressMissionsCompleted: 0, missionModels)
        {
        }

        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>What the screens may see of the map.</summary>
    public interface IAggregator : IAggregationModel
    {
        /// <summary>Carries the mission's id.</summary>
        IListenerCollection<string> MissionUnlockedEvent { get; }

        int MaxCharactersPerMission { get; }
        int ProgressMissionCompleted { get; }

        /// <summary>The last mission, in design order, that is unlocked and not completed.</summary>
        Mission.IAggregator GetNewestMission();

        string GetRaceTypeSpriteId(string raceType);
        Mission.IAggregator GetMissionReadOnly(string id);
        IReadOnlyList<Mission.IAggregator> GetAllMissionsReadOnly();

        /// <summary>Whether a run is close enough to its end. The mission must not be completed.</summary>
        bool CanSkipMissionTimer(string missionId, DateTime now);

        void AddProgressMissionCompleted();
    }

    /// <summary>Unlocks missions, and makes each one's aggregator when it is first asked for.</summary>
    public sealed class Aggregator(Model model, Config config) : RootAggregationModel<Model, Config>(model, config), IAggregator
    {
        private readonly ListenerCollection<string> _missionUnlocked = new();

        public IListenerCollection<string> MissionUnlockedEvent => _missionUnlocked;
        public int MaxCharactersPerMission => Config.MaxCharactersPerMission;
        public int ProgressMissionCompleted => CurrentModel.ProgressMissionsCompleted;

        public Mission.Aggregator GetMission(string id) =>
            TryGetSubAggregationModel(id, out Mission.Aggregator? mission) && mission is not null
                ? mission
                : AddNewSubAggregationModel(CreateMission(id));

        public Mission.IAggregator GetMissionReadOnly(string id) => GetMission(id);

        public List<Mission.Aggregator> GetAllMissions() =>
            [.. CurrentModel.MissionModels.Select(mission => GetMission(mission.Id))];

        public IReadOnlyList<Mission.IAggregator> GetAllMissionsReadOnly() => GetAllMissions();

        public Mission.IAggregator GetNewestMission() =>
            GetAllMissions().Last(mission => mission.IsUnlocked && !mission.IsCompleted);

        public string GetRaceTypeSpriteId(string raceType) => $"RaceTypeAtlas+{raceType}";

        public bool CanSkipMissionTimer(string missionId, DateTime now)
        {
            var mission = GetMission(missionId);
            var secondsLeft = Math.Round(mission.TimeRemaining(now).TotalSeconds, MidpointRounding.ToEven);
            return mission.IsInProgress(now) && secondsLeft <= Config.MissionSkipThresholdInSeconds;
        }

        public void AddProgressMissionCompleted() =>
            CurrentModel = CurrentModel with { ProgressMissionsCompleted = ProgressMissionCompleted + 1 };

        public void UnlockMissions(IEnumerable<string> missionIds, CancellationToken ct)
        {
            foreach (var mission in GetAllMissions().IntersectBy(missionIds, mission => mission.Id))
            {
                mission.UnlockMission();
                _missionUnlocked.Invoke(mission.Id, ct);
            }
        }

        private Mission.Aggregator CreateMission(string id) => new(
            CurrentModel.MissionModels.GetWithId(id),
            Config.MissionConfigs.GetWithId(id),
            changed => CurrentModel.MissionModels.AddOrReplace(changed),
            CommitSubModelChanges);
    }
}
