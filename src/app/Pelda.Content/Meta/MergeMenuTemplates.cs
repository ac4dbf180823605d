/*
 * Registers one scene template for each of four view interfaces, so that the asset loader can
 * supply the merge game's menus and windows. A template is a tree of nodes that ends with its view
 * component, whose fields are filled from the controls built just before it. The smaller builders
 * return a piece together with the component that the next level up refers to, so references pass
 * upwards while the tree is put together. C# evaluates arguments from left to right, so a control
 * has to be written ahead of the component that uses its out variable.
 */
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Views;
using Pelda.Views.Engine;
using static Pelda.Content.MenuParts;

namespace Pelda.Content;

/// <summary>The merge game's two menus, and those of its windows that are only pictures.</summary>
internal static class MergeMenuTemplates
{
    public static void AddMergeMenus(this AssetLoader assets)
    {
        assets.AddView<IMetaGameMenu>(MetaMenu);
        assets.AddView<ITrophyRoadWindow>(TrophyRoad);
        assets.AddView<IDeckBuilderWindow>(DeckBuilder);
        assets.AddView<ICoreGameMenu>(CoreGame);
    }

    /// <summary>
    /// The strip's transform becomes the parent for windows, while header and footer are its
    /// siblings and so stay outside it. The tabs appear in the footer's button list in the order
    /// given here.
    /// </summary>
    private static SceneObject MetaMenu() => Node(nameof(IMetaGameMenu), new Clipper(),
        Strip().As(out var strip),
        Header().As(out var header),
        Footer(
            FooterTab.For<IStoreWindow>(Localized(Localizations.Store.Header.Key)),
            FooterTab.For<ITrophyRoadWindow>(Localized("Menu.Tabs.TrophyRoad")),
            FooterTab.For<IMetaMergeWindow>(Localized("Menu.Tabs.Merge")),
            FooterTab.For<IDeckBuilderWindow>(Localized("Menu.Tabs.Deck"))).As(out var footer),
        new MetaGameMenu { WindowParentField = strip.Transform, HeaderFrameField = header, FooterFrameField = footer });

    /// <summary>
    /// The shares 5, 6 and 5 add up to 16, so coins get 6/16 of the width that the three bars
    /// divide among them.
    /// </summary>
    private static Part<HeaderFrame> Header() => new(
        HeaderBar(
            Profile().As(out var profile),
            CurrencyBar(ResourceModel.Energy, share: 5).As(out var energy),
            CurrencyBar(ResourceModel.Coins, share: 6).As(out var coins),
            CurrencyBar(ResourceModel.Gems, share: 5).As(out var gems),
            IconButton("SettingsButton", Palette.Blue, Glyphs.Settings).As(out var settings),
            new HeaderFrame
            {
                ProfileBarFrameField = profile,
                ResourceBarsField = [energy, coins, gems],
                SettingsButtonField = settings,
            }.As(out var frame)),
        frame);

    /// <summary>
    /// The trophy count reads "0" until it is set through the frame. The button starts inactive,
    /// yet the frame still holds a reference to it.
    /// </summary>
    private static Part<ProfileBarFrame> Profile() => new(
        Node("Profile", Place.Size(156, 108), Well(),
            Text("Name", TextStyle.Overline.At(Sizes.SmallestText), Localized("Menu.Profile.Name"), Place.Top(44).Move(0, -6))
                .As(out var name),
            Picture("Trophy", Art.Get($"footer/{nameof(ITrophyRoadWindow)}"), Place.Bottom(52, 52).Move(-22, 8)),
            Text("Trophies", TextStyle.Number.At(38).In(Palette.Gold), "0", Place.Bottom(52, 52).Move(28, 8)).As(out var trophies),
            UnseenButton("ProfileButton", Inactive).As(out var button),
            new ProfileBarFrame { ProfileButtonField = button, PlayerNameTextField = name, TrophyCountTextField = trophies }
                .As(out var frame)),
        frame);

