using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

public static partial class Parts
{
    /// <summary>An empty bar with a text in its middle.</summary>
    public static Part<ProgressBarElement> ProgressBar(string name, Color color, params ReadOnlySpan<IScenePart?> parts) =>
        ProgressBar(name, color, underFill: null, new ProgressBarElement(), parts);

    /// <summary>A bar for an element that has a second <see cref="BarFill"/>, which shows beyond the first.</summary>
    public static Part<T> ProgressBar<T>(
        string name, Color color, Part<SceneRect>? underFill, T element, params ReadOnlySpan<IScenePart?> parts)
        where T : ProgressBarElement
    {
        var node = Node(name, Place.Height(Sizes.BarHeight), Well(radius: Sizes.BarHeight),
            Node("Track", Place.Fill(7), underFill, BarFill("Fill", color).As(out var fill)),
            Text("Text", TextStyle.Number.At(30)).As(out var text),
            element);
        (element.ProgressBarField, element.OptionalProgressText) = (fill, text);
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
