/*
 * Supplies the copies for plain transforms: each is a new wrapper of the same Element, without any
 * id given to this one, and a parent is applied first.
 */
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>Wraps the transform of a scene object.</summary>
public sealed class EngineTransformWrapper(SceneTransform transform, IGameObject? gameObject = null)
    : BaseTransformWrapper<SceneTransform, ITransform>(transform, gameObject), ITransform
{
    public override ITransform CreateCopy() => new EngineTransformWrapper(Element);

    public override ITransform CreateCopy(ITransform parent)
    {
        SetParent(parent, worldPositionStays: false);
        return CreateCopy();
    }
}
