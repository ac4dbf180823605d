/*
 * Finds the loaded types assignable to a given type, and tests whether a type is made from a
 * generic definition. The search scans the assemblies on the first request for a type and stores
 * the answer, which the constructable and name lists then filter or project. The generic test
 * instead walks the type's own ancestry on each call.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pelda.Shared;

public static partial class SharedExtensions
{
    /// <summary>
    /// The first answer for a type is kept, so types from assemblies loaded later do not appear in
    /// it.
    /// </summary>
    private static readonly Dictionary<Type, Type[]> CachedDerivingTypes = [];

    /// <summary>Every loaded type that is assignable to this one, itself included.</summary>
    public static IReadOnlyList<Type> GetAllTypesWhichDerive(this Type type)
    {
        if (CachedDerivingTypes.TryGetValue(type, out var cached)) return cached;

        var loadedTypes = AppDomain.CurrentDomain.GetAssemblies().SelectMany(TypesOf);
        return CachedDerivingTypes[type] = [.. loadedTypes.Where(type.IsAssignableFrom)];
    }

    /// <summary>
    /// The abstract test also drops interfaces and static classes. Structs stay, and a
    /// parameterless constructor is not checked for.
    /// </summary>
    public static IEnumerable<Type> GetAllConstructableTypesWhichDerive(this Type type) =>
        type.GetAllTypesWhichDerive().Where(derived => derived is { IsAbstract: false, IsGenericType: false });

    public static IEnumerable<string> GetAllTypesWhichDeriveAsStrings(this Type type) =>
        type.GetAllTypesWhichDerive().Select(derived => derived.Name);

    public static bool IsOfGenericType(this Type? typeToCheck, Type genericType) =>
        typeToCheck.IsOfGenericType(genericType, out _);

    /// <summary>Whether the type, one of its bases or one of its interfaces is made from the generic definition.</summary>
    public static bool IsOfGenericType(
        this Type? typeToCheck, Type genericType, [NotNullWhen(true)] out Type? concreteGenericType)
    {
        ArgumentNullException.ThrowIfNull(genericType);
        if (!genericType.IsGenericTypeDefinition)
            throw new ArgumentException("The definition needs to be a GenericTypeDefinition", nameof(genericType));

        // The first match wins, in the order type, interfaces, bases; a type implementing the
        // definition twice with different arguments reports one of them.
        concreteGenericType = AncestryOf(typeToCheck)
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == genericType);
        return concreteGenericType is not null;
    }

    /// <summary>
    /// The recursion ends at null, which is the base type of object and of an interface.
    /// </summary>
    private static IEnumerable<Type> AncestryOf(Type? type) =>
        type is null ? [] : [type, .. type.GetInterfaces(), .. AncestryOf(type.BaseType)];

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // Types that failed to load are null in this array; OfType drops them and keeps the
            // rest of the assembly searchable.
            return partial.Types.OfType<Type>();
        }
    }
}
