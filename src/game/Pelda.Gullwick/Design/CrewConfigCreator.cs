/*
 * Defines the twelve crew members and what their upgrades cost. Each row goes through Member,
 * which pairs four plain numbers with the mission types and derives the maximums and the gain per
 * level from them. Changing a starting stat therefore also changes that character's growth and
 * maximum.
 */
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using static Pelda.Models.Engine.Character.Ids;

namespace Pelda.Gullwick.Models;

/// <summary>The design of the crew. A row gives the starting stats for the four mission types, then the biography.</summary>
public sealed class CrewConfigCreator : DataAsset
{
    /// <summary>
    /// Used as the level limit, as the factor for maximum stats and, less one, as the default
    /// number of level increases.
    /// </summary>
    private const int MaxLevel = 10;

    /// <summary>
    /// The order gives the numbers in a row their meaning. For Character1, [2, 7, 4, 2] means 2 for
    /// MissionType1, 7 for MissionType2, 4 for MissionType3 and 2 for MissionType4. Reordering this
    /// array would reassign the stats of the whole crew.
    /// </summary>
    private static readonly string[] StatIds =
        [MissionTypeIds.MissionType1, MissionTypeIds.MissionType2, MissionTypeIds.MissionType3, MissionTypeIds.MissionType4];

    /// <summary>A fresh configuration.</summary>
    public static Crew.Config CreateCrewConfig =>
        new(MaxLevel, CharacterUpgradeCostsPerLevel: [5, 10, 20, 30, 40, 50, 60, 70, 80], Characters);

    /// <summary>
    /// Only Character1 is unlocked at the start. The others are the rewards of the recruit missions
    /// in the world map design, so an id here must match the one used there. The nine upgrade costs
    /// above add up to 365 for one character, or 4380 for all twelve.
    /// </summary>
    private static Character.Config[] Characters =>
    [
        Member(Character1, "Jack “Nitro” Reynolds", [2, 7, 4, 2],
            "Jack wore a police badge for twelve years and still keeps the scanner on his dash. "
            + "He knows every roadblock in the manual, which keeps him a street ahead of rival crews and the law.",
            unlockedAtStart: true),
        Member(Character2, "Frank Johnson", [2, 1, 9, 4],
            "Frank was winning on the harbour front before most of the crew could walk. "
            + "His muscle car is as famous as he is, and he never goes anywhere without its polishing rag.",
            levelEntries: 10),
        Member(Character3, "Vanessa Chen", [5, 1, 6, 3],
            "Vanessa can thread a motorbike through gaps that cars only dream of. She joined the scene the night her "
            + "brother Ethan vanished after a race, and she won't hang up her helmet until he is home.",
            levelEntries: 10),
        Member(Character4, "DJ Turner", [1, 8, 2, 4],
            "DJ tunes an engine the way he mixes a track: by ear, headphones round his neck. "
            + "You feel his bass two blocks before you see his lights."),
        Member(Character5, "Max Thompson", [4, 5, 1, 6],
            "Max meets every freighter at the docks, in case something rare and exotic rolls off it. "
            + "He drives only imports, and only in gloves."),
        Member(Character6, "Vincent Marino", [4, 7, 4, 3],
            "Vincent once led a rival crew without ever creasing his suit. He gave up the crew, but he kept the style, "
            + "the gold watch and the racing line."),
        Member(Character7, "Isabella Mitchell", [6, 5, 2, 5],
            "Isabella leads a rival crew from under the hood, torque wrench in hand. A master of tuning, "
            + "she finds horsepower that the factory never knew it had."),
        Member(Character8, "Jesse Sullivan", [6, 4, 7, 3],
            "Jesse is not the fastest driver in Gullwick, and is the first to say so. "
            + "But when those welding goggles come down, somebody's race car is about to get a lot quicker."),
        Member(Character9, "Gianna Manchini", [5, 3, 6, 7],
            "Young and fearless, Gianna learned to drive delivering parcels at rush hour. "
            + "She treats city traffic as a slalom, and blows bubble gum all the way through."),
        Member(Character10, "Michael Bennett", [5, 4, 6, 7],
            "Michael led the most legendary crew the city has known, and still wears its battered jacket. "
            + "Retirement lasted a week: nothing else gets his pulse going."),
        Member(Character11, "Ethan Chen", [9, 5, 4, 5],
            "Ethan went to watch one underground race and was drawn in deeper than he ever meant to go. "
            + "He still carries the lucky key ring his sister gave him."),
        Member(Character12, "Ivy Andersson", [5, 7, 6, 6],
            "A year ago nobody had heard of Ivy or her crew. Now half the city's streets answer to her, "
            + "and she runs them all from one phone."),
    ];

    /// <summary>Every level adds the starting stats once more, so that a stat reaches its maximum at the top level.</summary>
    internal static Character.Config Member(
        string id, string name, int[] stats, string biography, int levelEntries = MaxLevel - 1, bool unlockedAtStart = false)
    {
        // A starting value of 7 gets a maximum of 70. Zip ends with the shorter list, so a row
        // with three numbers would lose its fourth stat without an error.
        var starting = StatIds.Zip(stats, (statId, value) => new Character.StatConfig(statId, value, value * MaxLevel));
        // With the default of nine entries, a stat of 7 grows by 9 × 7 to 70, which is the maximum
        // set above. The sequence is lazy and is only turned into a list by the spread below.
        var increases = Enumerable.Range(0, levelEntries).Select(_ => IncreaseBy(stats));
        // The biography also serves as the unlock description, the text that the recruit popup
        // shows.
        return new(id, name, biography, UnlockDescription: biography, unlockedAtStart, [.. starting], [.. increases]);
    }

    /// <summary>
    /// Pairs the numbers by the same order as the starting stats, so both must keep using StatIds.
    /// </summary>
    private static Character.CharacterStatIncrease IncreaseBy(int[] stats) =>
        new([.. StatIds.Zip(stats, (statId, value) => new Character.StatModel(statId, value))]);
}
