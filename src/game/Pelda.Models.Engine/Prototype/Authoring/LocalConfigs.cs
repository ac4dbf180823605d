using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>The crew as an asset that a designer fills in.</summary>
public sealed class LocalCrewConfig : DataAsset, IModel
{
    public LocalCharacterConfig[] CharacterConfigs { get; init; } = [];
    public int CharacterMaxLevel { get; init; }
    public int[] CharacterUpgradeCostsPerLevel { get; init; } = [];

    public string Id => Crew.ModelId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}

/// <summary>A mission as an asset that a designer fills in.</summary>
public sealed class LocalMissionConfig : DataAsset, IModel
{
    [Choices(nameof(GetMissionIdChoices))]
    public string MissionId { get; init; } = "";

    public bool UnlockedAtStart { get; init; }
    public bool LoopPhases { get; init; }
    public MissionPhase.Config[] PhaseConfigs { get; init; } = [];

    public string Id => MissionId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    private static IEnumerable<string> GetMissionIdChoices => SharedTypeExtensions.GetAllConstants<MissionIds>();
}

/// <summary>The player's resources as an asset that a designer fills in.</summary>
public sealed class LocalPlayerConfig : DataAsset, IModel
{
    public Resource.Config[] ResourceConfigs { get; init; } = [];

    public string Id => Player.ModelId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}

/// <summary>The world map as an asset that a designer fills in.</summary>
public sealed class LocalWorldMapConfig : DataAsset, IModel
{
    public int MaxCharactersPerMission { get; init; }
    public int MissionClaimThresholdInSeconds { get; init; }
    public LocalMissionConfig[] MissionConfigs { get; init; } = [];

    public string Id => WorldMap.ModelId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
