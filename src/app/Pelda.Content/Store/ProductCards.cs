using Pelda.Backend;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The cards on the store's shelves. Each is named by its product's id, and is a button as a whole.</summary>
internal static class ProductCards
{
    public const string NotOnSale = "Store.Notes.NotOnSale";

    private const float CardHeight = 480;
    private const float Edge = 14;

    private static readonly Dictionary<string, CatalogItem> Catalog = BackendContent.Load().Catalog.ToDictionary(item => item.ItemId);

    /// <summary>For prices in the game's own currencies. Deep enough for white figures, which stay legible when disabled.</summary>
    public static Color BuyColor { get; } = Color.Hex(0x14A058);

    private static TextStyle NameStyle => TextStyle.Heading.At(30) with { LineHeight = 1.05f };

    private static TextStyle AmountStyle => TextStyle.Number.At(52);

    private static Place AmountPlace => Place.Bottom(68).Move(0, 2);

    private static LayoutElement Share => new() { PreferredWidth = 0, FlexibleWidth = 1 };

    /// <summary>A product with a price, which the store fills in.</summary>
    public static SceneObject Offer(string id, Color color, IScenePart? ribbon = null)
    {
        var face = Face(id, NameStyle);
        var contents = Grants(id).Count > 1 ? Text("Contents", AmountStyle.At(46), Contents(id), AmountPlace) : null;
        return ForSale(id, CardHeight, face, Upright(face, color, contents).With(ribbon));
    }

    /// <summary>A bundle that has a whole shelf to itself.</summary>
    public static SceneObject Featured(string id, Color color, IScenePart ribbon)
    {
        var face = Face(id, TextStyle.Heading.At(52).In(Palette.Gold));
        return ForSale(id, height: 360, face, Node("Card", Glowing(color),
            Showcase(color, Place.Left(440).Inset(Edge), face.Picture.With(Place.Fill(8)), ribbon),
            Node("Details", Place.Fill().Inset(left: 480, top: 28, right: 28, bottom: 28),
                face.Name.With(Place.Top(72)),
                Node("Rewards", Place.Height(88).Move(0, 20), Well(),
                    face.Amount,
                    Text("Contents", AmountStyle.At(42), Contents(id), Place.Fill().Inset(12, 0))),
                face.Tag.With(Place.Bottom(340, 112)))));
    }

    /// <summary>A gift that the catalogue gives once. When its button can no longer be pressed, it reads Claimed.</summary>
    public static SceneObject Gift(string id)
    {
        var tag = CaptionedBody(Palette.Magenta, Localized("Store.Cards.Claim"))
            .With(new Pulse { Swell = 0.04f, RestsWithItsButton = true });
        var disabled = tag.Node.FindAll("Disabled").Single();
        var dim = disabled.Get<Panel>() ?? throw new InvalidOperationException("A disabled look has a panel.");
        disabled.With(Node("Claimed", Place.Fill(),
            new Panel { Fill = Palette.Raised, CornerRadius = dim.CornerRadius, Slant = dim.Slant, IsHitTarget = false },
            Text("Caption", TextStyle.Heading.On(Palette.Raised), Localized("Store.Cards.Claimed"), Place.Fill().Inset(28, 4))));
        return ForFree(id, Palette.Green, tag);
    }

    /// <summary>This machine has no ads to show: the card says so, and its button looks disabled however it is pointed at.</summary>
    public static SceneObject AdGift(string id)
    {
        var card = ForFree(id, Palette.Blue, CaptionedBody(Palette.Rim, Localized("Store.Cards.NoAds")));
        LookDisabledAlways(card.Require<FreeProductRewardFrame>().ClaimButtonField);
        return card;
    }

    /// <summary>A few words astride the top edge of a card.</summary>
    public static IScenePart Ribbon(Color color, string key) => Badge("Ribbon", color, Localized(key), Place.Top(0, 48).Move(0, 28));

    /// <summary>A lit window for a product's picture.</summary>
    public static SceneObject Showcase(Color light, params ReadOnlySpan<IScenePart?> parts)
    {
        const float radius = 22;
        var ground = Well(radius);
        (ground.Fill, ground.Border) = (Brush.Vertical(light.Deeper.Darker(0.72f), light.Deeper.Darker(0.3f)), default);
        var rays = Glyph("Rays", Art.Get("stage/rays"), light.Lighter(0.25f), Place.Between(-0.2f, -0.2f, 1.2f, 1.3f));
        rays.Element.PreserveAspect = false;
        return Node("Showcase", ground, Node("Light", new Clipper { CornerRadius = radius }, rays)).With(parts);
    }

