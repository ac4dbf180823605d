using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Pelda.Backend;

/// <summary>
/// The JSON of requests and replies. What the game stores passes through untouched, type names and dates included.
/// </summary>
public static class BackendJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        CheckAdditionalContent = true,
        Converters = { new StringEnumConverter() },
    };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new JsonException($"Expected a {typeof(T).Name}.");
        }
        catch (Exception exception) when (exception is not JsonException)
        {
            // The reader lets a few conversion errors through unwrapped.
            throw new JsonException($"Expected a {typeof(T).Name}.", exception);
        }
    }
}
