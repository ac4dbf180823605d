using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Pelda.Services;

/// <summary>Reads and writes null arrays, lists and maps as empty ones.</summary>
public sealed class NullCollectionOrDefaultResolver : DefaultContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member)
    {
        var inner = base.CreateMemberValueProvider(member);
        var type = (member as PropertyInfo)?.PropertyType ?? (member as FieldInfo)?.FieldType;
        return type is not null && IsCollection(type) ? new EmptyCollectionValueProvider(inner, type) : inner;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);

        // The reader would otherwise fill the stand-in for a null member, and never store it.
        if (property is { Writable: true, ValueProvider: EmptyCollectionValueProvider })
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;

        return property;
    }

    private static bool IsCollection(Type type) => type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable));

    /// <summary>Stands an empty collection in for null, a new one each time so that no two records share it.</summary>
    public sealed class EmptyCollectionValueProvider(IValueProvider innerProvider, Type collectionType) : IValueProvider
    {
        private object? DefaultValue => collectionType.IsArray
            ? Array.CreateInstanceFromArrayType(collectionType, new int[collectionType.GetArrayRank()])
            : Activator.CreateInstance(collectionType);

        public object? GetValue(object target) => innerProvider.GetValue(target) ?? DefaultValue;

        public void SetValue(object target, object? value) => innerProvider.SetValue(target, value ?? DefaultValue);
    }
}
