/*
 * Builds the page as a single tree of nodes and then connects its widgets to the status bar. Open
 * adds the tree from Build to the stage, finds the nodes it needs by name or component, and
 * attaches the handlers. Build takes a heading and samples from each section method and spreads
 * them into one scrolling column. Within the tree, As hands a node or component to an out
 * variable, which later arguments use, so the order of arguments matters. Names are also keys:
 * Open looks up the status text, the party button and the spinner by theirs.
 */
using Pelda.Content;
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Gallery;

/// <summary>
/// One long page with every widget and drawing feature of the scene layer, each under a heading, to try by hand in the window.
/// The bar at the top tells what the last click, choice or edit did.
/// </summary>
public static class GalleryPage
{
    private const string LongText =
        "A run sends a driver across the harbour. The text wraps at the edge of its box, and the box grows to hold every line.";

    /// <summary>
    /// Starts and ends at 0, so the button is upright again when the clip is over.
    /// </summary>
    private static readonly Curve Wobble = new(new(0, 0), new(0.15f, 14), new(0.3f, -10), new(0.45f, 0));
    /// <summary>
    /// The third number of each key equals the slope of the line from 0 to -360 over one second.
    /// The speed is therefore the same at both ends, and the loop goes round without a hitch.
    /// </summary>
    private static readonly Curve Spin = new(new(0, 0, -360), new(1, -360, -360));
    /// <summary>
    /// Begins and ends at 1, so the loop has no jump, and lasts one second like Spin, so that both
    /// tracks come round together.
    /// </summary>
    private static readonly Curve Pulse = new(new(0, 1), new(0.5f, 1.25f), new(1, 1));

    /// <summary>
    /// Lookups come after the tree is added, and each uses Single, so a missing or doubled name
    /// throws at start instead of leaving a widget dead. The null result tells the caller that
    /// there is nothing to dispose of.
    /// </summary>
    public static IDisposable? Open(Stage stage)
    {
        var gallery = stage.Add(Build());
        // Many nodes on the page are called Text, so the path names the parent too.
        var status = gallery.FindAll("Status/Text").Single().Require<Label>();
        // This reaches the buttons that are in the tree now; one added later would need its own
        // handler to be reported.
        foreach (var button in gallery.GetAllInTree<Button>())
            button.Clicked += () => status.Text = $"Clicked <color=#FFD468>{button.Owner.Name}</color>";

        var dropdown = gallery.GetAllInTree<Dropdown>().Single();
        // The event carries an index into Options, so 1 is shown as "Svenska".
        dropdown.ValueChanged += index => status.Text = $"Picked <color=#3DDC97>{dropdown.Options[index]}</color>";

        var party = gallery.FindAll("Party").Single();
        // These two handlers come on top of the one that reports the click, so one press of this
        // button does three things.
        party.Require<Button>().Clicked += party.Require<ParticleEmitter>().Play;
        party.Require<Button>().Clicked += () => party.Require<ClipPlayer>().Play("Wobble");
        // The clip loops, so one start is enough. The name must match that of the clip in Motion.
        gallery.FindAll("Spinner").Single().Require<ClipPlayer>().Play("Spin");
        return null;
    }

    /// <summary>
    /// The scroller starts 120 units down, just below the status bar of that height; change both
    /// together. The page begins with height 0 and its column grows it to fit the sections. The
    /// ScrollView comes last because arguments are evaluated from left to right, and page has no
    /// value until its node is made.
    /// </summary>
    private static SceneObject Build() => Node("Gallery", Place.Fill(),
        new Camera { Background = Palette.Night }, new PointerRouter(),
        Node("Status", Place.Top(120), new Panel { Fill = Palette.Panel },
            Node("Text", Place.Fill(24), new Label { Text = "Gallery: try everything", FontSize = 44, Font = Fonts.Header })),
        Node("Scroller", Place.Fill(new Insets(0, 120, 0, 0)), new Panel { Fill = Palette.Night }, new Clipper(),
            Node("Page", Place.Top(0), new Column { Fit = Fit.Height, Padding = 40, Spacing = 24 },
                All(Buttons()), All(Fields()), All(Choice()), All(Texts()), All(Layouts()), All(Sprites()), All(Panels()),
                All(Clipping()), All(Groups()), All(Sorting()), All(Scrolling()), All(Motion())).As(out var page),
            new ScrollView { Content = page.Transform }));

