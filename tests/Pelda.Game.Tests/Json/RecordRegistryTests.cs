/*
 * Loads each listed library, takes the types in it that implement IIdentifiable, and checks that
 * typed JSON can name them and can restore what was written. SampleOf picks a value by the kind of
 * type, and CollectionOf and Filled call back into it for elements and fields, so a sample is
 * filled to its full depth. The round trip compares two texts, not two objects, and so depends on
 * samples whose fields differ from their defaults.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Game.Tests;

/// <summary>A record that cannot be read still writes, so without these its loss would show only when a save is read.</summary>
public sealed class RecordRegistryTests
{
    private static readonly string[] Libraries =
    [
        "Pelda.Shared", "Pelda.Models", "Pelda.Services", "Pelda.Models.Engine", "Pelda.Services.Engine", "Pelda.Views.Engine",
        "Pelda.Gullwick",
    ];

    // Nothing ever gives these an id.
    private static readonly Type[] NeverStored =
    [
        typeof(BillboardIds), typeof(MissionIds), typeof(MissionTypeIds), typeof(ResourceIds), typeof(StagePositionIds),
        typeof(CharacterConfigurationModel),
    ];

    private static IEnumerable<Type> Records =>
        Libraries.SelectMany(library => Assembly.Load(library).GetTypes()).Where(typeof(IIdentifiable).IsAssignableFrom);

    /// <summary>
    /// The type itself is the value here, not an instance, so interfaces, abstract types and open
    /// generics can take part as well.
    /// </summary>
    [Fact]
    public void Every_record_and_model_kind_can_be_named_in_typed_json() =>
        Assert.All(Records, record => Assert.Equal(record, record.ToJsonWithType().FromJsonWithType<Type>()));

    [Fact]
    public void Every_record_reads_back_with_all_that_it_wrote()
    {
        using var loop = new VirtualLoop();

        Assert.All(Records.Where(type => type is { IsAbstract: false, IsGenericType: false }).Except(NeverStored), record =>
        {
            // A field that the reader drops comes back as its default, so the second text differs:
            // a sampled int of 1 would return as 0.
            var json = SampleOf(record).ToJsonWithType();
            Assert.Equal(json, json.FromJsonWithType().ToJsonWithType());
        });
    }

    /// <summary>A value in which no field has its default, so that a lost one shows.</summary>
    private static object? SampleOf(Type type) => type switch
    {
        _ when Nullable.GetUnderlyingType(type) is { } underlying => SampleOf(underlying),
        _ when type == typeof(string) || type == typeof(object) => "text",
        _ when type == typeof(DateTime) => VirtualLoop.Start,
        _ when type == typeof(Type) => typeof(Badge),

        // An item's CanStack is written but by design not read.
        _ when type == typeof(InventoryItemModel) => new InventoryItemModel("id", "type", 2, canStack: false),
        { IsEnum: true } => Enum.ToObject(type, 1),
        { IsPrimitive: true } => Convert.ChangeType(1, type),
        _ when type.IsOfGenericType(typeof(IEnumerable<>), out var items) => CollectionOf(type, items.GenericTypeArguments[0]),
        { IsAbstract: true } => type.IsAssignableFrom(typeof(MigrationTestModel)) ? MigrationTestModel.Create("text") : null,
        _ => type.IsValueType || Libraries.Contains(type.Assembly.GetName().Name) ? Filled(type) : null,
    };

    /// <summary>
    /// A one-element array serves directly for T[] or IReadOnlyList&lt;T&gt;; a List&lt;T&gt; is
    /// constructed from it. A dictionary class gets one filled KeyValuePair. An interface that
    /// arrays do not implement gives null.
    /// </summary>
    private static object? CollectionOf(Type type, Type element)
    {
        var array = Array.CreateInstance(element, 1);
        array.SetValue(SampleOf(element), 0);
        if (type.IsInstanceOfType(array)) return array;
        return type.IsInterface ? null : Activator.CreateInstance(type, [array]);
    }

    private static object Filled(Type type)
    {
        // No constructor or initializer runs, so each value comes from the loop below. A struct
        // stays boxed in this one object, which lets SetValue change it in place. A type that
        // contained itself would recurse without end.
        var sample = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            field.SetValue(sample, SampleOf(field.FieldType));
        return sample;
    }
}
