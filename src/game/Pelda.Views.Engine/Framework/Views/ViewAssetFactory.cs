/*
 * Copies the prefab that has a given id out of an authored list. The list is filtered and checked
 * when Prefabs is initialised, so Find needs no guard against null entries. Both
 * CreateCopyOrDefault forms go through the matching TryCreateCopy and turn to the default view, or
 * throw, only when that returns false.
 */
using System.Diagnostics.CodeAnalysis;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>An authored list of view templates. Of several with one id, the first is copied.</summary>
public class ViewAssetFactory<TViewInterface, TImplementation> : DataAsset, IViewAssetFactory<TViewInterface>
    where TViewInterface : class, IView
    where TImplementation : class, ICopyableView<TViewInterface>, IIdentifiableView
{
    public const string AssetMenuPath = "Views/AssetFactories/";

    public IReadOnlyList<TImplementation> Prefabs { get; init => field = Validate(value); } = [];

    public TViewInterface CreateCopyOrDefault(string id, TViewInterface? defaultValue = null) =>
        TryCreateCopy(id, out var view) ? view : defaultValue ?? throw NoTemplate(id);

    public TViewInterface CreateCopyOrDefault(string id, IRectTransform parent, TViewInterface? defaultValue = null)
    {
        if (TryCreateCopy(id, parent, out var view)) return view;
        if (defaultValue is null) throw NoTemplate(id);

        defaultValue.RectTransform.SetParent(parent, worldPositionStays: true);
        return defaultValue;
    }

    /// <summary>
    /// False means that no prefab has the id. A copy that fails by throwing, as View's does for a
    /// destroyed template, is not turned into false.
    /// </summary>
    public bool TryCreateCopy(string id, [NotNullWhen(true)] out TViewInterface? view) =>
        (view = Find(id)?.CreateCopy()) is not null;

    public bool TryCreateCopy(string id, IRectTransform parent, [NotNullWhen(true)] out TViewInterface? view) =>
        (view = Find(id)?.CreateCopy(parent)) is not null;

    private TImplementation? Find(string id) => Prefabs.FirstOrDefault(prefab => prefab.Id == id);

    private static TImplementation[] Validate(IEnumerable<TImplementation?> entries)
    {
        // OfType drops null entries, so an empty slot is tolerated, but one prefab without an id
        // rejects the whole list. An id that falls back to the object's name, as View's does,
        // passes.
        TImplementation[] prefabs = [.. entries.OfType<TImplementation>()];
        return Array.Find(prefabs, prefab => prefab.Id.IsNullOrEmpty()) is { } nameless
            ? throw new ArgumentException($"Prefab of type {typeof(TImplementation)} {nameless} has no id")
            : prefabs;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that it fits the throw expression after ??.
    /// </summary>
    private static InvalidOperationException NoTemplate(string id) => new(
        $"Unable to create copy of prefab of type {typeof(TViewInterface)} {typeof(TImplementation)} " +
        $"because no id {id} was found and no default value was provided");
}
