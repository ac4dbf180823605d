/*
 * Forwards position, scale, rotation and sibling order straight to the wrapped scene transform, so
 * wrappers of one transform agree without keeping values of their own. Only the id takes another
 * path, through the game object wrapper. Derived classes supply the copies.
 */
using System.Numerics;
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>What the wrappers of plain transforms and of rects have in common.</summary>
public abstract class BaseTransformWrapper<TTransform, TInterface>(TTransform transform, IGameObject? gameObject)
    : BaseComponentWrapper<TTransform>(transform, gameObject), IBaseTransform<TTransform, TInterface>
    where TTransform : SceneTransform
    where TInterface : IBaseTransform<TTransform, TInterface>
{
    /// <summary>
    /// An EngineGameObjectWrapper keeps a given id in itself and not in the scene, so only
    /// transforms that share that wrapper see it.
    /// </summary>
    public string Id
    {
        get => GameObject.Id;
        set => GameObject.Id = value;
    }

    public Vector3 Position
    {
        get => Element.Position;
        set => Element.Position = value;
    }

    public Vector3 LocalScale
    {
        get => Element.LocalScale;
        set => Element.LocalScale = value;
    }

    public Vector3 LocalPosition
    {
        get => Element.LocalPosition;
        set => Element.LocalPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => Element.LocalRotation;
        set => Element.LocalRotation = value;
    }

    public Vector3 EulerAngles
    {
        get => Element.EulerAngles;
        set => Element.EulerAngles = value;
    }

    public void SetParent(TInterface parent, bool worldPositionStays)
    {
        // A parent that yields no transform leaves the object where it is. The owners are linked,
        // since the hierarchy is changed through scene objects.
        if (parent.TryGetEngineTransform(out var parentTransform))
            Element.Owner.SetParent(parentTransform.Owner, worldPositionStays);
    }

    public bool TryGetEngineTransform(out TTransform transform) => TryGetEngineElement(out transform);

    public void SetAsLastSibling() => Element.Owner.SetAsLastSibling();

    public void SetAsFirstSibling() => Element.Owner.SetAsFirstSibling();

    public abstract TInterface CreateCopy();

    public abstract TInterface CreateCopy(ITransform parent);

    public void Dispose()
    {
    }
}
