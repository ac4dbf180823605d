/*
 * Flattens the localization schema, a JSON tree loaded through the platform's texts, into dotted
 * keys. ParseLocalizationKeys descends through the objects until it meets one with a string under
 * "Value", whose path becomes a key. The LocalizationKeys property keeps its first result, while
 * the Get methods load and parse again on each call.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Pelda.Platform;

namespace Pelda.Shared;

/// <summary>Lists the keys that the localization schema defines, in document order.</summary>
public static class LocalizationSchemaParser
{
    public const string LocalizationSchemaFile = "Localization/localization-schema";

    public static IReadOnlyList<string> LocalizationKeys => field ??= GetLocalizationKeys();

    public static List<string> GetLocalizationKeys() => ReadLocalizationSchemaKeys(LoadRawLocalizationSchema());

    public static LocalizationSchema? GetLocalizationSchema() => ReadLocalizationSchema(LoadRawLocalizationSchema());

    /// <summary>
    /// The root path is empty, so each path starts with a dot that the slice removes: ".menu.play"
    /// becomes "menu.play".
    /// </summary>
    public static List<string> ReadLocalizationSchemaKeys(string rawJson) =>
        [.. ParseLocalizationKeys("", ReadLocalizationSchema(rawJson)?.Localizations).Select(key => key[1..])];

    private static string LoadRawLocalizationSchema() =>
        Machine.Current.Texts.Load(LocalizationSchemaFile)
        ?? throw new InvalidOperationException("Localization schema could not be loaded from Resources.");

    private static LocalizationSchema? ReadLocalizationSchema(string rawJson) => rawJson.FromJson<LocalizationSchema>();

    private static List<string> ParseLocalizationKeys(string path, JToken? value)
    {
        // A document that deserializes to null arrives here as a null tree and throws, rather than
        // passing for a schema without keys.
        if (value is null) throw new JsonException("Unexpected null value in dictionary");
        if (value is not JObject node) throw new JsonException("Malformed localization schema JSON");

        List<string> keys = [];
        foreach (var (name, member) in node)
        {
            var key = $"{path}.{name}";
            if (member is not JObject child)
                throw new JsonException($"Malformed localization schema JSON, expected JObject at {key}");
            // A leaf ends the descent, so its other members are not examined; an object without
            // members adds no keys.
            keys.AddRange(RuntimeLocalizationEntry.TryRead(child, out _) ? [key] : ParseLocalizationKeys(key, child));
        }

        return keys;
    }
}
