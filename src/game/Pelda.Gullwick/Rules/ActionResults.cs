/*
 * Values that the crew game's actions hand back, each carrying an id and a version. Where a result
 * has no version of its own it fixes SemanticVersion.Zero, while UpgradeCharacterResult takes its
 * version from the caller.
 */
using Pelda.Models.Engine;
using Pelda.Shared;

namespace Pelda.Gullwick.Services;

/// <summary>The run that was started.</summary>
public readonly record struct StartMissionResult(
    DateTime TimeCompleted, int CurrentProgress, int PreviousProgress, int SelectedCharactersAmount) : IModel
{
    public string Id => "";
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}

/// <summary>The reward that a claim granted.</summary>
public readonly record struct ClaimMissionRewardResult(string MissionId, MissionPhase.RewardConfig RewardData) : IModel
{
    /// <summary>
    /// The mission identifies the reward, so two claims on one mission, such as those of phases 0
    /// and 1, share an id.
    /// </summary>
    public string Id => MissionId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}

/// <summary>Confirms an upgrade.</summary>
public readonly record struct UpgradeCharacterResult(string Id, SemanticVersion SemanticVersion) : IModel;

/// <summary>Confirms a skip.</summary>
public readonly record struct SkipMissionTimerResult(string Id) : IIdentifiable
{
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
