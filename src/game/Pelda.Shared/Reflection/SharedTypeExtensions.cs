using System.Reflection;

namespace Pelda.Shared;

/// <summary>Lists the ids that a class declares as constants.</summary>
public static class SharedTypeExtensions
{
    /// <summary>The public constants of the type and its bases; none at all when one of them is not text.</summary>
    public static IReadOnlyList<string> GetAllConstants(this Type type)
    {
        // Flattening also brings in the constants of the interfaces, which are not bases.
        var values = type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(field => field.IsLiteral && (field.DeclaringType == type || field.DeclaringType is { IsInterface: false }))
            .Select(field => field.GetRawConstantValue())
            .ToArray();
        return values.All(value => value is string or null) ? [.. values.Cast<string>()] : [];
    }

    public static IReadOnlyList<string> GetAllConstants<T>() => typeof(T).GetAllConstants();
}
