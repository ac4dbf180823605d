using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>The base of the wrappers whose component can be switched off.</summary>
public abstract class ScriptComponentWrapper<TScriptComponent, TInterface>
    : BaseComponentWrapper<TScriptComponent>, IScriptComponent<TScriptComponent, TInterface> where TScriptComponent : Component
{
    protected ScriptComponentWrapper(TScriptComponent component) : base(component) =>
        Transform = new EngineTransformWrapper(component.Transform, GameObject);

    public bool Enabled
    {
        get => Element.Enabled;
        set => Element.Enabled = value;
    }

    public ITransform Transform { get; }

    public virtual TInterface InstantiateCopy(ITransform? parent, bool worldPositionStays) =>
        throw new NotSupportedException("InstantiateCopy not currently implemented in TInterface wrapper.");

    /// <summary>Copies the component's whole object, and gives its counterpart in the copy.</summary>
    protected TScriptComponent Instantiate(ITransform? parent, bool worldPositionStays)
    {
        var place = Element.Owner.Components.TakeWhile(component => component != Element).Count();
        return (TScriptComponent)Element.Owner.Instantiate(parent.ToSceneObject(), worldPositionStays).Components[place];
    }
}

/// <summary>The base of the wrappers whose component takes up a rectangle of the interface.</summary>
public abstract class CanvasElementWrapper<TScriptComponent, TInterface>(TScriptComponent component)
    : ScriptComponentWrapper<TScriptComponent, TInterface>(component), ICanvasElement<TScriptComponent, TInterface>
    where TScriptComponent : Component
{
    public IRectTransform RectTransform { get; } = new EngineRectTransformWrapper(component.Transform);
}
