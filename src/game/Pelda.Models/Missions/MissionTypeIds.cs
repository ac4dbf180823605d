using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The kinds of mission. Each is also the id of the character stat that counts in it.</summary>
public readonly struct MissionTypeIds : IIdentifiable
{
    public const string MissionType1 = nameof(MissionType1);
    public const string MissionType2 = nameof(MissionType2);
    public const string MissionType3 = nameof(MissionType3);
    public const string MissionType4 = nameof(MissionType4);

    public string Id { get; }
    public SemanticVersion SemanticVersion { get; }
}
