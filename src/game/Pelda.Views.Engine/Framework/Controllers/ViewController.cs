using System.Diagnostics.CodeAnalysis;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>
/// Owns one view and the controllers of the parts inside it. The lifecycle is fixed: subclasses take part through its hooks,
/// whose answers do not change a step's.
/// </summary>
public abstract partial class ViewController<TView> : IViewController where TView : class, IView
{
    private readonly bool _instantiateOnLoad;
    private Dictionary<string, IViewController> _loadedViewControllers = [];
    private TView? _view;

    /// <summary>For a controller that instantiates its view itself, as a popup does each time it is shown.</summary>
    protected ViewController(ViewControllerDependencies dependencies, string id) => (Dependencies, Id) = (dependencies, id);

    /// <summary>For a controller whose view is made under a parent when it loads.</summary>
    protected ViewController(ViewControllerDependencies dependencies, string id, ITransform? viewParent) : this(dependencies, id)
    {
        if (viewParent is null) Logger.LogError($"null viewparent passed to {ViewName}");
        ViewParent = viewParent;
        _instantiateOnLoad = true;
    }

    /// <summary>For a static controller, whose view already exists.</summary>
    protected ViewController(ViewControllerDependencies dependencies, string id, TView view) : this(dependencies, id)
    {
        _view = view ?? throw new NullReferenceException($"Passed null View in {ViewName} static constructor.");
        _instantiateOnLoad = true;
        IsStatic = true;
    }

    public string Id { get; }

    public bool IsStatic { get; }

    public DateTime ShowTime { get; protected set; } = Clock.UtcNow;

    public virtual bool IsShown { get; protected set; }

    public virtual bool IsVisible => _view is { IsActive: true };

    public Type ViewType => typeof(TView);

    public string ViewName => ViewType.Name;

    protected ViewControllerDependencies Dependencies { get; }
    protected IAssetService AssetService => Dependencies.AssetService;
    protected ISynchronousDatabase Database => Dependencies.Database;
    protected IPeldaLogger Logger => Dependencies.Logger;
    protected IAnalyticsAggregationService Analytics => Dependencies.AnalyticsService;
    protected IUIRoot UIRoot => Dependencies.UIRoot;
    protected ILocalizationService LocalizationService => Dependencies.LocalizationService;
    protected TimeModel TimeModel => Database.GetSingleton<TimeModel>();

    protected ITransform? ViewParent { get; set; }

    /// <summary>Throws while there is none. Work that may outlive the view asks <see cref="IsInstantiated"/> first.</summary>
    [AllowNull]
    protected TView View
    {
        get => _view ?? throw new InvalidOperationException($"{GetType().Name} has no view.");
        set => _view = value;
    }

    protected bool IsInstantiated => _view is not null;

    protected IGameObject GameObject => View.GameObject;

    protected IRectTransform RectTransform => View.RectTransform;

    public virtual bool GetFeatureFlag() => true;

    public virtual Task<bool> Reset(CancellationToken ct) => Task.FromResult(true);

    /// <summary>Runs at each load, after the instantiation, so static controllers can be given parts of the new view.</summary>
    protected virtual IEnumerable<IViewController> CreateSubViewControllers() => [];

    protected virtual Task<bool> OnLoad(CancellationToken ct) => Task.FromResult(true);

    protected virtual Task<bool> OnInstantiate(CancellationToken ct) => Task.FromResult(true);

    protected virtual Task<bool> OnShow(CancellationToken ct) => Task.FromResult(true);

    protected virtual Task<bool> OnHide(CancellationToken ct) => Task.FromResult(true);

    protected virtual Task<bool> OnDestroyViewObject(CancellationToken ct) => Task.FromResult(true);

    protected virtual Task<bool> OnAppRefocus(string message, CancellationToken ct) => Task.FromResult(true);

    protected virtual Task<bool> OnAppUnfocus(string message, CancellationToken ct) => Task.FromResult(true);

    protected virtual void OnUnload()
    {
    }

    protected TViewController GetLoadedViewController<TViewController>(string viewId) where TViewController : IViewController =>
        _loadedViewControllers.GetValueOrDefault(viewId) switch
        {
            TViewController controller => controller,
            null => throw new NullReferenceException($"{viewId} not found in LoadedViewControllers for GetType {ViewType}"),
            _ => throw new InvalidCastException($"Controller with {viewId} is not of type {typeof(TViewController).Name}"),
        };

    /// <summary>Finds the sub-controller whose id is the name of its view's interface.</summary>
    protected TViewController GetLoadedViewController<TViewModel, TViewController>() where TViewController : IViewController =>
        GetLoadedViewController<TViewController>(typeof(TViewModel).Name);
}
