using System.Numerics;
using System.Runtime.CompilerServices;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The code half of a piece of the screen. It and its subscriptions end with its scene object.</summary>
public abstract partial class View : Component, IView
{
    private readonly Dictionary<string, object> _cachedProperties = [];
    [Authored] private string? _idField;
    private bool _isDisposing;

    /// <summary>Says that the template fixed the id, and that code is not expected to change it.</summary>
    public bool OverrideId { get; set; }

    /// <summary>The id that was set, or else the scene object's name.</summary>
    public virtual string Id
    {
        get => _idField.IsNullOrEmpty() ? Owner.Name : _idField;
        set => _idField = value;
    }

    public Dictionary<string, ISubscription> Subscriptions { get; } = [];

    public virtual IRectTransform RectTransform =>
        GetOrCreateWrapper(this, static view => new EngineRectTransformWrapper(view.Transform, view.GameObject));

    public virtual IGameObject GameObject =>
        GetOrCreateWrapper(this, static view => new EngineGameObjectWrapper(view.Owner, view.Id));

    public virtual bool IsActive => Owner.IsActive;

    protected static Vector2 ScreenSize => Stage.ScreenSize;

    protected IPeldaLogger Logger { get; } = new PeldaLogger();

    public virtual void Dispose()
    {
        if (_isDisposing) return;
        _isDisposing = true;
        Subscriptions.DisposeAllSubscriptions();
        Owner.Destroy();
    }

    /// <summary>Lets the view check and complete what its template gave it.</summary>
    public void Validate() => CustomValidate();

    protected virtual void CustomValidate()
    {
    }

    protected override void OnDestroyed() => Dispose();

    /// <summary>Makes the calling property's value at its first read, and keeps it for the life of the view.</summary>
    protected TResult GetOrCreateWrapper<TResult>(Func<TResult> factory, [CallerMemberName] string callingPropertyName = "")
        where TResult : class =>
        GetOrCreateWrapper(factory, static create => create(), callingPropertyName);

    // With its state passed in, a factory needs no closure, so the wrappers that are read every frame cost no allocation.
    protected TResult GetOrCreateWrapper<TState, TResult>(
        TState state, Func<TState, TResult> factory, [CallerMemberName] string callingPropertyName = "")
        where TResult : class
    {
        ArgumentNullException.ThrowIfNull(callingPropertyName);
        if (!_cachedProperties.TryGetValue(callingPropertyName, out var wrapper))
            _cachedProperties[callingPropertyName] = wrapper = factory(state);
        return (TResult)wrapper;
    }
}
