using System.Numerics;

namespace Pelda.Scene;

/// <summary>Something that an object is made of: a component, a child or a <see cref="Place"/>.</summary>
public interface IScenePart
{
    void AddTo(SceneObject target);
}

/// <summary>The words that templates are written in, meant for <c>using static</c>.</summary>
/// <example>
/// <code>
/// Node("Card", Place.Center(400, 240), new Panel { CornerRadius = 24 },
///     Node("Title", Place.Top(80), new Label { Text = "Docks" }.As(out var title)),
///     Node("Badge", Place.TopRight(64, 64), Inactive, new Image { Sprite = star }).As(out var badge),
///     new CardFrame { Title = title, Badge = badge })
/// </code>
/// </example>
public static class Template
{
    /// <summary>Makes the object start inactive.</summary>
    public static IScenePart Inactive { get; } = new Step(target => target.SetActive(false));

    public static SceneObject Node(string name, params ReadOnlySpan<IScenePart?> parts) => new(name, parts);

    /// <summary>Several parts where one is expected, such as a child for each entry of a table.</summary>
    public static IScenePart All(params IEnumerable<IScenePart?> parts)
    {
        IScenePart?[] made = [.. parts];
        return new Step(target => target.With(made));
    }

    public static IScenePart Scaled(float scale) => new Step(target => target.Transform.LocalScale = new Vector3(scale));

    /// <summary>Turns the object anticlockwise.</summary>
    public static IScenePart Rotated(float degrees) => new Step(target => target.Transform.LocalEulerAngles = new(0, 0, degrees));

    /// <summary>Names a part in passing, for a component further on to refer to.</summary>
    public static T As<T>(this T part, out T name) where T : IScenePart => name = part;

    private sealed class Step(Action<SceneObject> apply) : IScenePart
    {
        public void AddTo(SceneObject target) => apply(target);
    }
}
