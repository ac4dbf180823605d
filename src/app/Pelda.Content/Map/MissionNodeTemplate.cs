/*
 * Builds one mission's node, centred on its spot on the map: a locked pin, a completed pin and the
 * playable card, all three inactive until the frame's user switches one on. Create assembles the
 * card from the helpers below and collects the parts in a MissionNodeFrame. IdleHint and the
 * celebration are added last, because they read the finished frame. From then on they react by
 * themselves: IdleHint shows or hides Go, and switching off the claim visual sets off the confetti
 * and the payout.
 */
using Pelda.Gullwick.Views;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>A mission on the map: a pin, and the card that takes its place while the mission can be played.</summary>
internal static class MissionNodeTemplate
{
    /// <summary>How far below a card the map centres, which keeps the card clear of the crew selection.</summary>
    public const float SightDrop = 250;

    private const float Width = 456;
    private const float Height = 252;
    /// <summary>
    /// The bars start 20 from the left and so end at 320. The reward's well begins at 456 − 18 −
    /// 108 = 330, which leaves 10 between them.
    /// </summary>
    private const float BarWidth = 300;

    /// <summary>
    /// Skip and the call to claim share this spot on the lower edge, so showing both at once would
    /// put one over the other.
    /// </summary>
    private static Place Foot => Place.Bottom(250, Sizes.Target).Move(0, -80).PivotAt(Alignment.Center);

    public static Part<MissionNodeFrame> Create(NodeSpot spot)
    {
        // The preview is made first because it is used twice: the progress element holds it as its
        // secondary bar, and ProgressBar puts it in the tree. IdleHint reads its right anchor and
        // hides Go once that reaches 1.
        var preview = BarFill("Preview", Palette.Gold.Darker(0.12f));
        var progress = new DoubleProgressBarElement { SecondaryProgressBarField = preview.Element };
        // The progress bar spans 108 to 168 from the top and the countdown 176 to 228, which
        // leaves 24 below them in a card of 252. Go, the claim, the phase and the crew size come
        // last, so that they lie over the rest.
        var body = Node("Body", Ground(),
            Node("TypeColor", Neon().As(out var neon)),
            Picture("TypeIcon", null, Place.TopLeft(116, 116).Move(-14, 18)).As(out var typeIcon),
            Text("Name", TextStyle.Heading.At(36).Left with { LineHeight = 1.08f }, Place.TopLeft(336, 76).Move(102, -24))
                .As(out var name),
            ProgressBar("Progress", Palette.Green, preview, progress, Place.TopLeft(BarWidth, 60).Move(20, -108)),
            DeepProgressBar("Countdown", Palette.Blue, Place.TopLeft(BarWidth, 52).Move(20, -176),
                Glyph("Clock", Glyphs.Clock, Palette.Text, Place.Left(34, 34).Move(16, 0))).As(out var countdown),
            Node("Reward", Place.TopRight(108, 120).Move(-18, -108), Well(radius: 22),
                Picture("Icon", null, Place.Top(80, 80).Move(0, -4)).As(out var rewardIcon),
                Text("Amount", TextStyle.Number.At(34).In(Palette.Gold), Place.Bottom(44).Move(0, 4)).As(out var rewardAmount),
                Portrait("Driver", Palette.Gold, Place.Center(120, 120).Move(-2, 0), Inactive).As(out var driver)),
            Go().As(out var go),
            Claim().As(out var claim),
            Phase().As(out var phase),
            CrewSize().As(out var crewSize));
        // ProgressBar fills in the element that it is given, so its text can be reached only after
        // the body is built. Without a text, nothing is set.
        progress.OptionalProgressText?.TextComponent.FontSize = 36;

        // A start waits for this bar, and would show the spinner meanwhile.
        countdown.Animate = false;

        // The box is centred on the spot: one at (1000, 800) gives a card from 772 to 1228 across
        // and from 674 to 926 down. Skip lies beside the node's button and not inside it, because
        // it has to take presses while a running card does not.
        var node = Node(spot.Id, spot.Box(Width, Height), new Canvas().As(out var canvas),
            Pin("LockedVisual", Glyphs.Lock, Palette.Quiet).As(out var locked),
            Pin("CompletedVisual", Glyphs.Tick, Palette.Green).As(out var completed),
            Node("ActiveVisual", Inactive, new PopIn(),
                Pressable("NodeButton", body).As(out var nodeButton),
                Skip().As(out var skip)).As(out var active),
            Node("CenterPoint", Place.Center(0, 0).Move(0, -SightDrop)).As(out var center));

        // A running card takes no presses, but must stay as readable as any other.
        nodeButton.Button.Looks = ControlLooks.Default with { Hovered = new(1.5f, 1.5f, 1.5f), Disabled = Color.White };

        // The lift needs the node as its target, so it can only be added once the node exists.
        // Driver and CrewSize are looked up by name, as their helpers give out just the portrait
        // and the count. Single throws if either name is changed in one place only, or is used
        // twice in the body.
        node.With(
            Motion.Pop.Scale(node, from: 1, to: 1.12f).As(out var lift),
            new MissionNodeFrame
            {
                NodeCanvas = canvas,
                ScaleAnimationField = lift,
                CenterPointField = center.Transform,
                LockedVisualField = locked,
                CompletedVisualField = completed,
                ActiveVisualField = active,
                ClaimVisualField = claim,
                NodeButtonField = nodeButton,
                SkipButtonField = skip,
                MissionNameTextField = name,
                CurrentPhaseTextField = phase,
                MissionTypeIconField = typeIcon,
                MissionTypeBackgroundImage = neon,
                MissionTypeColors = [.. Palette.MissionTypes.Select(type => new MissionTypeColor(type.Key, type.Value))],
                CurrentProgressBarField = progress,
                CooldownProgressBarField = countdown,
                RewardIconImageField = rewardIcon,
                RewardAmountTextField = rewardAmount,
                DriverRewardContainerField = body.FindAll("Driver").Single(),
                CharacterPortraitImageField = driver,
                SelectedCharactersContainerField = body.FindAll("CrewSize").Single(),
                SelectedCharactersTextField = crewSize,
            }.As(out var frame));
        // The hint's logic sits on the active visual and not on Go, because it switches Go off and
        // must be able to switch it on again.
        active.With(new IdleHint { Node = frame, Hint = go });
        // The celebration becomes a child of the node and not of the active visual, so it can play
        // on when the card is switched off.
        return new(node.With(Celebration(frame)), frame);
    }

