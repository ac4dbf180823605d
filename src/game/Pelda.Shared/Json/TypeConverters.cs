/*
 * Stores types in JSON by name and reads them back, StoredTypeName giving the written name and
 * RecordRegistry.Resolve the type. Values and map keys both go through ReadType, so a name that
 * cannot be resolved gives the same error in either place. The map converter takes part in reading
 * only.
 */
using Newtonsoft.Json;

namespace Pelda.Shared;

/// <summary>Keeps members whose value is a type within <see cref="RecordRegistry"/>.</summary>
internal sealed class TypeReferenceConverter : JsonConverter<Type>
{
    public override void WriteJson(JsonWriter writer, Type? value, JsonSerializer serializer) =>
        writer.WriteValue(value is null ? null : StoredTypeName.ReferenceTo(value));

    public override Type? ReadJson(
        JsonReader reader, Type objectType, Type? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null ? null : ReadType(reader);

    public static Type ReadType(JsonReader reader)
    {
        try
        {
            return RecordRegistry.Resolve($"{reader.Value}");
        }
        catch (JsonSerializationException cause)
        {
            // The path of a map's key is the key itself.
            var (name, path) = (StoredTypeName.Shown($"{reader.Value}"), StoredTypeName.Shown(reader.Path));
            throw new JsonSerializationException($"Error resolving type specified in JSON '{name}'. Path '{path}'.", cause);
        }
    }
}

/// <summary>Does the same for the keys of the database's state, which the reader would otherwise resolve by itself.</summary>
internal sealed class TypeKeyedMapConverter : JsonConverter
{
    /// <summary>
    /// With this false the serializer writes the map in its usual way and does not reach WriteJson,
    /// which throws.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(Dictionary<Type, object>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;

        var map = new Dictionary<Type, object?>();
        // Each pass must leave the reader on the last token of a value, so that the next Read
        // lands on a key or on the closing brace.
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            // The type marker is metadata and would not resolve as a key; Skip on a property name
            // also passes over its whole value.
            if (reader.Value is SerializationExtension.TypeMember)
            {
                reader.Skip();
                continue;
            }

            var key = TypeReferenceConverter.ReadType(reader);
            // Deserialize starts at the current token, so the reader must first move from the key
            // to its value.
            reader.Read();
            map[key] = serializer.Deserialize(reader);
        }

        // An array or a truncated text also ends the loop, but on another token, and is rejected
        // here.
        return reader.TokenType == JsonToken.EndObject
            ? map
            : throw new JsonSerializationException($"Expected a map keyed by type. Path '{reader.Path}'.");
    }
}
