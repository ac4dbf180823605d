using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The requests of the prototype crew game, the same on the device and in the backend.</summary>
public interface IPCrewService
{
    Task<bool> SynchronizeWithServer(CancellationToken ct);

    /// <summary>Grants the mission's experience and starts its cooldown, whether or not the last one is over.</summary>
    Task<Result<StartMissionDTO>> StartMission(string missionId, CancellationToken ct);
}

/// <summary>The player and the crew after the start of a prototype mission.</summary>
/// <param name="GainedExperience">Counted in levels, not in points.</param>
public readonly record struct StartMissionDTO(int GainedExperience, PPlayer.Model Player, PCrew.Model Crew) : IIdentifiable
{
    public string Id => nameof(StartMissionDTO);
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
