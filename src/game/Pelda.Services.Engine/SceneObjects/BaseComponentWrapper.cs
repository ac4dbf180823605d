using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>The base of every wrapper of a component. A wrapper owns nothing, and may outlive what it wraps.</summary>
public abstract class BaseComponentWrapper<TComponent>(TComponent component, IGameObject? gameObject = null)
    : IBaseComponent<TComponent> where TComponent : Component
{
    public string Name { get; } = component.Owner.Name;

    public IGameObject GameObject { get; } = gameObject ?? new EngineGameObjectWrapper(component.Owner);

    public bool IsNull => Element.IsDestroyed;

    protected TComponent Element { get; } = component;

    public bool TryGetEngineElement(out TComponent element)
    {
        element = Element;
        return true;
    }
}