    /// <summary>
    /// The party button is captured before With adds to it, since its clip track needs the node
    /// itself as target. Open plays the clip by the name "Wobble" and the burst through the
    /// emitter, so both must stay on this node.
    /// </summary>
    private static IEnumerable<SceneObject> Buttons() =>
    [
        Heading("Buttons: plain, disabled, particles and a keyframed clip"),
        Node("Buttons", Place.Height(120), new Row { Spacing = 30 },
            Button("Race"), Button("Locked", Palette.Blue, interactable: false),
            Button("Party", Palette.Orange).As(out var party).With(
                new ParticleEmitter { Burst = 40, PerSecond = 30, Colors = [Palette.Gold, Palette.Green, Palette.Cyan] },
                new ClipPlayer { Clips = [new("Wobble", new ClipTrack(party, ClipProperty.Rotation, Wobble))] })),
    ];

    private static IEnumerable<SceneObject> Fields() =>
    [
        Heading("Input fields: one line, and several"),
        Field("Name", height: 100, multiline: false),
        Field("Notes", height: 200, multiline: true),
    ];

    /// <summary>
    /// The list hangs from the bottom edge by its top, so it grows downwards from height 0 as its
    /// column fills. Its canvas has sorting order 100, which puts it over the sections that follow,
    /// although they come later in the page. List and option both start inactive: the option is the
    /// template that the Dropdown gets together with the list and caption. The arrow is a glyph
    /// turned by 90 degrees, with its pivot at the centre so that it turns in place.
    /// </summary>
    private static IEnumerable<SceneObject> Choice() =>
    [
        Heading("Drop-down, whose list is a canvas of its own over the page"),
        Node("Language", Place.Height(100), new Panel { Fill = Palette.Raised, CornerRadius = 16, Border = new(Palette.Rim, 3) },
            Node("Caption", Place.Fill(new Insets(24, 0)), new Label { Alignment = Alignment.Left }.As(out var caption)),
            Node("Arrow", Place.Right(80, 80).Move(-16, 0).PivotAt(Alignment.Center),
                new Image { Sprite = Glyphs.Back, Color = Palette.Quiet },
                Rotated(90)),
            Node("Choices", Place.Bottom(0).PivotAt(Alignment.Top), Inactive,
                new Canvas { SortingOrder = 100 }, new Column { Fit = Fit.Height },
                Node("Option", Place.Height(96), Inactive, new Panel { Fill = Palette.Rim },
                    Node("Mark", Place.Left(24, 24).Move(40, 0), new Panel { Fill = Palette.Magenta, CornerRadius = 12 })
                        .As(out var mark),
                    Node("Text", new Label().As(out var text)),
                    new DropdownOption { Label = text, Mark = mark }.As(out var option))).As(out var list),
            new Dropdown
            {
                Caption = caption, List = list, OptionTemplate = option, Options = ["English", "Svenska", "Suomi", "Français"],
            }),
    ];

