/*
 * Chains each object's scale, flat rotation and position to its parent's, and converts points
 * between an object's own space and the world. Only local values are stored; world values are
 * worked out on each read by recursing through the parents, so nothing has to be refreshed when an
 * ancestor moves. World setters turn their value into a local one using the parent's state at that
 * moment, so a later change to the parent carries the object along.
 */
using System.Numerics;

namespace Pelda.Scene;

/// <summary>The position, scale and rotation of an object. The world is flat and y points up; z is kept but never drawn.</summary>
public abstract class SceneTransform : Component
{
    /// <summary>
    /// Derived from LocalEulerAngles and refreshed only in its setter, so a change to the angles
    /// must go through there.
    /// </summary>
    [Authored] private Matrix3x2 _rotation = Matrix3x2.Identity;

    private protected SceneTransform()
    {
    }

    public SceneRect? Parent => Owner.Parent?.Transform;

    public abstract Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set => SetVisual(ref field, value); } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get;
        set
        {
            if (SetVisual(ref field, value))
                _rotation = Euler.Flatten(value);
        }
    }

    public Quaternion LocalRotation
    {
        get => Euler.ToRotation(LocalEulerAngles);
        set => LocalEulerAngles = Euler.FromRotation(value);
    }

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        // Under a parent whose matrix has no inverse, local X and Y become 0 while Z is kept.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The rotation in the world. Under unrotated parents it reads back exactly as it was set.</summary>
    public Vector3 EulerAngles
    {
        get => ParentRotation.IsIdentity ? LocalEulerAngles : Euler.FromRotation(ParentRotation * LocalRotation);
        set => LocalEulerAngles = ParentRotation.IsIdentity
            ? value
            : Euler.FromRotation(Quaternion.Inverse(ParentRotation) * Euler.ToRotation(value));
    }

    public Matrix3x2 LocalToWorld => Parent is { } parent ? LocalToParent * parent.LocalToWorld : LocalToParent;

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var (scale, position) = (LocalScale, LocalPosition);
            // Points are row vectors, so scaling the rotation's rows applies scale before
            // rotation: with a first row of (0, 1) and an X scale of 2, (1, 0) lands at (0, 2)
            // from the position.
            return new Matrix3x2(
                _rotation.M11 * scale.X, _rotation.M12 * scale.X,
                _rotation.M21 * scale.Y, _rotation.M22 * scale.Y,
                position.X, position.Y);
        }
    }

    /// <summary>
    /// Multiplied axis by axis, ignoring rotation: ancestors scaled 2 and 3 give 6.
    /// </summary>
    private protected Vector3 ParentScale => Parent is { } parent ? parent.ParentScale * parent.LocalScale : Vector3.One;

    private Quaternion ParentRotation => Parent is { } parent ? parent.ParentRotation * parent.LocalRotation : Quaternion.Identity;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>Fails when the object is scaled to nothing, as no point then lies in its space.</summary>
    public bool TryToLocal(Vector2 worldPoint, out Vector2 localPoint)
    {
        var isInvertible = Matrix3x2.Invert(LocalToWorld, out var worldToLocal);
        localPoint = isInvertible ? Vector2.Transform(worldPoint, worldToLocal) : Vector2.Zero;
        return isInvertible;
    }

    /// <summary>
    /// A zero result may mean the origin or a failed inversion; only TryToLocal tells them apart.
    /// </summary>
    public Vector2 ToLocal(Vector2 worldPoint) => TryToLocal(worldPoint, out var localPoint) ? localPoint : Vector2.Zero;

    public Vector3 TransformPoint(Vector3 localPoint) => new(ToWorld(localPoint.AsVector2()), localPoint.Z);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => new(ToLocal(worldPoint.AsVector2()), worldPoint.Z);
}
