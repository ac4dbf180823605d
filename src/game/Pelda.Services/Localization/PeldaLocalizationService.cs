/*
 * Keeps a list of languages and a current one, and answers texts and fonts from the current one.
 * Languages come from the constructor's data or later through AddLanguage, which merges by
 * language code. Text lookups pick a language themselves if none is set yet, and ChangeLanguage
 * switches it and then calls the listeners. Building a service also makes it the shared instance
 * of both interfaces.
 */
using System.Globalization;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Holds the game's languages and the current one. The player's choice lasts until the game instance ends.</summary>
public class PeldaLocalizationService<TFont> : ILocalizationService<TFont>
{
    public const string DefaultLanguageCode = "en-US";
    public const string DefaultLanguageName = "English";

    public PeldaLocalizationService(IPeldaLogger logger)
    {
        Logger = logger;
        ILocalizationService<TFont>.FontInstance = this;
        ILocalizationService.Instance = this;
    }

    public PeldaLocalizationService(
        IPeldaLogger logger, ILocalizationData<TFont> localizationData, ILocalizationAsset<TFont> localizationAsset)
        : this(logger)
    {
        LocalizationAsset = localizationAsset;
        // The list is a copy, so later additions do not touch the source collection, but the
        // language objects in it are shared with that source.
        Languages = [.. localizationData.GetLanguageData()];

        var startingLanguageCode = localizationData.GetStartingLanguageCode();
        ArgumentException.ThrowIfNullOrEmpty(startingLanguageCode);
        // Throws if no language has the starting code, so a service built this way always starts
        // with a current language.
        CurrentLanguage = Languages.First(language => language.LanguageCode == startingLanguageCode);
    }

    private event Action? OnLanguageChanged;

    public ILocalizationAsset<TFont>? LocalizationAsset { get; protected set; }

    public RuntimeLanguageData<TFont>? CurrentLanguage { get; protected set; }

    private List<RuntimeLanguageData<TFont>> Languages { get; } = [];
    private IPeldaLogger Logger { get; }

    public void AddLanguage(RuntimeLanguageData<TFont> language)
    {
        // Merging keeps the known object, so if it is the current language, its new texts are
        // found at once. No listener is called.
        if (FindLanguage(language.LanguageCode) is { } known)
            known.MergeLanguageData(language);
        else
            Languages.Add(language);
    }

    public void AddLanguages(IEnumerable<RuntimeLanguageData<TFont>> languages)
    {
        foreach (var language in languages)
            AddLanguage(language);
    }

    public TFont? GetLocalizedFontOrDefault(string fontPlacementKey)
    {
        // Unlike a text lookup, this does not choose a language when none is set; it logs and
        // returns the default.
        if (CurrentLanguage is not null && CurrentLanguage.Fonts.TryGetValue(fontPlacementKey, out var font)) return font;

        Logger.LogError($"Unable to find font for key \"{fontPlacementKey}\" in language \"{CurrentLanguage?.LanguageCode}\"");
        return default;
    }

    public IReadOnlyList<RuntimeLanguageData<TFont>> GetLanguages() => Languages;

    public void AddLanguageChangedListener(Action listener)
    {
        // Removing first keeps a listener that is added twice from being called twice.
        OnLanguageChanged -= listener;
        OnLanguageChanged += listener;
    }

    public void RemoveLanguageChangedListener(Action listener) => OnLanguageChanged -= listener;

    public void ChangeLanguage(string newLanguageCode)
    {
        if (FindLanguage(newLanguageCode) is { } language)
            CurrentLanguage = language;
        else
            Logger.LogWarning($"Unable to change to language \"{newLanguageCode}\" because it is not defined");

        // Listeners are called even if the code was unknown or already current, so a call does not
        // prove a change.
        OnLanguageChanged?.Invoke();
    }

    public string GetLocalizedTextOrDefault(string localizationKey)
    {
        var language = GetCurrentLanguageOrDefault();
        if (language.Localizations.TryGetValue(localizationKey, out var text)) return text;

        Logger.LogError($"Unable to find localization for key \"{localizationKey}\" in language \"{language.LanguageCode}\"");
        return "";
    }

    /// <summary>
    /// Number and date formats stay the same in every language. "{0}/{1}" with 2 and 5 gives "2/5";
    /// a placeholder number beyond the parameters throws.
    /// </summary>
    public string GetLocalizedTextOrDefault(string localizationKey, object?[] parameters) =>
        string.Format(CultureInfo.InvariantCulture, GetLocalizedTextOrDefault(localizationKey), parameters);

    public string GetLocalizedTextOrDefault(string localizationKey, string param1) =>
        GetLocalizedTextOrDefault(localizationKey, [param1]);

    public string GetLocalizedTextOrDefault(string localizationKey, string param1, string param2) =>
        GetLocalizedTextOrDefault(localizationKey, [param1, param2]);

    private RuntimeLanguageData<TFont> GetCurrentLanguageOrDefault()
    {
        if (CurrentLanguage is not null) return CurrentLanguage;
        // A missing key gives an empty text, but having no languages at all is an error.
        if (Languages.Count == 0) throw new InvalidOperationException("Unable to find any languages");

        CurrentLanguage = FindLanguage(DefaultLanguageCode) ?? Languages[0];
        Logger.LogMessage($"Changed language to {CurrentLanguage.LanguageCode}");
        return CurrentLanguage;
    }

    private RuntimeLanguageData<TFont>? FindLanguage(string code) => Languages.Find(language => language.LanguageCode == code);
}
