using System.Diagnostics.CodeAnalysis;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Any container of views.</summary>
public interface IViewContainer;

/// <summary>The similar parts that a screen has at the moment, found by id. Removing a view leaves it on screen.</summary>
public interface IViewContainer<TViewInterface> : IViewContainer where TViewInterface : class, IView
{
    void Add(TViewInterface view);

    void AddRange(IEnumerable<TViewInterface> views);

    void Remove(TViewInterface view);

    /// <summary>Throws when no view has the id.</summary>
    TViewInterface Remove(string id);

    IReadOnlyList<TViewInterface> RemoveAllAndReturn();

    void RemoveAll();

    void RemoveAllWithDispose();

    TViewInterface Get(string id);

    TViewInterface Get(IIdentifiable identifiable);

    bool TryGet(string id, [NotNullWhen(true)] out TViewInterface? view);

    /// <summary>Read as it is walked: list it before adding or removing.</summary>
    IEnumerable<TViewInterface> GetAll();

    bool Contains(string id);
}
