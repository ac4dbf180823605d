using System.Numerics;
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Fades a canvas group.</summary>
public sealed class CanvasGroupAnimator : EngineComponentAnimator<CanvasGroup, ICanvasGroup, CanvasAlphaAnimationData, float>
{
    protected override ICanvasGroup CreateComponentWrapper(CanvasGroup component) => new EngineCanvasGroupWrapper(component);
}

/// <summary>Blends the colour of an image.</summary>
public sealed class ImageAnimator : EngineComponentAnimator<Image, IImageElement, ImageColorAnimationData, Color>
{
    protected override IImageElement CreateComponentWrapper(Image component) => new EngineImageWrapper(component);
}

/// <summary>Grows or shrinks an object within its row or column.</summary>
public sealed class LayoutElementAnimator
    : EngineComponentAnimator<LayoutElement, ILayoutElement, LayoutElementAnimationData, float>
{
    protected override ILayoutElement CreateComponentWrapper(LayoutElement component) =>
        new EngineLayoutElementWrapper(component);
}

/// <summary>Plays any animation of a rect.</summary>
public abstract class BaseRectTransformAnimator<TAnimationData, TValue>
    : EngineComponentAnimator<SceneRect, IRectTransform, TAnimationData, TValue>
    where TAnimationData : IBaseAnimationData<IRectTransform, TValue>
{
    protected override IRectTransform CreateComponentWrapper(SceneRect component) => new EngineRectTransformWrapper(component);
}

/// <summary>Moves or stretches a rect within its parent.</summary>
public sealed class RectTransformAnimator : BaseRectTransformAnimator<RectTransformAnimationData, Vector2>;

/// <summary>Plays any animation of a transform.</summary>
public class BaseTransformAnimator<TAnimationData, TValue>
    : EngineComponentAnimator<SceneTransform, ITransform, TAnimationData, TValue>
    where TAnimationData : IBaseAnimationData<ITransform, TValue>
{
    protected override ITransform CreateComponentWrapper(SceneTransform component) => new EngineTransformWrapper(component);
}

/// <summary>Scales, turns or moves an object.</summary>
public sealed class TransformAnimator : BaseTransformAnimator<TransformAnimationData, Vector3>;
