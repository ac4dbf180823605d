namespace Pelda.Scene;

/// <summary>The room that something asks for on one axis: at least, ideally, and its share of what is left over.</summary>
internal readonly record struct Extent(float Min, float Preferred, float Flexible = 0)
{
    public static Extent Exactly(float length) => new(length, length);

    /// <summary>
    /// A layout element has the last word, then the object's own size, then its content. With none, it takes what is left.
    /// </summary>
    public static Extent Of(SceneObject node, int axis)
    {
        var requested = node.Transform.RequestedSize[axis];
        var natural = requested > 0 ? Exactly(requested) : OfContent(node, axis);
        return node.Get<LayoutElement>() is { Enabled: true } element ? element.Override(natural, axis) : natural ?? new(0, 0, 1);
    }

    public static Extent? OfContent(SceneObject node, int axis)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is ILayoutSource source && component.Enabled) return source.Measure(axis);
        }

        return null;
    }
}
