using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A summary of what a mission gave, for display. It is never applied to a database.</summary>
public record struct MissionRewardDTO : IIdentifiable
{
    public bool RolledGacha { get; set; }
    public bool GachaSuccess { get; set; }
    public string? UnlockedCharacterId { get; set; }
    public int BaseExperienceGained { get; set; }
    public int BonusExperienceGained { get; set; }
    public int PreviousExperienceTotal { get; set; }
    public int PreviousLevel { get; set; }
    public int CurrentLevel { get; set; }

    public readonly string Id => nameof(MissionRewardDTO);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
