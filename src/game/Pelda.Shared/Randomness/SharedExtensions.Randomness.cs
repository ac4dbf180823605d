/*
 * Shuffles lists in place and picks random elements with SubtractiveRandom, so the same seed and
 * input order give the same result.
 */
namespace Pelda.Shared;

public static partial class SharedExtensions
{
    public static void Shuffle<T>(this IList<T> list, SubtractiveRandom rng)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The bound is exclusive, so adding 1 lets an element stay where it is.
            var chosen = rng.Next(last + 1);
            (list[chosen], list[last]) = (list[last], list[chosen]);
        }
    }

    /// <summary>An option never holds 0, so that seed counts as none.</summary>
    public static T? GetRandomOrDefault<T>(this IEnumerable<T> enumerable, Option<int> maybeSeed = default)
    {
        // The copy walks the sequence just once and supplies the count.
        var elements = enumerable.ToList();
        if (elements is []) return default;

        var random = maybeSeed.TryGetValue(out var seed) ? new SubtractiveRandom(seed) : new SubtractiveRandom();
        return elements[random.Next(elements.Count)];
    }
}
