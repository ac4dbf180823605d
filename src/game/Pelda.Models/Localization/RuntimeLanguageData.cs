using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The direction in which a language is read.</summary>
public enum LanguageDirection
{
    LTR = 0,
    RTL = 1,
}

/// <summary>One language while the game runs: its names, its fonts and its texts by localization key.</summary>
public sealed class RuntimeLanguageData<TFont>(
    string languageName,
    string languageNativeName,
    string languageCode,
    LanguageDirection direction,
    IReadOnlyDictionary<string, TFont?> fonts,
    IReadOnlyDictionary<string, string> localizations)
{
    public LanguageDirection Direction { get; } = direction;
    public IReadOnlyDictionary<string, TFont?> Fonts { get; } = fonts;
    public string LanguageCode { get; } = languageCode;
    public string LanguageName { get; } = languageName;
    public string LanguageNativeName { get; } = languageNativeName;
    public IReadOnlyDictionary<string, string> Localizations { get; private set; } = localizations;

    /// <summary>Takes in the other's texts, which win where both have a key.</summary>
    public void MergeLanguageData(RuntimeLanguageData<TFont> other) =>
        Localizations = Localizations.MergeLeft(other.Localizations);
}
