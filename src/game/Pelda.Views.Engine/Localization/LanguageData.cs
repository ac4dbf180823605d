/*
 * Builds the runtime form of a configured language, from either its static texts or texts that the
 * caller supplies. Both ways end in one constructor call and differ only in where the native name
 * and the texts come from.
 */
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>One configured language. Its code also names its built-in and its downloadable file.</summary>
public sealed record LanguageData(string LanguageName, string LanguageCode, string FontGroupName, LanguageDirection Direction)
{
    public RuntimeLanguageData<Font> GetAsInitialRuntimeLanguageData(IReadOnlyDictionary<string, Font?> fontDictionary)
    {
        // The native name is loaded along with the texts, since the record itself holds only
        // LanguageName.
        var (nativeName, texts) = LocalizationParser.LoadStaticLocalizations(LanguageCode);
        return GetAsDynamicRuntimeLanguageData(nativeName, fontDictionary, texts);
    }

    public RuntimeLanguageData<Font> GetAsDynamicRuntimeLanguageData(
        string nativeName,
        IReadOnlyDictionary<string, Font?> fontDictionary,
        IReadOnlyDictionary<string, string> dynamicLocalizations) =>
        new(LanguageName, nativeName, LanguageCode, Direction, fontDictionary, dynamicLocalizations);
}
