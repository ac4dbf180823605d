/*
 * Filters, picks from and extends sequences, mostly by one rule: a null or default value counts as
 * absent. TrySelect and MaybeFirstNotDefault rest on SelectWhereNotDefault, which drops such
 * values while the sequence is being read. The methods that return filtered sequences run their
 * delegates only on enumeration, and again on each new one, whereas ForEach and CopyContentTo read
 * the source at once.
 */
using System.Runtime.CompilerServices;

namespace Pelda.Shared;

public static partial class SharedExtensions
{
    /// <summary>Selects lazily, leaving out default results and the elements for which the selector throws.</summary>
    public static IEnumerable<TSelect> TrySelect<TOriginal, TSelect>(
        this IEnumerable<TOriginal> enumerable, Func<TOriginal, TSelect?> selector, Option<IPeldaLogger> logger = default) =>
        enumerable.SelectWhereNotDefault(element =>
        {
            // Guards the selector alone; an exception from the source sequence itself still
            // reaches the reader.
            try
            {
                return selector(element);
            }
            catch (Exception error)
            {
                logger.GetValueOrDefault()?.Log(LoggingLevel.Error, $"Failed to select element {element}, Exception: {error}");
                // The default is what SelectWhereNotDefault leaves out, so the failed element is
                // skipped and the rest go on.
                return default;
            }
        });

    public static IEnumerable<TSelect> SelectWhereNotDefault<TOriginal, TSelect>(
        this IEnumerable<TOriginal> enumerable, Func<TOriginal, TSelect?> selector)
    {
        foreach (var element in enumerable)
        {
            var selected = selector(element);
            // For numbers this drops zeros as well: a selector that gives 3, 0, 5 yields 3, 5.
            if (!selected.IsNullOrDefault()) yield return selected;
        }
    }

    public static void ForEach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        foreach (var element in enumerable)
            action(element);
    }

    public static Option<T> MaybeFirst<T>(this IEnumerable<T> enumerable) => Option.Some(enumerable.FirstOrDefault());

    public static Option<T> MaybeFirst<T>(this IEnumerable<T> enumerable, Func<T, bool> predicate) =>
        Option.Some(enumerable.FirstOrDefault(predicate));

    /// <summary>
    /// The search is lazy and stops at the first hit, so the selector does not run for later
    /// elements.
    /// </summary>
    public static Option<TSelect> MaybeFirstNotDefault<TOriginal, TSelect>(
        this IEnumerable<TOriginal> enumerable, Func<TOriginal, TSelect?> predicate) =>
        enumerable.SelectWhereNotDefault(predicate).MaybeFirst();

    /// <summary>
    /// Unlike LINQ's set difference, this keeps duplicates of the other elements: 1, 2, 2, 3
    /// without 3 gives 1, 2, 2.
    /// </summary>
    public static IEnumerable<T> Except<T>(this IEnumerable<T> enumerable, T self) =>
        enumerable.Where(element => !EqualityComparer<T>.Default.Equals(element, self));

    public static IEnumerable<T> AppendIfNotDefault<T>(this IEnumerable<T> enumerable, T? element) =>
        element.IsNullOrDefault() ? enumerable : enumerable.Append(element);

    /// <summary>Tests the record before it is boxed, after which it would never equal the default.</summary>
    [OverloadResolutionPriority(1)]
    public static IEnumerable<TEnumerable> AppendIfNotDefault<TEnumerable, TStruct>(
        this IEnumerable<TEnumerable> enumerable, TStruct element)
        where TStruct : struct =>
        element.IsDefault() ? enumerable : enumerable.Concat(AsEnumerable(element).Cast<TEnumerable>());

    // Not an extension method: as one it would capture every call meant for Enumerable.AsEnumerable.
    public static IEnumerable<T> AsEnumerable<T>(T? element)
    {
        if (!element.IsNullOrDefault()) yield return element;
    }

    /// <summary>
    /// Repeat throws on a negative count, so -2 is raised to 0 and gives an empty sequence.
    /// </summary>
    public static IEnumerable<T> ToDuplicateEnumerable<T>(this T element, int count) =>
        Enumerable.Repeat(element, Math.Max(count, 0));

    /// <summary>The only element; the default when there is none or more than one.</summary>
    public static T? DistinctOrDefault<T>(this IEnumerable<T> source) => source.Take(2).ToArray() is [var only] ? only : default;

    /// <summary>
    /// Filters first, so only matches count: 1, 2, 3 gives 3 for x &gt; 2, but 0 for x &gt; 1,
    /// where two match. Equal elements count separately.
    /// </summary>
    public static T? DistinctOrDefault<T>(this IEnumerable<T> source, Func<T, bool> predicate) =>
        source.Where(predicate).DistinctOrDefault();

    /// <summary>
    /// Copies with Add, so a Dictionary throws on a key it already has, and the pairs before that
    /// one stay copied.
    /// </summary>
    public static void CopyContentTo<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> original, IDictionary<TKey, TValue> targetDictionary) =>
        original.ForEach(targetDictionary.Add);
}
