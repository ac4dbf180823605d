using System.Diagnostics.CodeAnalysis;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Makes views from templates that are chosen by id.</summary>
public interface IViewAssetFactory<TViewInterface> where TViewInterface : class, IView
{
    /// <summary>Without such a template it gives the default view itself, not a copy, and throws if there is none.</summary>
    TViewInterface CreateCopyOrDefault(string id, TViewInterface? defaultValue = null);

    /// <summary>As the other form, but under a parent. The default view keeps its place in the world as it moves.</summary>
    TViewInterface CreateCopyOrDefault(string id, IRectTransform parent, TViewInterface? defaultValue = null);

    bool TryCreateCopy(string id, [NotNullWhen(true)] out TViewInterface? view);

    bool TryCreateCopy(string id, IRectTransform parent, [NotNullWhen(true)] out TViewInterface? view);
}
