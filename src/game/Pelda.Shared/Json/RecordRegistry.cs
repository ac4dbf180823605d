/*
 * Turns type names from JSON text into runtime types and refuses those outside an allowed set. A
 * name is first parsed without loading anything; arrays and generic types are then resolved part
 * by part, and each simple name ends in Find, which consults the core table or a listed library.
 * RecordRules judges the library types and calls back into IsOwn and IsCore to do so. The library
 * list and the cache of accepted records are static, so Admit must run before names from its
 * library are resolved.
 */
using System.Reflection;
using System.Reflection.Metadata;
using Newtonsoft.Json;

namespace Pelda.Shared;

/// <summary>
/// The closed set of types that JSON text may name: a few core types, the data records of the game's own libraries
/// (see <see cref="RecordRules"/>), and arrays and collections of those. Saves and replies come from outside,
/// so nothing else resolves.
/// </summary>
public static class RecordRegistry
{
    /// <summary>
    /// Array layers and generic arguments count as nodes, so int[][] has three; the cap also bounds
    /// the recursion in Resolve.
    /// </summary>
    private static readonly TypeNameParseOptions NameLimits = new() { MaxNodes = 32 };

    private static readonly HashSet<string> Libraries =
    [
        "Pelda.Shared", "Pelda.Models", "Pelda.Services", "Pelda.Models.Engine", "Pelda.Services.Engine", "Pelda.Views.Engine",
        "Pelda.Gullwick",
    ];

    /// <summary>
    /// Generic types stand here as open definitions, keyed like System.Collections.Generic.List`1,
    /// because ResolveGeneric looks up their arguments separately.
    /// </summary>
    private static readonly Dictionary<string, Type> CoreTypes = new[]
    {
        typeof(object), typeof(string), typeof(bool), typeof(char), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort),
        typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal),
        typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid), typeof(Type), typeof(Nullable<>),
        typeof(List<>), typeof(Queue<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(KeyValuePair<,>), typeof(ValueTuple<,>),
        typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(IList<>),
        typeof(IReadOnlyDictionary<,>), typeof(IDictionary<,>),
    }.ToDictionary(StoredTypeName.FullNameOf);

    /// <summary>
    /// Only accepted types enter, so refused names cannot make it grow. The library is part of the
    /// key because two libraries may share a full name.
    /// </summary>
    private static readonly Dictionary<(string Library, string FullName), Type> KnownRecords = [];

    /// <summary>Lets typed JSON name the data records of one more library, such as a test project.</summary>
    public static void Admit(Assembly library) => Libraries.Add(NameOf(library));

    internal static Type Resolve(string name) =>
        TypeName.TryParse(name, out var parsed, NameLimits)
            ? Resolve(parsed)
            : throw new JsonSerializationException("The type name is malformed or nested too deeply.");

    /// <summary>
    /// Only refusals become null; other exceptions pass through to the caller.
    /// </summary>
    internal static Type? ResolveOrDefault(string name)
    {
        try
        {
            return Resolve(name);
        }
        catch (JsonSerializationException)
        {
            return null;
        }
    }

    /// <summary>
    /// True for List&lt;&gt; but not for List&lt;int&gt;, so callers must take constructed types
    /// apart first.
    /// </summary>
    internal static bool IsCore(Type type) => CoreTypes.ContainsValue(type);

    internal static bool IsOwn(Type type) => Libraries.Contains(NameOf(type.Assembly));

    /// <summary>
    /// Pointers, by-reference types and multidimensional arrays match no case but the last and are
    /// refused.
    /// </summary>
    private static Type Resolve(TypeName name) => name switch
    {
        { IsSZArray: true } => Resolve(name.GetElementType()).MakeArrayType(),
        { IsConstructedGenericType: true } => ResolveGeneric(name),
        { IsSimple: true } => Find(name),
        _ => throw NotFound(name),
    };

    private static Type ResolveGeneric(TypeName name)
    {
        var definition = Find(name.GetGenericTypeDefinition());
        Type[] arguments = [.. name.GetGenericArguments().Select(Resolve)];
        // Refuses Dictionary<Type, int> but lets Dictionary<string, Type> through.
        if (RecordRules.IsKeyedByType(arguments)) throw NotFound(name);

        try
        {
            // Throws ArgumentException for a wrong argument count or a broken constraint, as in
            // Nullable<string>, and InvalidOperationException when the definition is not generic,
            // as with string.
            return definition.MakeGenericType(arguments);
        }
        catch (Exception cause) when (cause is ArgumentException or InvalidOperationException)
        {
            throw NotFound(name, cause);
        }
    }

    private static Type Find(TypeName name)
    {
        var library = LibraryOf(name);
        // Core names end here and never reach Load, so a runtime type missing from the table, such
        // as System.IO.File, is refused.
        if (library == StoredTypeName.CoreLibrary) return CoreTypes.GetValueOrDefault(name.FullName) ?? throw NotFound(name);
        if (KnownRecords.TryGetValue((library, name.FullName), out var known)) return known;

        var type = Load(library).GetType(name.FullName) ?? throw NotFound(name);
        // The check needs the type's fields, so it can only follow loading; caching comes after
        // it, so a cache hit needs no second check.
        if (!RecordRules.IsRecord(type)) throw NotFound(name, new NotSupportedException($"{type} is not a data record."));
        return KnownRecords[(library, name.FullName)] = type;
    }

    private static Assembly Load(string library)
    {
        // Must precede Assembly.Load, or the text could choose which library gets loaded.
        if (!Libraries.Contains(library)) throw CannotLoad(library);

        try
        {
            return Assembly.Load(library);
        }
        catch (IOException cause)
        {
            throw CannotLoad(library, cause);
        }
    }

    /// <summary>
    /// A name without a library counts as core, and version, culture and key are ignored.
    /// </summary>
    private static string LibraryOf(TypeName name) => name.AssemblyName?.Name ?? StoredTypeName.CoreLibrary;

    private static string NameOf(Assembly library) => library.GetName().Name ?? "";

    private static JsonSerializationException CannotLoad(string library, Exception? cause = null) =>
        Refusal($"Could not load assembly '{StoredTypeName.Shown(library)}'.", cause);

    private static JsonSerializationException NotFound(TypeName name, Exception? cause = null) =>
        Refusal(
            $"Could not find type '{StoredTypeName.Shown(name.FullName)}' in assembly '{StoredTypeName.Shown(LibraryOf(name))}'.",
            cause);

    private static JsonSerializationException Refusal(string message, Exception? cause) =>
        cause is null ? new(message) : new(message, cause);
}