    // The plus alone would be too small a target, so the whole bar is the button.
    private static Part<ResourceBar> CurrencyBar(string currency, float share)
    {
        // Kept in a variable because it is used twice, as the graphic of the plus and as the face
        // of the button.
        var plus = GreenDot();
        // A preferred width of 0 leaves the flexible share alone to decide the width, so a long
        // amount does not widen its bar.
        var node = Node(currency, new LayoutElement { PreferredWidth = 0, FlexibleWidth = share },
            Pressable("PurchaseMoreButton", Purse(Art.Get($"currencies/{currency}"), iconSize: 80,
                Text("Amount", TextStyle.Number.At(38), Place.Fill().Inset(left: 50, right: 62), new SwellOnChange())
                    .As(out var amount),
                Node("Plus", Place.Right(56, 56).Move(-8, 0), plus, Glyph("Sign", Glyphs.Plus, Palette.Ink, Place.Fill(10)))))
                .As(out var button),
            new ResourceBar { PurchaseMoreButtonField = button, TextElementField = amount }.As(out var bar));

        // Has to follow Pressable, which makes the body's own graphic the face. From here on the
        // dot shows the button's state, while the whole purse still takes the press and dips.
        button.Button.Face = plus;
        return new(node, bar);
    }

    private static Part<FooterFrame> Footer(params FooterTab[] tabs)
    {
        // Filling the button list also adds a navigation component to the root of each tab. The
        // row below is made from the same tab objects, so the buttons listed here are the ones on
        // screen.
        var frame = new FooterFrame
        {
            FooterButtonsField = [.. tabs.Select(NavigationButton)],
            ButtonIconTransformAnimationField = FooterTab.Swelling,
            ButtonWidthAnimationDataField = FooterTab.Widening,
            MoveAnimationField = StripSlide,
        };
        return new(FooterBar(All(FooterTab.RowOf(tabs)), frame), frame);
    }

    /// <summary>
    /// The id ties the button to the window that its tab was made for. Add hands back the
    /// component, so one instance sits on the tab and in the footer's list.
    /// </summary>
    private static NavigationButtonFrame NavigationButton(FooterTab tab) => tab.Root.Add(new NavigationButtonFrame
    {
        Id = tab.WindowId,
        NavigateButtonField = tab.Button,
        LayoutElementField = tab.Room,
        IconRectField = tab.Icon.Transform,
    });

    /// <summary>
    /// The button is raised by the footer's height plus 72, which keeps it clear of the menu's
    /// footer.
    /// </summary>
    private static SceneObject TrophyRoad() => Scenery<ITrophyRoadWindow>(Localized("Menu.Titles.TrophyRoad"), Palette.Gold,
        MainButton("PlayRankedButton", Localized(Localizations.TrophyRoad.Buttons.Ranked.Key),
            Place.Bottom(520, 144).Move(0, Sizes.FooterHeight + 72)).As(out var ranked),
        new TrophyRoadWindow { PlayRankedButtonField = ranked });

    private static SceneObject DeckBuilder() => Scenery<IDeckBuilderWindow>(Localized("Menu.Titles.DeckBuilder"), Palette.Violet,
        ClosedSign(Localized("Menu.Closed.Badge"), Localized("Menu.Closed.DeckBuilder")),
        new DeckBuilderWindow());

    /// <summary>
    /// The offset of 96 leaves out the footer's height, unlike that of the trophy road's button.
    /// </summary>
    private static SceneObject CoreGame() => Scenery<ICoreGameMenu>(Localized("Menu.Titles.CoreGame"), Palette.Orange,
        ClosedSign(Localized("Menu.Closed.Badge"), Localized("Menu.Closed.CoreGame")),
        MainButton("BackToMenuButton", Localized(Localizations.Generic.Buttons.Back.Key),
            Place.Bottom(Sizes.ButtonWidth, Sizes.ButtonHeight).Move(0, 96)).As(out var back),
        new CoreGameMenu { BackToMenuButtonField = back });
}
