using Pelda.Scene;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>Boards and item tiers as an authored asset. The game takes both from the backend's game data instead.</summary>
public sealed class MergeConfigurations : DataAsset
{
    public List<MergeGridConfiguration_LEGACY> MergeGrids { get; init; } = [];
    public List<MergeItemConfiguration_LEGACY> MergeItems { get; init; } = [];
}
