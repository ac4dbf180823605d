using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>Keeps models behaving as values when they are held through an interface, where a struct is one shared box.</summary>
public static class ModelCopying
{
    /// <summary>A struct model in a box of its own, or a class model itself. Arrays and lists inside stay shared.</summary>
    public static T CopyOfValue<T>(this T model) where T : class, IModel => (T)RuntimeHelpers.GetObjectValue(model);

    /// <summary>Copies of the models, made as the sequence is walked. The absent list of a default record is empty.</summary>
    public static IEnumerable<IModel> AsModels<T>(this IEnumerable<T>? models) where T : IModel =>
        models?.Select(model => CopyOfValue<IModel>(model)) ?? [];
}
