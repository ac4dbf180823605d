using Pelda.Scene;

namespace Pelda.Content;

/// <summary>A ready-made piece of a template: its object, and the component of it that a view refers to.</summary>
public sealed record Part<T>(SceneObject Node, T Element) : IScenePart
{
    public static implicit operator SceneObject(Part<T> part) => part.Node;

    /// <summary>Names the component in passing.</summary>
    public Part<T> As(out T element)
    {
        element = Element;
        return this;
    }

    /// <summary>Names another component of the piece by its type, such as the caption of a button.</summary>
    public Part<T> And<TOther>(out TOther other)
    {
        other = Node.GetAllInTree<TOther>().First();
        return this;
    }

    public Part<T> With(params ReadOnlySpan<IScenePart?> parts)
    {
        Node.With(parts);
        return this;
    }

    public void AddTo(SceneObject target) => Node.SetParent(target);
}
