using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pelda.Scene;

/// <summary>How the values of one type are copied, by the rules of <see cref="AuthoredAttribute"/>.</summary>
internal sealed record CopyPlan(CopyKind Kind, FieldInfo[] Fields)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, Create);

    private static CopyPlan Create(Type type)
    {
        if (type.IsAssignableTo(typeof(Component)) || type.IsDefined(typeof(AuthoredAttribute)))
            return new(CopyKind.Reconstruct, [.. FieldsOf(type).Where(IsAuthored)]);

        // Collection expressions make read-only lists of compiler-generated types.
        var isData = type.IsValueType
            || type.GetMethod("<Clone>$") is not null
            || type.Name.StartsWith("<>z__", StringComparison.Ordinal);
        FieldInfo[] fields = isData ? [.. FieldsOf(type).Where(field => MayRefer(field.FieldType))] : [];
        return new(fields.Length > 0 || (isData && !type.IsValueType) ? CopyKind.Clone : CopyKind.Share, fields);
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : [.. FieldsOf(type.BaseType), .. type.GetFields(Declared)];

    private static bool MayRefer(Type type) =>
        !type.IsPrimitive && !type.IsPointer && type != typeof(string) && (!type.IsValueType || For(type).Kind != CopyKind.Share);

    private static bool IsAuthored(FieldInfo field)
    {
        var property = field.DeclaringType?.GetProperties(Declared).FirstOrDefault(p => field.Name == $"<{p.Name}>k__BackingField");
        var member = (MemberInfo?)property ?? field;
        if (member.IsDefined(typeof(AuthoredAttribute))) return true;
        if (member.IsDefined(typeof(TransientAttribute))) return false;

        var isWritable = property?.SetMethod is { IsPublic: true } || field is { IsPublic: true, IsInitOnly: false };
        return isWritable && (!field.FieldType.IsAssignableTo(typeof(Delegate)) || HasInitSetter(property));
    }

    private static bool HasInitSetter(PropertyInfo? property) =>
        property?.SetMethod?.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)) == true;
}

internal enum CopyKind
{
    /// <summary>The copy uses the very same value.</summary>
    Share,

    /// <summary>The value is duplicated whole, and its fields are then copied in turn.</summary>
    Clone,

    /// <summary>A new instance is constructed and given the authored fields.</summary>
    Reconstruct,
}
