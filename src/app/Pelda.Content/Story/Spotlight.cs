using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Lights an actor's figure as it grows to its full size, so that those who listen stand in the shade.</summary>
public sealed class Spotlight : Component
{
    public const float ListenerScale = 0.9f;

    private static readonly Color Shade = new(0.5f, 0.52f, 0.68f);

    public required Image Figure { get; init; }

    protected override void OnFrame()
    {
        var light = (Figure.Transform.LocalScale.Y - ListenerScale) / (1 - ListenerScale);
        Figure.Color = light >= 1 ? Color.White : Color.Lerp(Shade, Color.White, Math.Max(light, 0));
    }
}
