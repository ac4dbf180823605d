using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>Where a scene object is. Disposing it leaves the scene alone.</summary>
public interface IBaseTransform : IIdentifiableView
{
    /// <summary>In the world.</summary>
    Vector3 Position { get; set; }

    Vector3 LocalScale { get; set; }

    Vector3 LocalPosition { get; set; }

    Quaternion LocalRotation { get; set; }

    /// <summary>The rotation in the world, in degrees.</summary>
    Vector3 EulerAngles { get; set; }

    void SetAsLastSibling();

    void SetAsFirstSibling();
}

/// <inheritdoc cref="IBaseTransform"/>
/// <remarks>A copy is another wrapper of the same transform, so copying to a parent moves the object itself.</remarks>
public interface IBaseTransform<TTransform, TInterface> : IBaseComponent<TTransform>, IBaseTransform, ICopyableView<TInterface>
{
    void SetParent(TInterface parent, bool worldPositionStays);

    bool TryGetEngineTransform([MaybeNullWhen(false)] out TTransform transform);
}

/// <summary>A place in the scene's hierarchy: the form in which parents are handed around.</summary>
public interface ITransform : IBaseTransform<SceneTransform, ITransform>;

/// <summary>A transform with a rectangle, anchored in its parent's.</summary>
public interface IRectTransform : ITransform, IBaseTransform<SceneRect, IRectTransform>
{
    Vector2 Pivot { get; set; }

    Vector2 SizeDelta { get; set; }

    Vector2 OffsetMin { get; set; }

    Vector2 OffsetMax { get; set; }

    Vector2 AnchorMax { get; set; }

    Vector2 AnchorMin { get; set; }

    float Width { get; }

    float Height { get; }

    Vector2 AnchoredPosition { get; set; }

    /// <summary>In the transform's own space.</summary>
    Rect Rect { get; }

    Vector3 GetWorldRectCenter();
}

public static class TransformExtensions
{
    /// <summary>The object behind a parent; none when there is no parent or it yields no transform.</summary>
    public static SceneObject? ToSceneObject(this ITransform? parent) =>
        parent is not null && parent.TryGetEngineTransform(out var transform) ? transform.Owner : null;
}
