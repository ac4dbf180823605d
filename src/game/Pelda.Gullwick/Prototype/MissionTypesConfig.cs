using Pelda.Scene;

namespace Pelda.Gullwick.Views;

/// <summary>The looks of one mission type.</summary>
public sealed record MissionTypeConfig(string Id, Sprite? Icon, Color PrimaryColor, Color SecondaryColor, Color TertiaryColor);

/// <summary>The looks of the mission types as an asset of their own.</summary>
public sealed class MissionTypesConfig : DataAsset
{
    public List<MissionTypeConfig> MissionTypes { get; init; } = [];
}