    /// <summary>
    /// The two boxes under Shrunk differ on purpose: the long line may not wrap and may go down to
    /// size 12, while the short one keeps the usual settings for comparison. Of the texts here,
    /// only Sprites is given an atlas, because its tags name pictures to look up.
    /// </summary>
    private static IEnumerable<SceneObject> Texts() =>
    [
        Heading("Text: wrapping, alignment, shrink to fit"),
        Text("Wrapped", LongText, Alignment.TopLeft),
        Node("Alignments", Place.Height(160), new Row { Spacing = 20 },
            All(new[] { Alignment.TopLeft, Alignment.Center, Alignment.BottomRight }.Select(spot =>
                Node(spot.ToString(), new Panel { Fill = Palette.Raised, CornerRadius = 12 },
                    Node("Text", Place.Fill(12), new Label { Text = spot.ToString(), Alignment = spot, FontSize = 32 }))))),
        Node("Shrunk", Place.Height(90), new Row { Spacing = 20 },
            Node("Box", new Panel { Fill = Palette.Raised, CornerRadius = 12 },
                Node("Text", Place.Fill(10),
                    new Label { Text = "This long line shrinks until it fits its box", Wraps = false, MinFontSize = 12 })),
            Node("Full", new Panel { Fill = Palette.Raised, CornerRadius = 12 },
                Node("Text", Place.Fill(10), new Label { Text = "Fits as it is" }))),
        Heading("Tags, inline sprites, right to left, fallback fonts"),
        Text("Colours", "<color=#FF3C7D>Magenta</color>, <color=#3DDC97>green</color> and <color=#FFD468>gold</color> words"),
        Text("Sprites", "Costs 250 <sprite=SC> and 3 <sprite=Gems>, pays 40 <sprite=HC>", sprites: Art.InlineSprites),
        Text("Hebrew", "שלום לכל הנהגים, 12 מכוניות בנמל", Alignment.TopLeft),
        Text("Arabic", "مرحبا بالسائقين في الميناء 42", Alignment.TopLeft),
        Text("Fallback", "Ελληνικά · Русский · 日本語 · ქართული · ✓ ★"),
    ];

    /// <summary>
    /// A chip has a row of its own that fits its width to the word plus 28 units on either side, so
    /// the outer row need not know any width. The grid puts seven cells in lines of four and three.
    /// Two lines of 120 with a gap of 20 take exactly its height of 260, so more than eight cells
    /// need a taller node.
    /// </summary>
    private static IEnumerable<SceneObject> Layouts() =>
    [
        Heading("Layout: a row of chips that fit their text, and a grid"),
        Node("Chips", Place.Height(80), new Row { Spacing = 16, Alignment = Alignment.Left },
            All(new[] { "A", "Wider", "The widest chip" }.Select(word =>
                Node(word, new Panel { Fill = Palette.Blue, CornerRadius = Corners.Round },
                    new Row { Padding = new Insets(28, 10), Fit = Fit.Width },
                    Node("Text", new Label { Text = word, FontSize = 32 }))))),
        Node("Grid", Place.Height(260), new Grid { CellSize = new(220, 120), Spacing = new(20), ConstraintCount = 4 },
            All(Enumerable.Range(1, 7).Select(number =>
                Node($"Cell{number}", new Panel { Fill = Palette.Raised, CornerRadius = 12 },
                    Node("Text", new Label { Text = $"{number}" }))))),
    ];

    /// <summary>
    /// The samples come in pairs that differ in one thing. The shield is drawn once with a cyan
    /// tint and once with white, which leaves its own colours; the logo once with its aspect kept
    /// and once stretched to its box.
    /// </summary>
    private static IEnumerable<SceneObject> Sprites() =>
    [
        Heading("Sprites from SVG: tinted, kept and stretched aspect"),
        Node("Sprites", Place.Height(200), new Row { Spacing = 20 },
            Picture("Star", Glyphs.Star, Palette.Gold),
            Picture("Shield", Glyphs.Shield, Palette.Cyan),
            Picture("Plain", Glyphs.Shield, Color.White)),
        Node("Logos", Place.Height(160), new Row { Spacing = 20 },
            Picture("Kept", Art.Get("brand/logo"), Color.White),
            Picture("Stretched", Art.Get("brand/logo"), Color.White, keepsAspect: false)),
    ];

    /// <summary>
    /// The spacing of 30 leaves the glow of 18 room before it reaches the next panel.
    /// </summary>
    private static IEnumerable<SceneObject> Panels() =>
    [
        Heading("Panels: corners, border, glow, slant, gradients"),
        Node("Panels", Place.Height(160), new Row { Spacing = 30, Padding = 16 },
            Node("Rounded", new Panel { Fill = Palette.Raised, CornerRadius = 40, Border = new(Palette.Cyan, 4) }),
            Node("Glowing", new Panel { Fill = Palette.Magenta, CornerRadius = 16, Glow = new(Palette.Magenta, 18) }),
            Node("Slanted", new Panel { Fill = Palette.Orange, Slant = 0.3f }),
            Node("Gradient", new Panel { Fill = Brush.Vertical(Palette.Violet, Palette.Blue), CornerRadius = Corners.Top(40) }),
            Node("Sideways", new Panel { Fill = Brush.Horizontal(Palette.Green, Palette.Lime), CornerRadius = Corners.Round })),
    ];

