using Pelda.Scene;

namespace Pelda.Content;

public static partial class Parts
{
    /// <summary>Keeps a child of a row or column where its own place puts it.</summary>
    public static LayoutElement Floating => new() { IgnoreLayout = true };

    /// <summary>Catches the pointer, and draws nothing.</summary>
    public static Image HitArea => new();

    /// <summary>A raised box with a lit edge. It catches the pointer.</summary>
    public static Panel Card(Color? edge = null) => new()
    {
        Fill = Brush.Vertical(Color.Lerp(Palette.Raised, edge ?? Palette.Rim, 0.12f), Palette.Panel),
        CornerRadius = Sizes.Radius,
        Border = new Outline(edge ?? Palette.Rim, 4),
        Glow = new Glow(Color.Black.WithAlpha(0.5f), Blur: 20, Drop: 10),
    };

    /// <summary>A hollow in a card, for a picture, a value or a list.</summary>
    public static Panel Well(float radius = 24) => new()
    {
        Fill = Brush.Vertical(Palette.Ink, Palette.Night.Lighter(0.02f)),
        CornerRadius = radius,
        Border = new Outline(Palette.Rim.WithAlpha(0.55f), 3),
        IsHitTarget = false,
    };

    /// <summary>A leaning slab of colour with an ink outline.</summary>
    public static Panel Plate(Color color, float radius, float line = Sizes.Line, float glow = 0) => new()
    {
        Fill = color.Lit,
        CornerRadius = radius,
        Border = new Outline(Palette.Ink, line),
        Glow = glow > 0 ? new Glow(color.WithAlpha(0.55f), glow) : default,
        Slant = Sizes.Slant,
        IsHitTarget = false,
    };

    /// <summary>The ground of a screen that has no picture of its own.</summary>
    public static Panel NightSky() => new() { Fill = Brush.Vertical(Color.Hex(0x1D1A4E), Palette.Night) };

    /// <summary>Dims all that lies beneath it, and blocks presses.</summary>
    public static SceneObject Backdrop() => Node("Backdrop", new Panel { Fill = Palette.Backdrop });

    /// <summary>A picture that lets the pointer through. Without a sprite, its screen gives it one.</summary>
    public static Part<Image> Picture(string name, Sprite? sprite, params ReadOnlySpan<IScenePart?> parts) =>
        new(Node(name, new Image { Sprite = sprite, IsHitTarget = false }.As(out var image)).With(parts), image);

    public static Part<Image> Glyph(string name, Sprite glyph, Color color, params ReadOnlySpan<IScenePart?> parts)
    {
        var picture = Picture(name, glyph, parts);
        picture.Element.Color = color;
        return picture;
    }

    /// <summary>The face of one of the cast in a square frame, lit from behind.</summary>
    public static Part<Image> Portrait(string name, Color light, params ReadOnlySpan<IScenePart?> parts)
    {
        const float radius = 24;
        var (backlight, edge) = (Brush.Vertical(light.Darker(0.75f), light.Darker(0.25f)), new Outline(light, 4));
        var face = new Image { Crop = Art.PortraitCrop, IsHitTarget = false };
        var node = Node(name, Place.Size(200, 200),
            new Panel { Fill = backlight, CornerRadius = radius, IsHitTarget = false },
            Node("Window", new Clipper { CornerRadius = radius }, Node("Face", face)),
            Node("Edge", new Panel { Fill = Color.Clear, CornerRadius = radius, Border = edge, IsHitTarget = false }));
        return new(node.With(parts), face);
    }

    /// <summary>A window onto a taller column. The parts are the column's; place the window with <c>With</c>.</summary>
    public static Part<SceneRect> Scroller(string name, params ReadOnlySpan<IScenePart?> content)
    {
        var column = new Column { Spacing = Sizes.Gap, Padding = Sizes.Margin, Alignment = Alignment.Top, Fit = Fit.Height };
        var inner = Node("Content", Place.Top(0), column).With(content);
        return new(Node(name, HitArea, new Clipper(), inner, new ScrollView { Content = inner.Transform }), inner.Transform);
    }

    /// <summary>The gleam on something glossy.</summary>
    private static SceneObject Shine(float radius, float slant, float margin = 10) => Node("Shine", Place.Fill(margin), new Panel
    {
        Fill = Brush.Vertical(Color.White.WithAlpha(0.14f), Color.White.WithAlpha(0)),
        CornerRadius = radius,
        Slant = slant,
        IsHitTarget = false,
    });
}
