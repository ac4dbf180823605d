/*
 * Turns a language document, a tree of nested JSON objects, into a flat map from path to text.
 * Built-in documents come from the machine's text resources and downloadable ones from the asset
 * service, and both go through Read, which walks the tree recursively. The two differ in how they
 * fail: a built-in document that cannot be loaded is logged and gives an empty result, while a
 * missing download throws to the caller.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Reads a language's built-in and downloadable documents into maps from dotted key to text.</summary>
public static class LocalizationParser
{
    /// <summary>
    /// Constructing a PeldaLogger also registers it as the Instance, so the fallback is found there
    /// the next time.
    /// </summary>
    private static IPeldaLogger Logger => IPeldaLogger.Instance ?? new PeldaLogger();

    public static string CreateAssetName(string languageCode) => $"runtime_{languageCode}";

    /// <summary>A file that is missing or is no document is logged, and leaves the language without texts.</summary>
    public static (string NativeName, Dictionary<string, string> Texts) LoadStaticLocalizations(string languageCode) =>
        LoadFromJson($"Localization/Languages/{languageCode}").TryGetValue(out var document) ? Read(document) : ("", []);

    /// <summary>Merges the language's downloadable texts over its built-in ones.</summary>
    public static async Task AddDynamicLocalization<TFont>(
        ILocalizationService<TFont> localizationService, IAssetService assetService, string languageCode, CancellationToken ct)
    {
        // Loading comes first, so a failed or cancelled download throws before the service is
        // given anything.
        var (nativeName, texts) = await LoadDynamicLocalizations(assetService, languageCode, ct).WithCancel(ct);
        var asset = localizationService.LocalizationAsset
            ?? throw new InvalidOperationException("The localization service has no localization asset.");
        localizationService.AddLanguage(asset.GetDynamicRuntimeData(languageCode, nativeName, texts));
    }

    private static async Task<(string, Dictionary<string, string>)> LoadDynamicLocalizations(
        IAssetService assetService, string languageCode, CancellationToken ct)
    {
        var name = CreateAssetName(languageCode);
        var asset = await assetService.LoadAsset<TextAsset>(name, ct);
        return Read(asset?.Text.FromJson<LocalizationSchema>() ?? throw new InvalidDataException($"{name} is missing or empty."));
    }

    private static Option<LocalizationSchema> LoadFromJson(string path)
    {
        try
        {
            var text = Machine.Current.Texts.Load(path) ?? throw new FileNotFoundException("There is no such resource.");
            return text.FromJson<LocalizationSchema>().ToOption();
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Logger.LogError($"Could not load localization file {path}: {error.Message}");
            return default;
        }
    }

    /// <summary>
    /// The cast gives null when Localizations is absent or is no object, and the walk below then
    /// throws a JsonException. This runs outside the try of LoadFromJson, so the exception reaches
    /// the caller.
    /// </summary>
    private static (string, Dictionary<string, string>) Read(LocalizationSchema document)
    {
        Dictionary<string, string> texts = [];
        BuildLocalizationDictionary(texts, document.Localizations as JObject);
        return (document.LanguageNativeName, texts);
    }

    private static void BuildLocalizationDictionary(Dictionary<string, string> localizations, JToken? node)
    {
        if (node is null) throw new JsonException("Unexpected null value in localization JSON");
        if (node is not JObject members) throw new JsonException("Malformed localization JSON");

        // Tested before descending, because an entry is itself an object and its members must not
        // be taken for further levels.
        if (RuntimeLocalizationEntry.TryRead(members, out var entry))
        {
            // Path is counted from the root of the tree: an entry under "play" inside "menu" gets
            // the key "menu.play".
            localizations.Add(node.Path, entry.Value);
            return;
        }

        // Each member must again be an object, so a bare string or number between the entries
        // throws, while an empty object adds nothing.
        foreach (var (_, member) in members)
            BuildLocalizationDictionary(localizations, member);
    }
}
