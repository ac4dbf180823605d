/*
 * Takes the live crew config and replaces its upgrade costs and its characters, which ToOlder maps
 * one by one by their id. What is not replaced here follows the live config.
 */
using Pelda.Gullwick.Models;
using Pelda.Scene;
using static Pelda.Models.Engine.Character.Ids;

namespace Pelda.Models.Engine;

/// <summary>An older balance of the crew, stated as its differences from the live one.</summary>
public sealed class CrewConfigCreatorCopy : DataAsset
{
    private const string EvelynnBiography =
        "Evelynn rules the suburbs from behind a ring light. Whatever she drives on Friday, "
        + "the whole racing scene wants by Monday.";

    public static Crew.Config CreateCrewConfig
    {
        get
        {
            var live = CrewConfigCreator.CreateCrewConfig;
            return live with
            {
                CharacterUpgradeCostsPerLevel = [20, 30, 40, 50, 75, 100, 125, 150, 200],
                CharacterConfigs = [.. live.CharacterConfigs.Select(ToOlder)],
            };
        }
    }

    /// <summary>
    /// An id without an arm, such as a character newly added to the live config, keeps its live
    /// values. Character12 changes in its texts alone, so its stats stay live.
    /// </summary>
    private static Character.Config ToOlder(Character.Config live) => live.CharacterId switch
    {
        Character1 => WithStats(live, [4, 3, 2, 3]),
        Character2 => WithStats(live, [2, 4, 3, 5]),
        Character3 => WithStats(live, [4, 5, 4, 2]),
        Character4 => WithStats(live, [3, 3, 6, 4]),
        Character5 => WithStats(live, [4, 5, 3, 6]),
        Character7 => WithStats(live, [6, 5, 5, 5]),
        Character8 => WithStats(live, [6, 5, 7, 3]),
        Character11 => WithStats(live, [8, 5, 4, 5]),
        Character12 => live with
        {
            DisplayName = "Evelynn Anderson",
            Description = EvelynnBiography,
            UnlockDescription = EvelynnBiography,
        },
        _ => live,
    };

    /// <summary>
    /// Builds the character through Member instead of copying it, so a live value that is not
    /// passed here does not carry over by itself. The array's length is passed, not its contents.
    /// </summary>
    private static Character.Config WithStats(Character.Config live, int[] stats) => CrewConfigCreator.Member(
        live.Id, live.DisplayName, stats, live.Description, live.StatIncreasesPerLevel.Length, live.UnlockedAtStart);
}
