using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Lights an actor's figure as it grows to its full size, and brings it in front of those who listen.</summary>
public sealed class Spotlight : Component
{
    public const float ListenerScale = 0.9f;

    private static readonly Color Shade = new(0.5f, 0.52f, 0.68f);

    private float _light;

    public required Image Figure { get; init; }

    // It follows the figure's scale alone, which the figure's own object holds.
    protected override void OnWake() => WakeOnChangesOf(Figure.Owner);

    protected override void OnFrame()
    {
        NeedsFrames = false;
        var light = Math.Clamp((Figure.Transform.LocalScale.Y - ListenerScale) / (1 - ListenerScale), 0, 1);
        if (light > _light) Owner.SetAsLastSibling();

        _light = light;
        Figure.Color = Color.Lerp(Shade, Color.White, light);
    }
}
