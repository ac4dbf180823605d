/*
 * Builds the crew game's menu, its closed pages and the chat popup, and registers each under its
 * view interface. MetaMenu joins a strip for the windows, a header and a footer, and gives their
 * frames to one OrvMetaMenu. The helpers return a node with its frame, so that the node can be
 * placed while the frame is wired up. Footer tabs start as FooterTab records, and NavigationButton
 * then adds their animations, badge and frame.
 */
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.MenuParts;

namespace Pelda.Content;

/// <summary>The crew game's menu, its three closed windows and the invitation to the chat server.</summary>
internal static class CrewMenuTemplates
{
    public static void AddCrewMenu(this AssetLoader assets)
    {
        assets.AddView<IOrvMetaMenu>(MetaMenu);
        assets.AddView<IOrvStoreWindow>(Store);
        assets.AddView<IOrvAllianceWindow>(Alliance);
        assets.AddView<IOrvGarageWindow>(Garage);
        assets.AddView<IDiscordPopup>(ChatInvitation);
    }

    /// <summary>
    /// The tabs stand on the screen in the order given here. Each takes its window's interface name
    /// as its id, the same name that Scenery gives to a closed page's root.
    /// </summary>
    private static SceneObject MetaMenu() => Node(nameof(IOrvMetaMenu), new Clipper(),
        Strip().As(out var strip),
        Header().As(out var header),
        Footer(
            FooterTab.For<IOrvStoreWindow>("Store"),
            FooterTab.For<IOrvAllianceWindow>("Alliance"),
            FooterTab.For<IOrvGarageWindow>("Garage"),
            FooterTab.For<IOrvCrewWindow>("Crew"),
            FooterTab.For<IOrvMissionWindow>("City")).As(out var footer),
        new OrvMetaMenu { WindowParentField = strip.Transform, HeaderFrameField = header, FooterFrameField = footer });

    /// <summary>
    /// Arguments are evaluated from left to right, so the bar's tree has already assigned the frame
    /// when the second argument reads it.
    /// </summary>
    private static Part<OrvHeaderFrame> Header() => new(
        HeaderBar(
            Picture("Logo", Art.Get("brand/logo"), Place.Size(232, 136)),
            Node("Gap"),
            ResourceBar(ResourceIds.Cash).As(out var cash),
            IconButton("DiscordButton", Palette.Blue, Glyphs.Chat).As(out var chat),
            new OrvHeaderFrame { ResourceBarsField = [cash], DiscordButtonField = chat, InviteLink = WebLinks.ChatServer }
                .As(out var frame)),
        frame);

    /// <summary>
    /// The id both names the node and picks the icon's picture. Purse shifts its 120 wide icon left
    /// by a third, 40, so it ends 80 into the well, which is where the amount's inset begins. The
    /// bump starts the amount at 1.45 times its size and lets it settle to 1.
    /// </summary>
    private static Part<OrvResourceBarFrame> ResourceBar(string resourceId) => new(
        Node(resourceId, Place.Width(340),
            Purse(Art.Get($"resources/{resourceId}"), iconSize: 120,
                Text("Amount", TextStyle.Number.At(48).In(Palette.Green), Place.Fill().Inset(left: 80, right: 24)).As(out var amount)),
            Sequence("Bump", Motion.Enter.Lasting(0.4f).Scale(amount.Owner, from: 1.45f, to: 1)).As(out var bump),
            new OrvResourceBarFrame { ResourceAmountTextField = amount, ResourceDecreasedAnimationField = bump }.As(out var bar)),
        bar);

    /// <summary>
    /// Needs at least one tab, since RowOf reaches for the last one to hide its divider.
    /// </summary>
    private static Part<OrvFooterFrame> Footer(params FooterTab[] tabs)
    {
        // The spread runs NavigationButton for each tab at once, so that the roots are complete
        // before they go into the bar.
        var frame = new OrvFooterFrame { FooterButtonsField = [.. tabs.Select(NavigationButton)], MoveAnimationField = StripSlide };
        return new(FooterBar(All(FooterTab.RowOf(tabs)), frame), frame);
    }

