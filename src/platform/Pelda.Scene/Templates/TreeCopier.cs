/*
 * Copies a tree of scene objects in two passes that share one map from originals to copies.
 * CopyShape first makes the objects and their still unfilled components, then CopyFields fills
 * those components. For each field, CopyValue swaps a mapped reference for its copy and descends
 * into arrays, lists, dictionaries and whatever CopyPlan marks for copying. The root of the copy
 * is given no parent.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Pelda.Scene;

/// <summary>Makes a detached copy of a subtree, whose inner references point into the copy.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Keyed by identity, so two equal but distinct objects get a copy each, while one object
    /// reached by two paths gets a single copy.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject original)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyShape(original);

        // Only once every object exists can references to any of them be redirected.
        foreach (var component in original.GetAllInTree<Component>())
            copier.CopyFields(component, copier._copies[component]);
        // Waits until the fields are filled, so that each transform works from copied values and
        // not from those of its construction.
        foreach (var node in copy.Tree())
            node.Transform.UpdateSize();
        return copy;
    }

    private SceneObject CopyShape(SceneObject original)
    {
        var copy = Remember(original, new SceneObject(original.Name));
        copy.SetActive(original.IsActive);
        // A new object already has a transform, so the original's SceneRect is paired with that
        // one instead of adding a second.
        foreach (var component in original.ComponentSpan)
            Remember(component, component is SceneRect ? copy.Transform : copy.Add(Construct(component)));
        foreach (var child in original.ChildSpan)
            CopyShape(child).SetParent(copy);
        return copy;
    }

    /// <summary>
    /// The map is asked first: a scene object or component that it lacks lies outside the subtree,
    /// and the copy goes on sharing it.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null => null,
        _ when _copies.TryGetValue(value, out var known) => known,
        SceneObject or Component => value,
        Array array => CopyArray(array),
        IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
        IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyDictionary(map),
        _ => CopyPlan.For(value.GetType()).Kind switch
        {
            CopyKind.Clone => CopyFields(value, Remember(value, Clone(value))),
            CopyKind.Reconstruct => CopyFields(value, Remember(value, Construct(value))),
            _ => value,
        },
    };

    private object CopyFields(object original, object copy)
    {
        foreach (var field in CopyPlan.For(original.GetType()).Fields)
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        return copy;
    }

    private Array CopyArray(Array original)
    {
        var copy = Remember(original, (Array)original.Clone());
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = Remember(original, Construct(original));
        foreach (var item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = Remember(original, Construct(original));
        // Keys are copied too, so a map keyed by objects of the subtree ends up keyed by their
        // copies.
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key) ?? entry.Key, CopyValue(entry.Value));
        return copy;
    }

    /// <summary>
    /// Has to run before the contents are copied. An object that leads back to itself then finds
    /// its unfinished copy in the map, where it would otherwise recurse without end.
    /// </summary>
    private T Remember<T>(object original, T copy) where T : class
    {
        _copies[original] = copy;
        return copy;
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Makes an instance of the runtime type, not of T. The type needs a parameterless constructor,
    /// which may be private.
    /// </summary>
    private static T Construct<T>(T original) where T : class =>
        Activator.CreateInstance(original.GetType(), nonPublic: true) as T
        ?? throw new InvalidOperationException($"{original.GetType().Name} cannot be copied.");

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object Clone(object original);
}
