/*
 * Registers the store window and the purchase popup with the asset loader, and builds their object
 * trees. The window stacks sections in one scrolling column: a section has a heading over shelves,
 * and a shelf is a row of cards from ProductCards. The builders below the window return a node
 * paired with the component that the caller needs, which As hands out for the view's fields. Cards
 * must therefore be in a section's tree before its frame is made, as the frame finds them by
 * searching that tree.
 */
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;
using static Pelda.Content.ProductCards;
using static Pelda.Services.Localizations;

namespace Pelda.Content;

/// <summary>The store: a night kiosk with its shelves, and the popup that sells from them.</summary>
internal static class StoreTemplates
{
    private const float AwningHeight = 300;

    /// <summary>
    /// The first section starts 208 below the header. The title floats outside the column, from 20
    /// to 140 below the header, so 68 stay free under it. The awning floats too and reaches down to
    /// 292, so the first section overlaps its lowest 84. Change these offsets together.
    /// </summary>
    private static readonly Insets ShelfMargins = new(36, Sizes.HeaderHeight + 208, 36, Sizes.FooterHeight + 72);

    // Gold turns muddy when it is darkened for a ground.
    private static readonly Color Amber = Color.Lerp(Palette.Gold, Palette.Orange, 0.7f);

    public static void AddStore(this AssetLoader assets)
    {
        assets.AddView<IStoreWindow>(Window);
        assets.AddView<IPurchaseProductPopup>(PurchasePopup);
    }

    /// <summary>
    /// The content starts with no height and takes it from its column through Fit.Height, so a new
    /// section lengthens the scroll by itself. StoreWindow comes last because its fields need the
    /// parts captured before it.
    /// </summary>
    private static SceneObject Window() => Node(nameof(IStoreWindow), NightSky(), new Clipper(),
        Node("Content", Place.Top(0), new Column { Padding = ShelfMargins, Spacing = 44, Fit = Fit.Height },
            Picture("Awning", Art.Get("store/awning"), Floating, Place.Top(AwningHeight).Move(0, 8 - Sizes.HeaderHeight)),
            Banner("Title", Palette.Gold, Localized(Store.Header.Key),
                Floating, Place.Top(560, 120).Move(0, -Sizes.HeaderHeight - 20)),
            Section("DailyDeals", Palette.Orange, "Store.Sections.DailyDeals", "Store.Notes.AlwaysOpen",
                Shelf(Featured(ProductModel.TestBundle, Palette.Magenta, Ribbon(Palette.Rim, NotOnSale))),
                Shelf(Offer("EnergyProduct1", Palette.Cyan), Offer("PartsCrate", Palette.Blue))).As(out var deals),
            Section("Coins", Palette.Gold, Generic.Resources.Coins.Key, "Store.Notes.ForGems",
                Tiers(Amber, ProductModel.CoinProduct1, ProductModel.CoinProduct2, ProductModel.CoinProduct3)).As(out var coins),
            Section("Gems", Palette.Violet, Generic.Resources.Gems.Key, NotOnSale,
                Tiers(Palette.Violet, ProductModel.GemProduct1, ProductModel.GemProduct2, ProductModel.GemProduct3)).As(out var gems),
            FreeSection(Gift("DailyGift"), AdGift(ProductModel.FreeStoreReward)).As(out var free)).As(out var content),
        new ScrollRectElement { Content = content.Transform }.As(out var scroll),
        new StoreWindow
        {
            ScrollRectField = scroll,
            DailyDealsSectionFrameField = deals,
            CoinsSectionFrameField = coins,
            GemsSectionFrameField = gems,
            FreeRewardSectionFrameField = free,
        });

    // Nothing in the store runs out, so a note stands where a countdown would.
    private static Part<StoreSectionFrame> Section(
        string name, Color color, string titleKey, string noteKey, params ReadOnlySpan<IScenePart?> shelves)
    {
        // Kept in a variable because it is used twice: the heading shows it, and the frame takes
        // its element as the timer text.
        var note = Text("Note", (TextStyle.Note with { Wraps = false }).Right, Localized(noteKey));
        var node = Node(name, new Column { Spacing = Sizes.Gap }, Heading(color, titleKey, note).As(out var title)).With(shelves);
        // The list is filled once, from the shelves attached just above: three frames for the
        // daily deals, one featured and two offers. A card added to the node later would be
        // missing from it.
        return new(node, node.Add(new StoreSectionFrame
        {
            PurchaseProductFrameField = [.. node.GetAllInTree<PurchaseProductFrame>()],
            SectionNameField = title,
            TimerTextField = note.Element,
        }));
    }

