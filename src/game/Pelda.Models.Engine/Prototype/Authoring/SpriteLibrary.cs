using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>An asset in which a designer pairs characters and mission types with their pictures.</summary>
public sealed class SpriteLibrary : DataAsset
{
    public List<CharacterSpriteData> CharacterSprites { get; init; } = [];
    public List<RaceTypeSpriteData> RaceTypeSprites { get; init; } = [];
}

/// <summary>A character's portrait.</summary>
public readonly record struct CharacterSpriteData(
    [property: Choices(nameof(CharacterSpriteData.GetMissionIdChoices))] string Id, Sprite? Portrait)
{
    private static IEnumerable<string> GetMissionIdChoices => SharedTypeExtensions.GetAllConstants<Character.Ids>();
}

/// <summary>A mission type's icon.</summary>
public readonly record struct RaceTypeSpriteData(
    [property: Choices(nameof(RaceTypeSpriteData.GetMissionIdChoices))] string RaceTypeId, Sprite? Icon)
{
    private static IEnumerable<string> GetMissionIdChoices => SharedTypeExtensions.GetAllConstants<MissionTypeIds>();
}
