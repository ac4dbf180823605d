using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Tints graphics in the colour of whichever member of the cast an image shows or a label names.</summary>
public sealed class CastLight : Component
{
    private object? _shown;

    public required Graphic Source { get; init; }

    public required IReadOnlyList<Graphic> Tinted { get; init; }

    protected override void OnWake() => WakeOnChangesIn(Source.Owner);

    protected override void OnFrame()
    {
        NeedsFrames = false;
        var shown = (Source as Image)?.Sprite ?? (object?)(Source as Label)?.Text;
        if (Equals(shown, _shown)) return;

        _shown = shown;
        if (MemberShowing(shown) is not { } lit) return;
        foreach (var graphic in Tinted)
            graphic.Color = lit.Light.WithAlpha(graphic.Color.A);
    }

    // Apart from OnFrame, so that its closure is made only when what is shown changes, not in every frame.
    private static CastMember? MemberShowing(object? shown) =>
        Cast.Members.FirstOrDefault(member => member.Figure.Equals(shown) || member.Name.Equals(shown));
}
