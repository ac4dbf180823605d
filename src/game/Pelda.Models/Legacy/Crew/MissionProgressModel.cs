using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The missions, level and experience of a player of the earlier crew design.</summary>
public record struct MissionProgressModel(List<MissionModel> MissionModels, int CurrentLevel, int CurrentExperience) : IModel
{
    public const string PreferencesId = "MissionProgressModel5";

    public readonly string Id => PreferencesId;
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly MissionModel GetMissionModel(string id) => MissionModels.First(mission => mission.IdField == id);

    /// <summary>Replaces the mission of the same id, which moves to the end of the list.</summary>
    public readonly void UpdateMissionModel(MissionModel mission)
    {
        var index = MissionModels.FindIndex(stored => stored.IdField == mission.IdField);
        if (index < 0) throw new KeyNotFoundException($"MissionModel with id {mission.IdField} not found.");

        MissionModels.RemoveAt(index);
        MissionModels.Add(mission);
    }
}