    /// <summary>
    /// The inner panel stays larger than the window even when turned. At 12 degrees, the corner of
    /// the 600 by 150 window lies about 309 and 136 units from the centre along the panel's own
    /// axes, within its half size of 400 by 200. No bare corner shows, so the rounded edge that is
    /// seen belongs to the clip.
    /// </summary>
    private static IEnumerable<SceneObject> Clipping() =>
    [
        Heading("Clipping: a rounded window onto something larger"),
        Node("Clipped", Place.Height(180), new Panel { Fill = Palette.Panel },
            Node("Window", Place.Center(600, 150), new Clipper { CornerRadius = 30 },
                Node("Larger", Place.Center(800, 400), new Panel { Fill = Brush.Horizontal(Palette.Red, Palette.Gold) },
                    Rotated(12),
                    Node("Text", new Label { Text = "Cut at the window's edge, this text runs past both sides", Wraps = false })))),
    ];

    /// <summary>
    /// Frozen is an ordinary enabled button, so it is the group around it that stops the press. The
    /// veil comes after its button and is thus drawn over it, reaching 10 units past the node on
    /// all sides. Clicks get through to the button only because the veil's group does not block the
    /// pointer.
    /// </summary>
    private static IEnumerable<SceneObject> Groups() =>
    [
        Heading("Canvas groups: faded, not interactable, and a veil that lets clicks through"),
        Node("Groups", Place.Height(120), new Row { Spacing = 30 },
            Node("Faded", new CanvasGroup { Alpha = 0.4f }, Button("Ghost")),
            Node("Blocked", new CanvasGroup { Interactable = false }, Button("Frozen")),
            Node("Covered", Button("Under", Palette.Blue),
                Node("Veil", Place.Fill(-10), new Panel { Fill = Palette.Ink.WithAlpha(0.6f), CornerRadius = 30 },
                    new CanvasGroup { BlocksPointer = false }))),
    ];

    /// <summary>
    /// Front covers 60 to 360 across and Back 240 to 540, so they overlap by 120 units. Back is the
    /// later sibling and would lie on top, but for the canvas that lifts Front. Lifted is 400 wide
    /// in a window of 300, so 50 units must be cut on either side in spite of its high sorting
    /// order.
    /// </summary>
    private static IEnumerable<SceneObject> Sorting() =>
    [
        Heading("Nested canvases: sorting order beats sibling order, a clip still holds"),
        Node("Sorting", Place.Height(220), new Panel { Fill = Palette.Panel },
            Button("Front", Palette.Green).With(Place.Left(300, 140).Move(60, 0), new Canvas { SortingOrder = 5 }),
            Button("Back", Palette.Blue).With(Place.Left(300, 140).Move(240, 30)),
            Node("Window", Place.Right(300, 120).Move(-60, 0), new Panel { Fill = Palette.Raised }, new Clipper(),
                Button("Lifted", Palette.Violet).With(Place.Center(400, 80), new Canvas { SortingOrder = 50 }))),
    ];

    /// <summary>
    /// Both contents must be larger than their windows, or there is nothing to scroll. Twenty rows
    /// of 90 with 19 gaps of 16 and the padding make 2136 units in a window of 420. The pins form a
    /// three by three grid around the centre: the remainder gives the column and the whole division
    /// the row, so spot 5 is Pin6 at (900, 0). The outermost pins reach 1000 by 650 from the
    /// centre, inside the city's half size of 1300 by 900.
    /// </summary>
    private static IEnumerable<SceneObject> Scrolling() =>
    [
        Heading("Scrolling: a list (wheel and drag) and a map on both axes (drag)"),
        Node("List", Place.Height(420), new Panel { Fill = Palette.Panel }, new Clipper(),
            Node("Rows", Place.Top(0), new Column { Fit = Fit.Height, Spacing = 16, Padding = 16 },
                All(Enumerable.Range(1, 20).Select(number => Button($"Row{number}", Palette.Blue).With(Place.Height(90)))))
                .As(out var rows),
            new ScrollView { Content = rows.Transform }),
        Node("Map", Place.Height(420), new Image(), new Clipper(),
            Node("City", Place.Center(2600, 1800), new Panel { Fill = Brush.Horizontal(Palette.Raised, Palette.Green) },
                All(Enumerable.Range(0, 9).Select(spot =>
                    Button($"Pin{spot + 1}", Palette.Magenta).With(Place.Center(200, 100).Move(
                        (spot % 3 - 1) * 900, (spot / 3 - 1) * 600))))).As(out var city),
            new ScrollView { Content = city.Transform, Horizontal = true, AcceptsWheel = false }),
    ];