    /// <summary>
    /// Unlike the neon panel over it, the ground keeps its default as a hit target, so it is what
    /// catches presses on the card.
    /// </summary>
    private static Panel Ground() => new()
    {
        Fill = Brush.Vertical(Palette.Panel, Palette.Night.Lighter(0.03f)),
        CornerRadius = Sizes.Radius,
        Glow = new(Palette.Ink, Blur: 40, Drop: 14),
    };

    /// <summary>White, to take on the colour of the mission's type.</summary>
    private static Panel Neon() => new()
    {
        Fill = Brush.Vertical(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0)),
        CornerRadius = Sizes.Radius,
        Border = new(Color.White, 6),
        Glow = new(Color.White.WithAlpha(0.6f), Blur: 20),
        IsHitTarget = false,
    };

    /// <summary>
    /// A sign inset by 17 on each side of a pin of 72 is 38 across. The caller's colour is used as
    /// it is for the sign and darkened for the border.
    /// </summary>
    private static SceneObject Pin(string name, Sprite sign, Color color) =>
        Node(name, Place.Center(72, 72), Inactive, new PopIn(),
            new Panel
            {
                Fill = Palette.Panel.Lit,
                CornerRadius = Corners.Round,
                Border = new(color.Darker(0.35f), 4),
                Glow = new(Palette.Ink.WithAlpha(0.8f), Blur: 10, Drop: 6),
                IsHitTarget = false,
            },
            Glyph("Sign", sign, color, Place.Fill(17)));

    /// <summary>The element is on the plate, so that hiding the text hides both.</summary>
    private static Part<TextElement> Phase()
    {
        // The text starts empty and is filled in through the element. Both kinds of localization
        // are off, so the label keeps the text and font that it is given.
        var badge = Badge("Phase", Palette.Rim, "", Place.TopRight(0, 46).Move(-28, 28)).And(out Label label);
        var element = new TextElement { TextComponent = label, DisableTextLocalization = true, DisableFontLocalization = true };
        label.FontSize = Sizes.SmallestText;
        return new(badge.Node.With(element), element);
    }

    private static Part<TextElement> CrewSize() => new(
        Node("CrewSize", Place.BottomLeft(108, 54).Move(-10, -36).PivotAt(Alignment.Center), Inactive, new PopIn(),
            Plate(Palette.Blue, radius: 14, line: 4),
            Glyph("Sign", Glyphs.Crew, Palette.Text, Place.Left(38, 38).Move(14, 0)),
            Text("Count", TextStyle.Number.At(32), Place.Right(52).Move(-6, 0)).As(out var count)),
        count);

    /// <summary>
    /// Go hangs over the card's lower edge, where the ground cannot catch a press. Its plate is
    /// therefore made a hit target, and as Go lies within the button's body, a press on it counts
    /// for the card.
    /// </summary>
    private static SceneObject Go()
    {
        var plate = Plate(Palette.Blue, radius: 20);
        plate.IsHitTarget = true;
        return Node("Go", Place.Bottom(176, 68).Move(0, -50).PivotAt(Alignment.Center), Inactive, new PopIn(), plate,
            Text("Caption", TextStyle.Heading.At(40), "Go", Place.Left(100).Move(14, 0)),
            Glyph("Sign", Glyphs.Play, Palette.Text, Place.Right(44, 44).Move(-26, 0)));
    }

    /// <summary>
    /// The caption's box starts at 70 and its sign 40 to the left of that, at 30, so the word is
    /// laid out clear of most of the sign. As a child of the caption, the sign moves and hides with
    /// it.
    /// </summary>
    private static Part<ButtonElement> Skip()
    {
        var button = TextButton("SkipButton", Palette.Magenta, "Skip", Foot, Inactive).And(out TextElement caption);
        caption.Owner.With(Place.Fill().Inset(left: 70, right: 16),
            Glyph("Sign", Glyphs.Skip, Palette.Text, Place.Left(48, 48).Move(-40, 0)));
        caption.TextComponent.FontSize = 42;
        return button;
    }

    /// <summary>
    /// The pop and the pulse are on separate nodes, Call and Plate, so that the two animations do
    /// not overwrite each other's scale. As with Go, the plate is a hit target because it reaches
    /// below the card.
    /// </summary>
    private static SceneObject Claim()
    {
        var plate = Plate(Palette.Gold, radius: 24, glow: 36);
        plate.IsHitTarget = true;
        return Node("ClaimVisual", Inactive,
            Node("Halo", new Panel
            {
                Fill = Color.Clear,
                CornerRadius = Sizes.Radius,
                Glow = new(Palette.Gold, Blur: 40),
                IsHitTarget = false,
            }),
            Node("Call", Foot, new PopIn(),
                Node("Plate", Place.Fill().Inset(0, 4), plate, new Pulse { Swell = 0.09f },
                    Text("Caption", TextStyle.Heading.On(Palette.Gold), "Claim"))));
    }

    private static SceneObject Celebration(MissionNodeFrame frame)
    {
        var confetti = new ParticleEmitter
        {
            Burst = 44,
            Duration = 0,
            Speed = 1000,
            Gravity = 1300,
            ParticleSize = 28,
            Colors = [Palette.Gold, Palette.Green, Palette.Magenta, Palette.Cyan],
        };
        // The payout is transparent until its clip plays. Its icon and amount are empty here, and
        // ClaimCelebration copies them from the card's reward just before it starts the clip.
        var payout = Node("Payout", Place.Center(340, 140), new CanvasGroup { Alpha = 0 },
            Picture("Prize", null, Place.Left(140, 140)).As(out var icon),
            Node("Sum", Place.Right(190), TextStyle.Number.At(76).Left.In(Palette.Gold).ToLabel().As(out var amount)));
        // The payout climbs 220 by 1.2, reaches full size at 0.25 and fades from 0.85 on. It ends
        // as transparent as it began, so nothing has to hide it afterwards and the next play
        // starts clean.
        var rise = new Clip(ClaimCelebration.Rise,
            new ClipTrack(payout, ClipProperty.Y, new Curve(new(0, 0, 500), new(1.2f, 220))),
            new ClipTrack(payout, ClipProperty.Scale, new Curve(new(0, 0.4f, 8), new(0.25f, 1))),
            new ClipTrack(payout, ClipProperty.Alpha, new Curve(new(0.85f, 1), new(1.2f, 0))));

        var node = Node("Celebration", confetti, payout, new ClipPlayer { Clips = [rise] }.As(out var player));
        // The trigger goes on the claim visual, since being switched off is its signal. The
        // effects stay in a node of their own, because they would vanish along with the claim
        // visual.
        frame.ClaimVisualField.Add(
            new ClaimCelebration { Node = frame, Confetti = confetti, Payout = player, PayoutIcon = icon, PayoutAmount = amount });
        return node;
    }
}
