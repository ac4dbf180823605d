using Pelda.Models;

namespace Pelda.Services;

/// <summary>Answers texts in the current language, by dotted key.</summary>
public interface ILocalizationService
{
    /// <summary>The service that was built last.</summary>
    static ILocalizationService? Instance { get; protected set; }

    void AddLanguageChangedListener(Action listener);

    void RemoveLanguageChangedListener(Action listener);

    void ChangeLanguage(string newLanguageCode);

    string GetLocalizedTextOrDefault(string localizationKey);

    /// <summary>Fills numbered placeholders. Named ones are filled by the classes of <see cref="Localizations"/>.</summary>
    string GetLocalizedTextOrDefault(string localizationKey, object?[] parameters);

    string GetLocalizedTextOrDefault(string localizationKey, string param1);

    string GetLocalizedTextOrDefault(string localizationKey, string param1, string param2);
}

/// <summary>A localization service that also knows its languages and their fonts.</summary>
public interface ILocalizationService<TFont> : ILocalizationService
{
    /// <summary>The service that was built last.</summary>
    static ILocalizationService<TFont>? FontInstance { get; protected set; }

    ILocalizationAsset<TFont>? LocalizationAsset { get; }

    RuntimeLanguageData<TFont>? CurrentLanguage { get; }

    /// <summary>Adds a language, or merges its texts into the known language of the same code.</summary>
    void AddLanguage(RuntimeLanguageData<TFont> language);

    void AddLanguages(IEnumerable<RuntimeLanguageData<TFont>> languages);

    TFont? GetLocalizedFontOrDefault(string fontPlacementKey);

    IReadOnlyList<RuntimeLanguageData<TFont>> GetLanguages();
}

/// <summary>Turns downloaded texts into a configured language.</summary>
public interface ILocalizationAsset<TFont>
{
    RuntimeLanguageData<TFont> GetDynamicRuntimeData(
        string languageCode, string nativeName, IReadOnlyDictionary<string, string> dynamicLocalizations);
}
