/*
 * Offers one scene rect under two interfaces, as IRectTransform and as plain ITransform. The
 * public and inherited members serve the rect view, and the explicit implementations serve callers
 * that hold an ITransform, so the static type of the caller's variable picks the SetParent or
 * CreateCopy that runs. Both views act on the same Element.
 */
using System.Numerics;
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>Wraps the rect of a scene object, and serves as its plain transform too.</summary>
public sealed class EngineRectTransformWrapper(SceneRect rectTransform, IGameObject? gameObject = null)
    : BaseTransformWrapper<SceneRect, IRectTransform>(rectTransform, gameObject), IRectTransform
{
    public Vector2 Pivot
    {
        get => Element.Pivot;
        set => Element.Pivot = value;
    }

    public Vector2 SizeDelta
    {
        get => Element.SizeDelta;
        set => Element.SizeDelta = value;
    }

    public Vector2 OffsetMin
    {
        get => Element.OffsetMin;
        set => Element.OffsetMin = value;
    }

    public Vector2 OffsetMax
    {
        get => Element.OffsetMax;
        set => Element.OffsetMax = value;
    }

    public Vector2 AnchorMax
    {
        get => Element.AnchorMax;
        set => Element.AnchorMax = value;
    }

    public Vector2 AnchorMin
    {
        get => Element.AnchorMin;
        set => Element.AnchorMin = value;
    }

    public Vector2 AnchoredPosition
    {
        get => Element.AnchoredPosition;
        set => Element.AnchoredPosition = value;
    }

    public Rect Rect => Element.Rect;

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>
    /// The centre is taken in the rect's own space and then transformed: a Rect from (0, 0) to
    /// (100, 40) gives the local point (50, 20, 0).
    /// </summary>
    public Vector3 GetWorldRectCenter() => Element.TransformPoint(new Vector3(Rect.Center, 0));

    public override IRectTransform CreateCopy() => new EngineRectTransformWrapper(Element);

    public override IRectTransform CreateCopy(ITransform parent)
    {
        // Only a parent that is a rect itself moves the object; with another one it stays in place
        // and the copy is still returned.
        if (parent is IRectTransform parentRect)
            SetParent(parentRect, worldPositionStays: false);
        return CreateCopy();
    }

    void IBaseTransform<SceneTransform, ITransform>.SetParent(ITransform parent, bool worldPositionStays) =>
        MoveUnder(parent, worldPositionStays);

    bool IBaseTransform<SceneTransform, ITransform>.TryGetEngineTransform(out SceneTransform transform) => Unwrap(out transform);

    bool IBaseComponent<SceneTransform>.TryGetEngineElement(out SceneTransform element) => Unwrap(out element);

    /// <summary>
    /// Gives a plain transform wrapper, which cannot be cast back to IRectTransform.
    /// </summary>
    ITransform ICopyableView<ITransform>.CreateCopy() => new EngineTransformWrapper(Element);

    ITransform ICopyableView<ITransform>.CreateCopy(ITransform parent)
    {
        MoveUnder(parent, worldPositionStays: false);
        // Calls the public CreateCopy, so this copy is a rect wrapper handed out as an ITransform.
        return CreateCopy();
    }

    /// <summary>
    /// Accepts any transform as the parent, where the inherited SetParent takes only rects. A
    /// parent that yields no transform changes nothing.
    /// </summary>
    private void MoveUnder(ITransform parent, bool worldPositionStays)
    {
        if (parent.TryGetEngineTransform(out var parentTransform))
            Element.Owner.SetParent(parentTransform.Owner, worldPositionStays);
    }

    /// <summary>
    /// Needed because an out argument must match its type exactly: a SceneRect variable cannot be
    /// passed where a SceneTransform is expected.
    /// </summary>
    private bool Unwrap(out SceneTransform transform)
    {
        transform = Element;
        return true;
    }
}
