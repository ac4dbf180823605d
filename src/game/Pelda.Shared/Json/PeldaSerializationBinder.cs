using Newtonsoft.Json.Serialization;

namespace Pelda.Shared;

/// <summary>Writes the "$type" names of typed JSON and resolves them again.</summary>
public sealed class PeldaSerializationBinder : ISerializationBinder
{
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        var type = AsNameable(serializedType);
        assemblyName = StoredTypeName.LibraryOf(type);
        typeName = StoredTypeName.FullNameOf(type);
    }

    // The reader expects null for a name without a library that finds nothing, whatever its interface declares.
    public Type BindToType(string? assemblyName, string typeName) =>
        assemblyName is null ? RecordRegistry.ResolveOrDefault(typeName)! : RecordRegistry.Resolve($"{typeName}, {assemblyName}");

    // Queries and collection expressions have private types that nobody could read back, so they are stored as arrays.
    private static Type AsNameable(Type type) =>
        type is { IsGenericType: true, IsArray: false }
        && !type.GetGenericTypeDefinition().IsVisible
        && type.IsOfGenericType(typeof(IEnumerable<>), out var sequence)
            ? sequence.GenericTypeArguments[0].MakeArrayType()
            : type;
}
