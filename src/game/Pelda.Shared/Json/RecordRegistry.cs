using System.Reflection;
using Newtonsoft.Json;

namespace Pelda.Shared;

/// <summary>
/// The closed set of types that JSON text may name: a few core types, the data records of the game's own libraries
/// (see <see cref="RecordRules"/>), and arrays and collections of those. Saves and replies come from outside,
/// so nothing else resolves.
/// </summary>
public static class RecordRegistry
{
    private const int MaxBrackets = 32;

    private static readonly Assembly CoreAssembly = typeof(object).Assembly;

    private static readonly HashSet<string> Libraries =
    [
        "Pelda.Shared", "Pelda.Models", "Pelda.Services", "Pelda.Models.Engine", "Pelda.Services.Engine", "Pelda.Views.Engine",
        "Pelda.Gullwick",
    ];

    private static readonly Dictionary<string, Type> CoreTypes = new[]
    {
        typeof(object), typeof(string), typeof(bool), typeof(char), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort),
        typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal),
        typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid), typeof(Type), typeof(Nullable<>),
        typeof(List<>), typeof(Queue<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(KeyValuePair<,>), typeof(ValueTuple<,>),
        typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(IList<>),
        typeof(IReadOnlyDictionary<,>), typeof(IDictionary<,>),
    }.ToDictionary(StoredTypeName.FullNameOf);

    private static readonly HashSet<Type> KnownRecords = [];

    /// <summary>Lets typed JSON name the data records of one more library, such as a test project.</summary>
    public static void Admit(Assembly library) => Libraries.Add(NameOf(library));

    internal static Type Resolve(string name)
    {
        // Each array and each level of generic arguments opens a bracket, and the runtime would build them all before it let us
        // see the type.
        if (name.Count(letter => letter == '[') > MaxBrackets) throw Malformed();

        var resolved = false;
        try
        {
            var type = Type.GetType(name, LoadLibrary, (library, fullName, _) =>
            {
                resolved = true;
                return FindIn(library, fullName);
            }, throwOnError: false);
            return type is null ? throw (resolved ? NotFound(name) : Malformed()) : Admitted(type);
        }
        catch (Exception cause) when (cause is ArgumentException or InvalidOperationException or TypeLoadException)
        {
            throw NotFound(name, cause);
        }
    }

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

    internal static bool IsCore(Type type) => CoreTypes.ContainsValue(type);

    internal static bool IsOwn(Type type) => Libraries.Contains(NameOf(type.Assembly));

    /// <summary>The type that the runtime built from the name, once all that it is made of is found in the registry.</summary>
    private static Type Admitted(Type type)
    {
        if (type.IsSZArray)
        {
            Admitted(type.GetElementType()!);
        }
        else if (type.IsConstructedGenericType)
        {
            if (!IsAdmitted(type.GetGenericTypeDefinition()) || RecordRules.IsKeyedByType(type.GenericTypeArguments))
                throw NotFound(type);
            foreach (var argument in type.GenericTypeArguments) Admitted(argument);
        }
        else if (!IsAdmitted(type))
        {
            throw NotFound(type, IsOwn(type) && !type.HasElementType ? new NotSupportedException($"{type} is not a data record.") : null);
        }

        return type;
    }

    private static bool IsAdmitted(Type type)
    {
        if (IsCore(type) || KnownRecords.Contains(type)) return true;
        return type is { HasElementType: false, IsGenericParameter: false } && IsOwn(type) && RecordRules.IsRecord(type)
            && KnownRecords.Add(type);
    }

    /// <summary>A type of the name's own library; whether it may be read is told once the whole name is built.</summary>
    private static Type FindIn(Assembly? library, string fullName)
    {
        if (library is null || library == CoreAssembly)
            return CoreTypes.GetValueOrDefault(fullName) ?? throw NotFound(fullName, StoredTypeName.CoreLibrary);
        return library.GetType(fullName) ?? throw NotFound(fullName, NameOf(library));
    }

    private static Assembly LoadLibrary(AssemblyName name)
    {
        var library = name.Name ?? "";
        if (library == StoredTypeName.CoreLibrary) return CoreAssembly;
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

    private static string NameOf(Assembly library) => library.GetName().Name ?? "";

    private static JsonSerializationException CannotLoad(string library, Exception? cause = null) =>
        Refusal($"Could not load assembly '{library}'.", cause);

    private static JsonSerializationException NotFound(Type type, Exception? cause = null) =>
        NotFound(StoredTypeName.FullNameOf(type), StoredTypeName.LibraryOf(type), cause);

    private static JsonSerializationException NotFound(string fullName, string library, Exception? cause = null) =>
        Refusal($"Could not find type '{fullName}' in assembly '{library}'.", cause);

    private static JsonSerializationException NotFound(string name, Exception? cause = null) =>
        Refusal($"Could not find type '{name}'.", cause);

    private static JsonSerializationException Malformed() => new("The type name is malformed or nested too deeply.");

    private static JsonSerializationException Refusal(string message, Exception? cause) =>
        cause is null ? new(message) : new(message, cause);
}
