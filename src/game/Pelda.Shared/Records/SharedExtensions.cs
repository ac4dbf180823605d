/*
 * Tests whether values are empty, either by comparing one with its type's default or by looking
 * through an object's fields by reflection.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>Small operations on values, sequences, texts and types that are used everywhere.</summary>
public static partial class SharedExtensions
{
    /// <summary>
    /// Plain 0 is a default, but a nullable int holding 0 is not, since its default is null.
    /// </summary>
    public static bool IsNullOrDefault<T>([NotNullWhen(false)] this T? value) =>
        EqualityComparer<T>.Default.Equals(value, default);

    public static bool IsDefault<T>(this T value) where T : struct => value.IsNullOrDefault();

    public static bool HasNullOrEmptyField<T>(this T target) => FieldValuesOf(target).Any(IsEmpty);

    public static bool HasNullOrEmptyFieldExcludeBoolean<T>(this T target) =>
        FieldValuesOf(target).Any(value => value is not bool && IsEmpty(value));

    /// <summary>
    /// Fields come from the static type T and include the backing fields of auto-properties, but
    /// not private fields declared in a base class.
    /// </summary>
    private static IEnumerable<object?> FieldValuesOf<T>(T target) =>
        typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.GetValue(target));

    /// <summary>
    /// A boxed struct is compared with a zeroed instance of its run-time type, made without running
    /// a constructor.
    /// </summary>
    private static bool IsEmpty(object? value) =>
        value is null or "" || (value is ValueType && value.Equals(RuntimeHelpers.GetUninitializedObject(value.GetType())));
}
