/*
 * Joins each configured language to the fonts of its group and builds the runtime data from the
 * two. A language points to its group by name, and the lookups throw when a language, group or
 * placement is missing, so the names must agree throughout the asset. UpdateLocalizations brings
 * the groups and placements into line with the constants.
 */
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>Which languages the game offers, and which fonts they are written in.</summary>
public sealed class LocalizationAsset : DataAsset, ILocalizationAsset<Font>
{
    public const string ResourcePath = "Localization/LocalizationAsset";

    public List<LanguageData> Languages { get; init; } = [];

    public List<LocalizationFontGroup> FontGroups { get; init; } = [];

    public List<RuntimeLanguageData<Font>> GetInitialRuntimeData() =>
        [.. Languages.Select(language => language.GetAsInitialRuntimeLanguageData(GetFontDictionary(language.FontGroupName)))];

    public RuntimeLanguageData<Font> GetDynamicRuntimeData(
        string languageCode, string nativeName, IReadOnlyDictionary<string, string> dynamicLocalizations)
    {
        var language = Languages.First(language => language.LanguageCode == languageCode);
        var fonts = GetFontDictionary(language.FontGroupName);
        return language.GetAsDynamicRuntimeLanguageData(nativeName, fonts, dynamicLocalizations);
    }

    /// <summary>
    /// Placement names must be unique within a group, or ToDictionary throws. A placement without a
    /// font stays in the result with a null value.
    /// </summary>
    public Dictionary<string, Font?> GetFontDictionary(string groupName) =>
        GetGroup(groupName).Placements.ToDictionary(placement => placement.Name, placement => placement.Font);

    /// <summary>The font of the first language, whichever is current.</summary>
    public Font? GetFont(string placementName) =>
        GetGroup(Languages[0].FontGroupName).Placements.First(placement => placement.Name == placementName).Font;

    /// <summary>An authoring aid: fits the groups to <see cref="LocalizationConstants"/>, keeping their fonts.</summary>
    public void UpdateLocalizations() => UpdateLocalizationGroups();

    private void UpdateLocalizationGroups()
    {
        // Groups come first, so that a group just added gets its placements in the loop below.
        Align(FontGroups, LocalizationConstants.FontGroups, group => group.Name, name => new(name));
        foreach (var group in FontGroups)
            Align(group.Placements, LocalizationConstants.FontPlacements, placement => placement.Name, name => new(name));

        static void Align<T>(List<T> items, IReadOnlyList<string> names, Func<T, string> nameOf, Func<string, T> create)
        {
            // The new items are gathered into a list of their own first, because the query reads
            // items while AddRange would be changing it. With names A, B and items B, C, this
            // gives B, C, A, and the next line leaves B, A: kept items stay untouched, and the
            // order need not follow the names.
            items.AddRange([.. names.Except(items.Select(nameOf)).Select(create)]);
            items.RemoveAll(item => !names.Contains(nameOf(item)));
        }
    }

    private LocalizationFontGroup GetGroup(string name) => FontGroups.First(group => group.Name == name);
}
