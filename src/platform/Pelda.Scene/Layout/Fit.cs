namespace Pelda.Scene;

/// <summary>The sides of an object that follow its content. It grows away from its pivot.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

internal static class FitExtensions
{
    public static void FitToContent<T>(this T content, Fit fit, int axis) where T : Component, ILayoutSource
    {
        var side = axis == 0 ? Fit.Width : Fit.Height;
        if ((fit & side) != 0 && !IsPlacedByParent(content.Owner))
            content.Transform.Resize(axis, content.Measure(axis).Preferred);
    }

    // A group already gives each member the room it prefers, and the two must not fight over the rest.
    private static bool IsPlacedByParent(SceneObject node) =>
        node.Parent?.Get<LayoutGroup>() is { Enabled: true }
        && node.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };
}
