using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pelda.Shared;

/// <summary>A localization document: one language's texts, or the schema that lists the keys.</summary>
[JsonObject(MemberSerialization.OptIn, ItemRequired = Required.Always)]
public sealed class LocalizationSchema
{
    [JsonProperty]
    public required string LanguageCode { get; init; }

    [JsonProperty]
    public required string LanguageNativeName { get; init; }

    /// <summary>The key tree, whose leaves are <see cref="RuntimeLocalizationEntry"/> objects.</summary>
    [JsonProperty]
    public required JToken Localizations { get; init; }
}

/// <summary>One text of a localization document.</summary>
public interface IRuntimeLocalizationEntry
{
    string Value { get; set; }
}

/// <summary>A leaf of the key tree: an object with a text under "Value".</summary>
public sealed class RuntimeLocalizationEntry : IRuntimeLocalizationEntry
{
    public required string Value { get; set; }

    public static bool TryRead(JObject node, [NotNullWhen(true)] out RuntimeLocalizationEntry? entry)
    {
        entry = node[nameof(Value)] is JValue { Value: string text } ? new RuntimeLocalizationEntry { Value = text } : null;
        return entry is not null;
    }
}
