/*
 * Builds one footer tab and keeps hold of the pieces that the menu animates later. The tab's
 * preferred width is the state that ties them together: an animator made from Widening changes it,
 * and LitWithWidth turns it into the plate's opacity. For creates a tab, and RowOf lines the
 * finished tabs up for the bar.
 */
using System.Numerics;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>A footer's button. Choosing it widens it and swells its icon, and its plate lights up along with its width.</summary>
internal sealed record FooterTab(
    string WindowId, SceneObject Root, ButtonElement Button, LayoutElement Room, SceneObject Icon, Panel Plate)
{
    /// <summary>
    /// Also the width that a new tab starts with, so that its plate is unlit until it is chosen.
    /// </summary>
    private const float RestingWidth = 150;
    private const float ChosenWidth = 260;

    /// <summary>
    /// Gives the widening and the swelling the same length, though the icon follows the curve of
    /// Motion.Pop.
    /// </summary>
    private static readonly Motion Change = Motion.Enter.Lasting(0.25f);

    public static LayoutElementAnimationData Widening => new()
    {
        AnimationType = LayoutElementAnimationType.PreferredWidth,
        Duration = Change.Seconds,
        AnimationCurve = Change.Curve,
        StartValue = RestingWidth,
        TargetValue = ChosenWidth,
    };

    public static TransformAnimationData Swelling =>
        Motion.Pop.Lasting(Change.Seconds).Of(TransformAnimationType.LocalScale, from: Vector3.One, to: new Vector3(1.56f));

    public static FooterTab For<TWindow>(Wording caption)
    {
        // Names the node, picks the icon's picture and serves as the tab's id, so renaming the
        // interface calls for renaming the picture.
        var windowId = typeof(TWindow).Name;
        var room = new LayoutElement { PreferredWidth = RestingWidth, FlexibleWidth = 1 };
        var plate = new Panel
        {
            Fill = Brush.Vertical(Palette.Blue, Palette.Blue.Deeper.Darker(0.6f)),
            CornerRadius = Corners.Top(36),
            Border = new Outline(Palette.Cyan, Sizes.Line),
            IsHitTarget = false,
        };

        // The plate reaches below the screen, so that only three of its sides show a border.
        var node = Node($"{windowId}Tab", room,
            Node("Divider", Place.Right(3, 120), new Panel { Fill = Palette.Rim.WithAlpha(0.5f), IsHitTarget = false }),
            Node("Plate", Place.Fill().Inset(left: -2, top: -22, right: -2, bottom: -8), plate,
                new CanvasGroup { Alpha = 0 }.As(out var light), new LitWithWidth { Room = room, Light = light }),
            Pressable("Button", Node("Body",
                    Picture("Icon", Art.Get($"footer/{windowId}"), Place.Bottom(132, 132).Move(0, 64)).As(out var icon),
                    Text("Caption", TextStyle.Overline.In(Palette.Text).Inked, caption, Place.Bottom(48).Move(0, 18))))
                .As(out var button));

        // Set afterwards, because the icon is created inside the tree that yields the button.
        button.Button.Face = icon;
        return new(windowId, node, button, room, icon.Owner, plate);
    }

    /// <summary>The tabs in their order, with no divider after the last, which would stand at the screen's edge.</summary>
    public static IEnumerable<SceneObject> RowOf(FooterTab[] tabs)
    {
        // The divider is found by its node's name. If that changed, the last divider would simply
        // stay, without an error.
        tabs[^1].Root.Find("Divider")?.SetActive(false);
        return tabs.Select(tab => tab.Root);
    }

    private sealed class LitWithWidth : Component
    {
        public required LayoutElement Room { get; init; }

        public required CanvasGroup Light { get; init; }

        /// <summary>
        /// The width belongs to the tab's root, so a change there wakes this for one frame, after
        /// which it rests again.
        /// </summary>
        protected override void OnWake() => WakeOnChangesIn(Room.Owner);

        protected override void OnFrame()
        {
            // Maps the resting width to 0 and the chosen one to 1: at 205 it is 55 / 110, half
            // lit.
            Light.Alpha = (Room.PreferredWidth - RestingWidth) / (ChosenWidth - RestingWidth);
            NeedsFrames = false;
        }
    }
}