    private static CardFace Face(string id, TextStyle nameStyle) => new(
        Text("Name", nameStyle),
        Picture("Picture", sprite: null),
        Text("Amount", AmountStyle),
        CaptionedBody(IsForRealMoney(id) ? Palette.Gold : BuyColor, ""));

    private static SceneObject ForSale(string id, float height, CardFace face, SceneObject card)
    {
        var button = GlossyButton("PurchaseButton", face.Tag.And(out TextElement cost), card);
        if (IsForRealMoney(id)) ShowNotOnSale(button.Element, cost);
        return Node(id, Place.Height(height), Share, button,
            new PurchaseProductFrame
            {
                PurchaseButtonField = button.Element,
                ProductImageField = face.Picture.Element,
                ProductTextField = face.Name.Element,
                CostTextField = cost,
                AmountTextField = face.Amount.Element,
            });
    }

    private static bool IsForRealMoney(string id) => Catalog[id].RealCurrencyPrices is not null;

    /// <summary>
    /// Nothing takes real money yet. The button still answers a press, but looks disabled in every state, and says why where
    /// its price would be.
    /// </summary>
    private static void ShowNotOnSale(ButtonElement button, TextElement price)
    {
        LookDisabledAlways(button);
        price.Owner.SetActive(false);
        // Narrow enough that the words break evenly on every card.
        button.NotInteractableVisual?.With(Text("NotOnSale", TextStyle.Heading.At(34), Localized(NotOnSale), Place.Center(215, 90)))
            .SetActive(true);
        button.NotInteractableVisual = null;
    }

    // The button still answers a press, which only says why nothing comes of it.
    private static void LookDisabledAlways(ButtonElement button)
    {
        var disabled = button.Button.Looks.Disabled;
        button.Button.Looks = new ControlLooks(disabled, disabled, disabled, disabled);
        button.Animate = false;
    }

    private static SceneObject ForFree(string id, Color color, Part<Panel> tag)
    {
        var face = new CardFace(
            Text("Name", NameStyle, Localized($"Products.{id}.Name")),
            Picture("Picture", Art.Get($"products/{id}")),
            Text("Amount", AmountStyle, Contents(id)),
            tag);
        return Node(id, Place.Height(CardHeight), Share,
            GlossyButton("ClaimButton", tag, Upright(face, color)).As(out var button),
            new FreeProductRewardFrame
            {
                ClaimButtonField = button,
                ProductImageField = face.Picture.Element,
                ProductTextField = face.Name.Element,
                AmountTextField = face.Amount.Element,
            });
    }

    private static SceneObject Upright(CardFace face, Color color, IScenePart? contents = null) =>
        Node("Card", Card(color.Darker(0.25f)),
            face.Name.With(Place.Top(72).Inset(left: Edge, top: 10, right: Edge)),
            Showcase(color, Place.Fill(Edge).Inset(top: 72, bottom: 116),
                face.Picture.With(Place.Fill(4).Inset(bottom: 36)),
                face.Amount.With(AmountPlace),
                contents),
            face.Tag.With(Place.Bottom(104).Inset(left: 20, right: 20, bottom: 16).PivotAt(Alignment.Center)));

    private static Panel Glowing(Color color)
    {
        var card = Card(color);
        card.Glow = new Glow(color.WithAlpha(0.45f), Blur: 32);
        return card;
    }

    private static IReadOnlyDictionary<string, int> Grants(string id) =>
        Catalog[id].Bundle?.BundledVirtualCurrencies ?? throw new InvalidDataException($"{id} grants no currency.");

    private static string Contents(string id) =>
        string.Join("  ", Grants(id).Select(grant => FormattableString.Invariant($"<sprite={grant.Key}>{grant.Value}")));

    /// <summary>What every card shows, however it is laid out.</summary>
    private sealed record CardFace(Part<TextElement> Name, Part<Image> Picture, Part<TextElement> Amount, Part<Panel> Tag);
}
