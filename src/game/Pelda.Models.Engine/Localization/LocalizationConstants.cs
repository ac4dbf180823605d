namespace Pelda.Models.Engine;

/// <summary>The fixed vocabulary of the localization asset. Language names and codes pair up by position.</summary>
public static class LocalizationConstants
{
    public static IReadOnlyList<string> FontGroups { get; } = ["Western", "Slavic", "Arabic"];

    public static IReadOnlyList<string> FontPlacements { get; } = ["Header", "Body"];

    public static IReadOnlyList<string> LanguageNames { get; } = ["English (US)", "Finnish"];

    public static IReadOnlyList<string> LanguageCodes { get; } = ["en-US", "fi-FI"];
}
