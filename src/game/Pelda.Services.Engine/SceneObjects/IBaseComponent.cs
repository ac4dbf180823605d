using System.Diagnostics.CodeAnalysis;

namespace Pelda.Services.Engine;

/// <summary>A component of a scene object, whatever its kind.</summary>
public interface IBaseComponent
{
    /// <summary>The name that the object had when it was wrapped.</summary>
    string Name { get; }

    IGameObject GameObject { get; }

    /// <summary>Whether the component was destroyed.</summary>
    bool IsNull { get; }
}

/// <inheritdoc/>
public interface IBaseComponent<TComponent> : IBaseComponent
{
    /// <summary>Also yields a component that was destroyed.</summary>
    bool TryGetEngineElement([MaybeNullWhen(false)] out TComponent element);
}

/// <summary>A component that can be switched off.</summary>
public interface IScriptComponent<TScriptComponent, out TInterface> : IBaseComponent<TScriptComponent>
{
    bool Enabled { get; set; }

    ITransform Transform { get; }

    /// <summary>Copies the component's whole object, and gives the copy's component. Not every kind supports it.</summary>
    TInterface InstantiateCopy(ITransform? parent, bool worldPositionStays);
}

/// <summary>A component that takes up a rectangle of the interface.</summary>
public interface ICanvasElement<TScriptComponent, out TInterface> : IScriptComponent<TScriptComponent, TInterface>
{
    IRectTransform RectTransform { get; }
}
