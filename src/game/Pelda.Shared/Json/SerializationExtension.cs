using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pelda.Shared;

/// <summary>
/// The game's two JSON forms: plain, for logs and analytics, and typed, for everything that is kept or sent. In typed JSON
/// every object and collection leads with a "$type" member, which is resolved through <see cref="RecordRegistry"/> alone.
/// </summary>
public static class SerializationExtension
{
    internal const string TypeMember = "$type";

    private const int MaxDepth = 64;

    // The reader's words around a name from the text that it could not resolve; its word on a misfit starts as the second.
    private static readonly (string Lead, string Tail)[] TypeRefusals =
        [("Error resolving type specified in JSON '", "'."), ("Type specified in JSON '", "' was not resolved.")];

    private static readonly JsonSerializerSettings PlainSettings = CreateSettings(TypeNameHandling.None);
    private static readonly JsonSerializerSettings JsonSettingWithTypes = CreateSettings(TypeNameHandling.All);

    public static string ToJson<T>(this T obj) => Write(obj, PlainSettings, Formatting.None);

    public static T? FromJson<T>(this string json) => JsonConvert.DeserializeObject<T>(json, PlainSettings);

    public static string ToJsonWithType<T>(this T obj) => Write(obj, JsonSettingWithTypes, Formatting.Indented);

    /// <summary>Typed JSON on one line.</summary>
    public static string ToCompactJsonWithType<T>(this T obj) => Write(obj, JsonSettingWithTypes, Formatting.None);

    public static T? FromJsonWithType<T>(this string json) => (T?)ReadTyped(json, typeof(T));

    public static object? FromJsonWithType(this string json, Type declaredType) => ReadTyped(json, declaredType);

    /// <summary>The record that the text names, or a generic JSON tree when it names none.</summary>
    public static object? FromJsonWithType(this string json) => ReadTyped(json, declaredType: null);

    /// <summary>Reads the record that the text names, which must be a <typeparamref name="T"/>.</summary>
    public static T? FromJsonWithTypeCastTo<T>(this string json)
    {
        if (RootTypeOf(json) is { } named && !named.IsAssignableTo(typeof(T))) throw CannotConvert<T>(named);

        return json.FromJsonWithType() switch
        {
            T value => value,
            null when default(T) is null => default,
            var other => throw CannotConvert<T>(other?.GetType()),
        };
    }

    public static string? ToJsonOrDefault<T>(this T obj, IPeldaLogger logger)
    {
        try
        {
            return obj.ToJson();
        }
        catch (Exception error)
        {
            logger.Log(LoggingLevel.Error, $"Unable to serialize object \"{obj}\" to json. Exception: {error}");
            return null;
        }
    }

    public static T? FromJsonOrDefault<T>(this string json, IPeldaLogger logger)
    {
        try
        {
            return json.FromJson<T>();
        }
        catch (Exception error)
        {
            logger.Log(LoggingLevel.Error, $"Unable to deserialize object \"{json}\" from json. Exception: {error.Message}");
            return default;
        }
    }

    public static bool JsonEquals<T>(this T obj, T other) => obj.ToJsonWithType() == other.ToJsonWithType();

    public static string TryToJsonOrToStringWithCharacterLimit<T>(this T obj, int characterLimit)
    {
        var text = ToJsonOrToString(obj);
        return text.Length > characterLimit ? $"{text[..characterLimit]}...\n" : text;
    }

    internal static T? FromTree<T>(JToken tree) => tree.ToObject<T>(JsonSerializer.Create(PlainSettings));

    private static JsonSerializerSettings CreateSettings(TypeNameHandling typeNames) => new()
    {
        TypeNameHandling = typeNames,
        SerializationBinder = new PeldaSerializationBinder(),
        Converters = [new TypeReferenceConverter(), new TypeKeyedMapConverter()],
        MaxDepth = MaxDepth,
        ReferenceResolverProvider = () => new NoReferences(),

        // By default the reader would fill whatever a getter returns, though that may be shared or computed.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    private static string Write(object? value, JsonSerializerSettings settings, Formatting formatting)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = formatting };
        JsonSerializer.Create(settings).Serialize(writer, value);
        return text.ToString();
    }

    private static object? ReadTyped(string json, Type? declaredType)
    {
        try
        {
            return JsonConvert.DeserializeObject(json, declaredType, JsonSettingWithTypes);
        }
        catch (JsonSerializationException refusal) when (RefusesAType(refusal.Message))
        {
            throw new JsonSerializationException(
                Restated(refusal), refusal.Path ?? "", refusal.LineNumber, refusal.LinePosition, refusal.InnerException);
        }
    }

    private static bool RefusesAType(string message) =>
        Array.Exists(TypeRefusals, told => message.StartsWith(told.Lead, StringComparison.Ordinal));

    /// <summary>The reader's refusal of a type from the text, in the words of the text and short enough for a log line.</summary>
    private static string Restated(JsonSerializationException refusal)
    {
        var message = refusal.Message;
        var position = $" Path '{refusal.Path}', line {refusal.LineNumber}, position {refusal.LinePosition}.";
        foreach (var (lead, tail) in TypeRefusals)
        {
            var end = message.Length - tail.Length - position.Length;
            if (end >= lead.Length && message.StartsWith(lead, StringComparison.Ordinal)
                && message.AsSpan(end).SequenceEqual($"{tail}{position}"))
                return $"{lead}{StoredTypeName.Shown(message[lead.Length..end])}{tail}{position}";
        }

        // The reader names the types that it found in this runtime's words, which are not the ones to be found in the text.
        return StoredTypeName.RestateIn(message);
    }

    private static string ToJsonOrToString<T>(T obj)
    {
        try
        {
            return obj.ToJson();
        }
        catch (Exception)
        {
            return $"{obj}";
        }
    }

    private static Type? RootTypeOf(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        var isTyped = reader.Read() && reader.TokenType == JsonToken.StartObject && reader.Read() && reader.Value is TypeMember;
        return isTyped && reader.ReadAsString() is { } name ? RecordRegistry.ResolveOrDefault(name) : null;
    }

    private static InvalidCastException CannotConvert<T>(Type? found) =>
        new($"Unable to cast JSON of type '{found?.FullName ?? "null"}' to type '{typeof(T).FullName}'.");
}
