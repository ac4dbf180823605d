using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Pelda.Shared;

/// <summary>
/// What counts as a data record: an enum, a struct, a <c>record</c> or an <see cref="IIdentifiable"/> of the game's own, whose
/// fields all hold data in turn. A field that is not stored (<c>[JsonIgnore]</c>, <c>[NonSerialized]</c>) may hold anything.
/// </summary>
internal static class RecordRules
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static bool IsRecord(Type type) => IsRecord(type, visited: []);

    // The reader turns a map's keys into types by itself, out of the registry's sight.
    public static bool IsKeyedByType(Type[] genericArguments) => genericArguments is [var key, _] && key == typeof(Type);

    private static bool IsRecord(Type type, HashSet<Type> visited) =>
        RecordRegistry.IsOwn(type)
        && IsDeclaredAsData(type)
        && (!visited.Add(type) || StoredFieldsOf(type).All(field => IsData(field.FieldType, visited)));

    private static bool IsData(Type type, HashSet<Type> visited) => type switch
    {
        { IsGenericParameter: true } or { IsEnum: true } => true,
        { IsSZArray: true } when type.GetElementType() is { } element => IsData(element, visited),
        { IsConstructedGenericType: true, GenericTypeArguments: var arguments } =>
            IsData(type.GetGenericTypeDefinition(), visited)
            && !IsKeyedByType(arguments)
            && arguments.All(argument => IsData(argument, visited)),
        _ => RecordRegistry.IsCore(type) || IsRecord(type, visited),
    };

    private static bool IsDeclaredAsData(Type type) =>
        (type is { IsValueType: true, IsByRefLike: false } || type.IsAssignableTo(typeof(IIdentifiable)) || IsRecordClass(type))
        && !type.IsAssignableTo(typeof(IDisposable))
        && !type.IsDefined(typeof(CompilerGeneratedAttribute));

    private static bool IsRecordClass(Type type) => type.GetMember("<Clone>$") is not [];

    private static IEnumerable<FieldInfo> StoredFieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(OwnMembers).Where(IsStored).Concat(StoredFieldsOf(type.BaseType));

    private static bool IsStored(FieldInfo field) =>
        !field.IsDefined(typeof(NonSerializedAttribute))
        && !(PropertyBackedBy(field) ?? field).IsDefined(typeof(JsonIgnoreAttribute));

    private static MemberInfo? PropertyBackedBy(FieldInfo field) =>
        field.DeclaringType?.GetProperties(OwnMembers)
            .FirstOrDefault(property => field.Name == $"<{property.Name}>k__BackingField");
}
