using System.Diagnostics.CodeAnalysis;

namespace Pelda.Shared;

public static partial class SharedExtensions
{
    public static TModel GetWithId<TModel>(this TModel[] array, string? id) where TModel : IIdentifiable =>
        array.First(element => element.Id == id);

    public static bool TryGetModel<TModel>(this TModel[]? array, string? id, [MaybeNullWhen(false)] out TModel foundItem)
        where TModel : IIdentifiable =>
        (array ?? []).TryGetWithId(id, out foundItem);

    /// <summary>Whether some element has the item's id.</summary>
    public static bool Contains<TModel>(this TModel[]? array, TModel newItem) where TModel : IIdentifiable =>
        array.TryGetModel(newItem.Id, out _);

    /// <summary>A new array with the item at its end.</summary>
    public static TModel[] Add<TModel>(this TModel[]? array, TModel newItem) where TModel : IIdentifiable =>
        [.. array ?? [], newItem];

    /// <summary>Overwrites, in place, the first element that has the replacement's id.</summary>
    public static TModel[] Replace<TModel>(this TModel[] array, TModel replacement) where TModel : IIdentifiable
    {
        var index = Array.FindIndex(array, element => element.Id == replacement.Id);
        if (index >= 0) array[index] = replacement;
        return array;
    }

    /// <summary>The same array after <see cref="Replace"/>, or the new one of <see cref="Add"/>.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static TModel[]? AddOrReplace<TModel>(this TModel[]? array, TModel replacement) where TModel : IIdentifiable =>
        array.Contains(replacement) ? array?.Replace(replacement) : array?.Add(replacement);

    public static T[] ElementToArray<T>(this T element) => [element];
}
