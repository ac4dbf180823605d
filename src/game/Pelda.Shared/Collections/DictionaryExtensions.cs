namespace Pelda.Shared;

/// <summary>Merges maps into a new one, where a later value replaces an earlier one under the same key.</summary>
public static class DictionaryExtensions
{
    public static Dictionary<TKey, TValue> MergeLeft<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dict, params IReadOnlyDictionary<TKey, TValue>[] others)
        where TKey : notnull =>
        Merge<Dictionary<TKey, TValue>, TKey, TValue>([dict, .. others]);

    public static T MergeLeft<T, TKey, TValue>(T dict, params IDictionary<TKey, TValue>[] others)
        where T : IDictionary<TKey, TValue>, new() =>
        Merge<T, TKey, TValue>([dict, .. others]);

    private static T Merge<T, TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>>[] maps)
        where T : IDictionary<TKey, TValue>, new()
    {
        var merged = new T();
        foreach (var (key, value) in maps.SelectMany(map => map))
            merged[key] = value;

        return merged;
    }
}