    private static Part<FreeRewardSectionFrame> FreeSection(params ReadOnlySpan<IScenePart?> gifts)
    {
        // Both kinds of gift carry a FreeProductRewardFrame, so one search of the tree finds them.
        // The heading gets no note, since this frame is given no timer text.
        var node = Node("FreeRewards", new Column { Spacing = Sizes.Gap },
            Heading(Palette.Green, "Store.Sections.Free").As(out var title),
            Shelf(gifts));
        return new(node, node.Add(new FreeRewardSectionFrame
        {
            FreeProductRewardFrameField = [.. node.GetAllInTree<FreeProductRewardFrame>()],
            SectionNameField = title,
        }));
    }

    /// <summary>
    /// The rule is the flexible piece of the row: it takes the width left over and so pushes the
    /// note to the right end. With a null note it runs to the end itself.
    /// </summary>
    private static Part<TextElement> Heading(Color color, string titleKey, IScenePart? note = null) => new(
        Node("Heading", Place.Height(64), new Row { Spacing = 20, Padding = new Insets(8, 0) },
            Node("Stripe", Place.Size(26, 56), Plate(color, radius: 7, line: 4, glow: 16)),
            Text("Name", (TextStyle.Heading with { Wraps = false }).At(54), Localized(titleKey)).As(out var title),
            Node("Rule", Place.Height(4), new LayoutElement { FlexibleWidth = 1 },
                new Panel { Fill = Brush.Horizontal(color, color.WithAlpha(0)), IsHitTarget = false }),
            note),
        title);

    /// <summary>
    /// Sets no widths: each card prefers 0 and flexes by 1, so three cards get a third each after
    /// the gaps, and a lone one fills the row.
    /// </summary>
    private static SceneObject Shelf(params ReadOnlySpan<IScenePart?> cards) =>
        Node("Shelf", new Row { Spacing = Sizes.Gap }).With(cards);

    /// <summary>
    /// The order of the ids matters, as the last one gets the ribbon whatever it grants.
    /// </summary>
    private static SceneObject Tiers(Color color, string small, string medium, string large) =>
        Shelf(Offer(small, color), Offer(medium, color), Offer(large, color, Ribbon(Palette.Magenta, "Store.Cards.BestValue")));

    /// <summary>
    /// One popup serves whichever product is chosen, so the title, picture, amount and cost start
    /// out empty and are handed to PurchaseProductPopup as fields.
    /// </summary>
    private static SceneObject PurchasePopup()
    {
        var frame = PopupFrame(
            PopupTitle("", Palette.Gold).As(out var header),
            PopupCloseButton().As(out var close),
            Showcase(Palette.Blue.Lighter(0.1f), Place.Height(560),
                Picture("Picture", sprite: null, Place.Top(440, 440).Move(0, -24)).As(out var picture),
                Text("Amount", TextStyle.Number.At(96).In(Palette.Gold), Place.Bottom(120).Move(0, 12)).As(out var amount)),
            TextButton("BuyButton", BuyColor, "", Place.Size(480, 148)).As(out var buy).And(out TextElement cost));

        cost.TextComponent.FontSize = 64;
        // Hung on the button's disabled look, so that it comes and goes with it. Of its height of
        // 56, 46 stand above the top edge and 10 overlap it.
        buy.NotInteractableVisual?.With(
            Badge("CannotAfford", Palette.Red, Localized("Store.PurchasePopup.CannotAfford"), Place.Top(0, 56).Move(0, 46)));
        return Node("PurchasePopup", frame, new PurchaseProductPopup
        {
            ShowAnimationField = frame.Element.Show,
            HideAnimationField = frame.Element.Hide,
            ConfirmButtonsField = [buy],
            DeclineButtonsField = [close],
            HeaderTextField = header,
            PurchaseButtonCostTextField = cost,
            AmountTextField = amount,
            ProductImageField = picture,
        });
    }
}