    /// <summary>
    /// The node is captured first because both tracks of its clip act on it. Defining the clip does
    /// not play it; Open does that once the tree is on the stage.
    /// </summary>
    private static IEnumerable<SceneObject> Motion() =>
    [
        Heading("A looping clip: spin and pulse"),
        Node("Motion", Place.Height(200),
            Node("Spinner", Place.Center(140, 140), new Image { Sprite = Glyphs.Spinner, Color = Palette.Cyan })
                .As(out var spinner).With(new ClipPlayer
                {
                    Clips =
                    [
                        new("Spin", new ClipTrack(spinner, ClipProperty.Rotation, Spin),
                            new ClipTrack(spinner, ClipProperty.Scale, Pulse)) { Loops = true },
                    ],
                })),
    ];

    /// <summary>
    /// Each heading has the same node name, so it can't serve for a lookup with Single. The text
    /// sits at the bottom of its box, close to the samples it announces.
    /// </summary>
    private static SceneObject Heading(string text) => Node("Heading", Place.Height(56),
        new Label { Text = text, Font = Fonts.Header, FontSize = 30, Color = Palette.Quiet, Alignment = Alignment.BottomLeft });

    /// <summary>
    /// No height is set here, unlike in most samples, so that the column can take it from the
    /// wrapped text.
    /// </summary>
    private static SceneObject Text(
        string name, string text, Alignment alignment = Alignment.Center, SpriteAtlas? sprites = null) => Node(name,
        new Label { Text = text, Font = Fonts.Body, FontSize = 40, Alignment = alignment, InlineSprites = sprites });

    /// <summary>
    /// The name is also the caption and what the status bar reports. No place is set: callers leave
    /// it to a row or add one through With.
    /// </summary>
    private static SceneObject Button(string name, Color? color = null, bool interactable = true)
    {
        var button = Node(name, new Panel { Fill = color ?? Palette.Magenta, CornerRadius = 24 },
            Node("Caption", new Label { Text = name, FontSize = 40, Font = Fonts.Header }));
        // The ring is made from the finished node, so it has to be added in a second step. It is
        // captured on the way in, so that the Button after it can take it as its focus mark.
        return button.With(Parts.FocusRing(button).As(out var ring), new Button { Interactable = interactable, FocusMark = ring });
    }

    /// <summary>
    /// Hint and text have the same inset of 24, so typing starts where the hint stood. A height of
    /// 100 leaves 52 units for the text, and 200 leaves 152. The clipper cuts off what runs past
    /// the box.
    /// </summary>
    private static SceneObject Field(string name, float height, bool multiline) =>
        Node(name, Place.Height(height), new Panel { Fill = Palette.Raised, CornerRadius = 16 }, new Clipper(),
            Node("Hint", Place.Fill(24), new Label { Text = $"{name}…", Color = Palette.Quiet, Alignment = Alignment.TopLeft })
                .As(out var hint),
            Node("Text", Place.Fill(24), new Label().As(out var label)),
            new InputField { Label = label, Placeholder = hint, IsMultiline = multiline });

    /// <summary>
    /// The picture is inset by 16 in a panel of its own, which makes the box visible and shows
    /// whether the sprite fills it or keeps its shape.
    /// </summary>
    private static SceneObject Picture(string name, Sprite sprite, Color tint, bool keepsAspect = true) =>
        Node(name, new Panel { Fill = Palette.Raised, CornerRadius = 12 },
            Node("Sprite", Place.Fill(16), new Image { Sprite = sprite, Color = tint, PreserveAspect = keepsAspect }));
}
