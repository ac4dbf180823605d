namespace Pelda.Models;

/// <summary>The languages that a localization service starts with.</summary>
public interface ILocalizationData<TFont>
{
    string GetStartingLanguageCode();

    IReadOnlyList<RuntimeLanguageData<TFont>> GetLanguageData();
}
