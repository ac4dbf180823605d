/*
 * Describes one character for designers to edit, with ids picked from the constants in
 * Character.Ids and MissionTypeIds instead of typed by hand.
 */
using Newtonsoft.Json;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>A character as an asset that a designer fills in.</summary>
public sealed class LocalCharacterConfig : DataAsset, IModel
{
    [Choices(nameof(GetCharacterIdChoices))]
    public string CharacterId { get; init; } = "";

    public string DisplayName { get; init; } = "";
    public bool UnlockedAtStart { get; init; }

    /// <summary>
    /// Stats share their ids with mission types, so the specialty is picked from the mission type
    /// list.
    /// </summary>
    [Choices(nameof(GetMissionTypeIdChoices))]
    public string SpecialtyStat { get; init; } = "";

    public Character.StatConfig[] StartingStats { get; init; } = [];
    public CharacterStatIncrease[] StatIncreasesPerLevel { get; init; } = [];

    /// <summary>
    /// Keeps the picture out of the JSON, which carries only the plain data.
    /// </summary>
    [JsonIgnore]
    public Sprite? Portrait { get; init; }

    public string Id => CharacterId;
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    /// <summary>
    /// Choices refers to this property by name, so it has to stay static and on this type.
    /// </summary>
    private static IEnumerable<string> GetCharacterIdChoices => SharedTypeExtensions.GetAllConstants<Character.Ids>();
    private static IEnumerable<string> GetMissionTypeIdChoices => SharedTypeExtensions.GetAllConstants<MissionTypeIds>();
}

/// <summary>What one level adds to the stats of a <see cref="LocalCharacterConfig"/>.</summary>
public readonly record struct CharacterStatIncrease(Character.StatModel[] StatIncreases);
