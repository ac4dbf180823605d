using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

public static partial class Parts
{
    /// <summary>An empty bar with a text in its middle.</summary>
    public static Part<ProgressBarElement> ProgressBar(string name, Color color, params ReadOnlySpan<IScenePart?> parts) =>
        ProgressBar(name, BarFill("Fill", color), underFill: null, new ProgressBarElement(), parts);

    /// <summary>A bar for an element that has a second <see cref="BarFill"/>, which shows beyond the first.</summary>
    public static Part<T> ProgressBar<T>(
        string name, Color color, Part<SceneRect>? underFill, T element, params ReadOnlySpan<IScenePart?> parts)
        where T : ProgressBarElement =>
        ProgressBar(name, BarFill("Fill", color), underFill, element, parts);

    /// <summary>A bar whose text may take any accent: its fill is a deep shade of the colour, edged with the colour itself.</summary>
    public static Part<ProgressBarElement> DeepProgressBar(string name, Color color, params ReadOnlySpan<IScenePart?> parts)
    {
        var fill = BarFill("Fill", color);
        var panel = fill.Node.Require<Panel>();
        (panel.Fill, panel.Border) = (Brush.Vertical(color.Deeper.Darker(0.7f), color.Deeper.Darker(0.8f)), new Outline(color, 3));
        return ProgressBar(name, fill, underFill: null, new ProgressBarElement(), parts);
    }

    private static Part<T> ProgressBar<T>(
        string name, Part<SceneRect> fill, Part<SceneRect>? underFill, T element, params ReadOnlySpan<IScenePart?> parts)
        where T : ProgressBarElement
    {
        var node = Node(name, Place.Height(Sizes.BarHeight), Well(radius: Sizes.BarHeight),
            Node("Track", Place.Fill(7), underFill, fill),
            Text("Text", TextStyle.Number.At(30)).As(out var text),
            element);
        (element.ProgressBarField, element.OptionalProgressText) = (fill.Element, text);
        element.ProgressAnimationData = Motion.Enter.Lasting(0.35f).Of(RectTransformAnimationType.AnchorMax);
        return new(node.With(parts), element);
    }

    public static Part<SceneRect> BarFill(string name, Color color)
    {
        var fill = Node(name, Place.Between(0, 0, 0, 1), new Panel
        {
            Fill = Brush.Vertical(color.Lighter(0.2f), color.Deeper),
            CornerRadius = Corners.Round,
            IsHitTarget = false,
        });
        return new(fill, fill.Transform);
    }
}
