using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

public static partial class Parts
{
    private const float Lip = 10;
    private const float FocusGap = 10;

    // A tint cannot drain a colour, so a disabled button also gets a grey veil.
    private static readonly ControlLooks ButtonLooks = ControlLooks.Default with
    {
        Hovered = new Color(1.22f, 1.22f, 1.22f),
        Disabled = new Color(0.2f, 0.3f, 0.4f),
    };

    /// <summary>The one main action of a screen.</summary>
    public static Part<ButtonElement> MainButton(string name, Wording caption, params ReadOnlySpan<IScenePart?> parts) =>
        TextButton(name, Palette.Magenta, caption, parts);

    public static Part<ButtonElement> SecondaryButton(string name, Wording caption, params ReadOnlySpan<IScenePart?> parts) =>
        TextButton(name, Palette.Blue, caption, parts);

    public static Part<ButtonElement> TextButton(
        string name, Color color, Wording caption, params ReadOnlySpan<IScenePart?> parts) =>
        GlossyButton(name, CaptionedBody(color, caption))
            .With(Place.Size(Sizes.ButtonWidth, Sizes.ButtonHeight))
            .With(parts);

    /// <summary>A square button with a glyph, which is the image that takes its sprite.</summary>
    public static Part<ButtonElement> IconButton(string name, Color color, Sprite glyph, params ReadOnlySpan<IScenePart?> parts)
    {
        var button = GlossyButton(name, GlossyBody(color, radius: 30, slant: 0,
            Glyph("Icon", glyph, color.Legible, Place.Between(0.18f, 0.18f, 0.82f, 0.82f)).As(out var icon)));
        button.Element.ButtonImage = icon;
        return button.With(Place.Size(Sizes.Target + 4, Sizes.Target + Lip)).With(parts);
    }

    public static Part<ButtonElement> CloseButton(params ReadOnlySpan<IScenePart?> parts) =>
        IconButton("CloseButton", Palette.Blue, Glyphs.Close, parts);

    /// <summary>Makes a button of a card or a tab, which dips when pressed. The body's own graphic shows its state.</summary>
    public static Part<ButtonElement> Pressable(string name, SceneObject body, params ReadOnlySpan<IScenePart?> parts)
    {
        var node = Node(name, HitArea, body.With(FocusRing(body).As(out var ring)),
            Sequence("Down", Motion.Snap.Scale(body, to: 0.94f)).As(out var down),
            Sequence("Up", Motion.Pop.Lasting(0.12f).Scale(body, to: 1)).As(out var up),
            new Button { Face = body.Get<Graphic>(), FocusMark = ring }.As(out var button),
            new ButtonElement { Button = button, Animate = true, OnButtonDownAnimation = down, OnButtonUpAnimation = up }
                .As(out var element),
            new SpringBack { Button = element });
        return new(node.With(parts), element);
    }

    /// <summary>The ring around a control that the keys have reached, a gap away from its edge and in the shape of its panel.</summary>
    public static SceneObject FocusRing(SceneObject body)
    {
        var shape = body.Get<Panel>();
        var radius = shape?.CornerRadius ?? Sizes.Radius;
        return Node("Focus", Inactive, Place.Fill().Inset(-FocusGap), new Panel
        {
            Fill = Color.Clear,
            CornerRadius = new(radius.TopLeft + FocusGap, radius.TopRight + FocusGap, radius.BottomRight + FocusGap,
                radius.BottomLeft + FocusGap),
            Slant = shape?.Slant ?? 0,
            Border = new Outline(Palette.Text, Sizes.Line + 1),
            Glow = new Glow(Palette.Text.WithAlpha(0.5f), Blur: 14),
            IsHitTarget = false,
        });
    }

    /// <summary>An area that takes presses and shows nothing, such as a backdrop that closes its popup.</summary>
    public static Part<ButtonElement> UnseenButton(string name, params ReadOnlySpan<IScenePart?> parts) => new(
        Node(name, HitArea, new Button().As(out var button), new ButtonElement { Button = button }.As(out var element)).With(parts),
        element);

    /// <summary>Buttons side by side, as at the foot of a popup.</summary>
    public static SceneObject ButtonRow(params ReadOnlySpan<IScenePart?> buttons) =>
        Node("Buttons", new Row { Spacing = Sizes.Gap }).With(buttons);

    /// <summary>The look of a text button, for a <see cref="GlossyButton"/> to bring to life.</summary>
    public static Part<Panel> CaptionedBody(Color color, Wording caption) =>
        GlossyBody(color, radius: 26, Sizes.Slant, Text("Caption", TextStyle.Heading.On(color), caption, Place.Fill().Inset(28, 4)));

    /// <summary>Makes a button of a glossy body, or of the whole card that it lies on. The body shows the button's state.</summary>
    public static Part<ButtonElement> GlossyButton(string name, Part<Panel> body, SceneObject? card = null)
    {
        var button = Pressable(name, card ?? body);
        button.Element.NotInteractableVisual = body.Node.FindAll("Disabled").Single();
        (button.Element.Button.Face, button.Element.Button.Looks) = (body.Element, ButtonLooks);
        return button;
    }

    private static Part<Panel> GlossyBody(Color color, float radius, float slant, IScenePart content)
    {
        var inner = radius - Sizes.Line;
        var shadow = new Glow(Color.Black.WithAlpha(0.45f), Blur: 10, Drop: 6);
        var top = Place.Fill(Sizes.Line).Inset(bottom: Lip).Move(slant * Lip / 2, 0);
        var body = Node("Body", Slab(Palette.Ink, radius, shadow),
            Node("Lip", Place.Fill(Sizes.Line), Slab(color.Deeper.Darker(0.42f), inner)),
            Node("Face", top, Slab(color.Lit, inner).As(out var face), Shine(inner - 4, slant, margin: 5), content),
            Node("Disabled", Inactive, Place.Fill(Sizes.Line), Slab(Palette.Raised.WithAlpha(0.55f), inner)));
        return new(body, face);

        Panel Slab(Brush fill, float cornerRadius, Glow glow = default) =>
            new() { Fill = fill, CornerRadius = cornerRadius, Slant = slant, Glow = glow, IsHitTarget = false };
    }
}