    // Both sequences play the same two animators, so that either takes over from the other.
    private static OrvFooterNavigationButtonFrame NavigationButton(FooterTab tab)
    {
        // The plate needs no animator here, because it takes its light from the width that the
        // first one changes.
        EngineAnimator[] pose =
        [
            new LayoutElementAnimator { Component = tab.Room, AnimationData = FooterTab.Widening },
            new TransformAnimator { Component = tab.Icon.Transform, AnimationData = FooterTab.Swelling },
        ];
        // Inverted, the steps run from the chosen state back to the resting one: the width from
        // 260 to 150 and the icon's scale from 1.56 to 1. The inversion belongs to the step, which
        // leaves the shared animators as they are for the selection.
        var deselection = new AnimationSequence
        {
            Animations = [.. pose.Select(animator => new AnimationSequenceStep(animator) { InvertAnimation = true })],
        };

        tab.Root.With(
            Sequence("Selection", pose).As(out var selection),
            Node("Deselection", deselection),
            Node("Badge", Inactive, Place.Center(64, 64).Move(56, 76), GreenDot(), new PopIn(),
                Text("Count", TextStyle.Number.At(36).On(Palette.Green), Place.Fill(6)).As(out var count)).As(out var badge));

        // Added to the tab's own root once the sequences and the badge exist, as the frame refers
        // to them all.
        return tab.Root.Add(new OrvFooterNavigationButtonFrame
        {
            Id = tab.WindowId,
            NavigateButtonField = tab.Button,
            SelectedAnimationSequenceField = selection,
            DeselectedAnimationSequenceField = deselection,
            NewNotificationField = badge,
            NotificationNumberTextField = count,
            ButtonBackgroundImageField = tab.Plate,
            LayoutElementField = tab.Room,
            IconRectField = tab.Icon.Transform,
        });
    }

    /// <summary>
    /// Scenery names the page and finds its picture by the interface, so the picture's file has to
    /// bear that name. The two pages below follow the same pattern.
    /// </summary>
    private static SceneObject Store() => Scenery<IOrvStoreWindow>("Store", Palette.Gold,
        ClosedSign("Closed", "The shutters are down.\nSpend your Cash on your crew instead."),
        new OrvStoreWindow());

    private static SceneObject Alliance() => Scenery<IOrvAllianceWindow>("Alliance", Palette.Violet,
        ClosedSign("Closed", "No other crew dares to be seen with you while Darius runs the city."),
        new OrvAllianceWindow());

    private static SceneObject Garage() => Scenery<IOrvGarageWindow>("Garage", Palette.Cyan,
        ClosedSign("Closed", "The garage is locked up for the night.\nAll the action is out in the city."),
        new OrvGarageWindow());

    /// <summary>
    /// There are two ways to close it without joining: the lower button counts as confirming and
    /// the corner one as declining. The link button is kept out of both lists.
    /// </summary>
    private static SceneObject ChatInvitation() => Node(nameof(IDiscordPopup),
        PopupFrame(
            PopupTitle("Join the chat"),
            PopupCloseButton().As(out var close),
            Node("Faces", Place.Height(240), new Row { Spacing = Sizes.Gap },
                Face("Frank", size: 190), Face("Jack", size: 240), Face("Vanessa", size: 190)),
            Text("Message", TextStyle.Body, "Word of your crew is getting around. Swap tips with other racers on our chat server."),
            ButtonRow(
                SecondaryButton("DoneButton", "Close").As(out var done),
                MainButton("DiscordLinkButton", "Join").As(out var join))).As(out var transitions),
        new DiscordPopup
        {
            ShowAnimationField = transitions.Show,
            HideAnimationField = transitions.Hide,
            ConfirmButtonsField = [done],
            DeclineButtonsField = [close],
            DiscordLinkButtonField = join,
            InviteLink = WebLinks.ChatServer,
        });

    private static Part<Image> Face(string name, float size)
    {
        // Throws unless exactly one cast member bears the name, so a renamed member has to be
        // renamed in the popup too.
        var member = Cast.Members.Single(member => member.Name == name);
        var portrait = Portrait(name, member.Light, Place.Size(size, size));
        portrait.Element.Sprite = member.Figure;
        return portrait;
    }
}
