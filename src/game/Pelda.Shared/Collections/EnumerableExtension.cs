/*
 * Reads the sequence only up to the first element with the given id, so the earliest of several
 * duplicates wins, and a miss gives the default.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pelda.Shared;

/// <summary>Looks records up by id.</summary>
public static class EnumerableExtension
{
    public static bool TryGetWithId<T>(this IEnumerable<T> list, string? id, [MaybeNullWhen(false)] out T result)
        where T : IIdentifiable
    {
        foreach (var element in list)
        {
            if (element.Id != id) continue;

            result = element;
            return true;
        }

        result = default;
        return false;
    }
}
