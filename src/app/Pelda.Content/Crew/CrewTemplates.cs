using Pelda.Gullwick.Views;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The crew's screens, and the showcase that each of them puts a character in.</summary>
internal static class CrewTemplates
{
    public static Sprite Rays => Art.Get("stage/rays");

    public static void AddCrew(this AssetLoader assets)
    {
        assets.AddView<IOrvCrewWindow>(CrewWindowTemplate.Create);
        assets.AddView<ICharacterInfoPopup>(CharacterInfoTemplate.Create);
        assets.AddView<ICharacterUnlockedPopup>(CharacterUnlockedTemplate.Create);
    }

    /// <summary>A frame whose ground, rays and edge take the colour of the figure in it. The overlays lie inside the edge.</summary>
    public static Part<Image> Showcase(Place figurePlace, Place raysPlace, params ReadOnlySpan<IScenePart?> overlays)
    {
        var ground = new Panel
        {
            Fill = Brush.Vertical(new Color(0.16f, 0.16f, 0.3f), new Color(0.42f, 0.42f, 0.55f)),
            CornerRadius = Sizes.Radius,
            Color = Palette.Rim,
            IsHitTarget = false,
        };
        var edge = new Panel
        {
            Fill = Color.Clear,
            CornerRadius = Sizes.Radius,
            Border = new Outline(Color.White, Sizes.Line),
            Color = Palette.Rim,
            IsHitTarget = false,
        };
        var node = Node("Showcase", ground,
            Node("Window", new Clipper { CornerRadius = Sizes.Radius },
                Glyph("Rays", Rays, Palette.Rim.WithAlpha(0.6f), raysPlace).As(out var rays),
                Picture("Figure", sprite: null, figurePlace).As(out var figure)).With(overlays),
            Node("Edge", edge),
            new CastLight { Source = figure, Tinted = [ground, rays, edge] });
        return new(node, figure);
    }
}
