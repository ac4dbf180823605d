using Pelda.Models;
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>The prototype's crew as an asset that a designer fills in.</summary>
public sealed class PLocalCrewConfig : DataAsset, IGameDataModel
{
    public List<PLocalMissionConfig> MissionConfigs { get; init; } = [];

    public string Id => PCrew.ModelId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public IEnumerable<IGameDataModel> Flatten() => [.. MissionConfigs.SelectMany(mission => mission.Flatten()), this];
}

/// <summary>A prototype mission as an asset that a designer fills in.</summary>
public sealed class PLocalMissionConfig : DataAsset, IGameDataModel
{
    public const string MissionCooldownId = "MissionCooldown";

    [Choices(nameof(GetMissionIdChoices))]
    public string MissionId { get; init; } = "";

    public int ExpReward { get; init; }
    public PCooldown.Configuration CooldownConfig { get; init; }

    public string Id => MissionId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    private static IEnumerable<string> GetMissionIdChoices => SharedTypeExtensions.GetAllConstants<PMission.Ids>();

    public IEnumerable<IGameDataModel> Flatten() => [CooldownConfig, this];
}

/// <summary>The prototype's level table as an asset that a designer fills in. It cannot be flattened.</summary>
public sealed class PLocalPlayerConfig : DataAsset, IGameDataModel
{
    public PLevel.Configuration PlayerLevelConfig { get; init; }

    public string Id => PPlayer.ModelId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public IEnumerable<IGameDataModel> Flatten() => throw new NotImplementedException();
}
