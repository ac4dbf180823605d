/*
 * Gives a typed list of views the container interface. Lookups walk the list in order and compare
 * ids, so the first match wins where two views share one. Removal only takes views off the list,
 * except in RemoveAllWithDispose, which also ends them.
 */
using System.Diagnostics.CodeAnalysis;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>A container over a view's own list, which it shares rather than copies.</summary>
public sealed class DynamicViewContainer<TViewInterface, TViewImplementation>(List<TViewImplementation> list)
    : IViewContainer<TViewInterface>
    where TViewInterface : class, IView
    where TViewImplementation : class, TViewInterface
{
    /// <summary>
    /// The cast throws for a view of another implementation, whereas Remove passes over such a view
    /// in silence.
    /// </summary>
    public void Add(TViewInterface view) => list.Add((TViewImplementation)view);

    public void AddRange(IEnumerable<TViewInterface> views)
    {
        foreach (var view in views) Add(view);
    }

    public void Remove(TViewInterface view)
    {
        if (view is TViewImplementation held) list.Remove(held);
    }

    public TViewInterface Remove(string id)
    {
        if (!TryGet(id, out var view)) throw new KeyNotFoundException($"Unable to find {typeof(TViewInterface)} \"{id}\"");

        Remove(view);
        return view;
    }

    public IReadOnlyList<TViewInterface> RemoveAllAndReturn()
    {
        // Copied before the clearing, which would otherwise empty the result too.
        List<TViewInterface> removed = [.. list];
        RemoveAll();
        return removed;
    }

    public void RemoveAll() => list.Clear();

    public void RemoveAllWithDispose()
    {
        // The list is already empty when the first view is disposed, so a Dispose that changes
        // this container cannot upset the walk.
        foreach (var view in RemoveAllAndReturn()) view.Dispose();
    }

    /// <summary>
    /// Throws when no view has the id; TryGet is the form for an id that may be missing.
    /// </summary>
    public TViewInterface Get(string id) => list.First(view => view.Id == id);

    public TViewInterface Get(IIdentifiable identifiable) => Get(identifiable.Id);

    public bool TryGet(string id, [NotNullWhen(true)] out TViewInterface? view) =>
        (view = list.Find(candidate => candidate.Id == id)) is not null;

    public IEnumerable<TViewInterface> GetAll() => list.AsReadOnly();

    public bool Contains(string id) => TryGet(id, out _);
}
