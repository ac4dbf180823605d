using Pelda.Scene;

namespace Pelda.Models.Engine;

/// <summary>The language that the game starts in, and the languages that it knows by then.</summary>
public sealed class RichTextLocalizationData(string startingLanguage, List<RuntimeLanguageData<Font>> localizations)
    : ILocalizationData<Font>
{
    public string StartingLanguage { get; } = startingLanguage;

    public List<RuntimeLanguageData<Font>> Localizations { get; set; } = localizations;

    public string GetStartingLanguageCode() => StartingLanguage;

    public IReadOnlyList<RuntimeLanguageData<Font>> GetLanguageData() => Localizations;
}
