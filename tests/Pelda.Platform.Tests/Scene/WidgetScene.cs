/*
 * Builds one screen of buttons, a dropdown, text fields, a scrolling list and a scrolling map for
 * the widget tests to operate. Build describes the tree as a template, and Open instantiates it
 * under the stage root and attaches the click handlers to that copy. Inside the template, As hands
 * out a node or component so that a later argument can refer to it, which makes the order of
 * arguments matter. Tests find nodes by name and step through them with the arrow keys, so names
 * and order are part of the contract.
 */
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

/// <summary>One screen with every widget on it.</summary>
public static class WidgetScene
{
    private static readonly Color Ground = Color.Hex(0x222B4D);
    private static readonly Color Accent = Color.Hex(0xFF3C7D);
    /// <summary>
    /// Rises from 0 to 12 at 0.25 and is back at 0 at 0.5, so the clip ends where it began.
    /// </summary>
    private static readonly Curve Wobble = new(new(0, 0), new(0.25f, 12), new(0.5f, 0));

    /// <summary>Opens a copy, as the game does. Its status line names the button that was clicked last.</summary>
    public static SceneObject Open(Stage stage)
    {
        var screen = Build().Instantiate(stage.Root);
        var status = screen.FindAll("Status").Single().Require<Label>();
        // This reaches the rows, the map's pin and the locked button too. Each handler keeps its
        // own button, so the status shows the name of the one clicked.
        foreach (var button in screen.GetAllInTree<Button>())
            button.Clicked += () => status.Text = button.Owner.Name;

        // Single throws if the name is missing or occurs twice. Emitter and player are taken from
        // the copy, not from the template.
        var party = screen.FindAll("Party").Single();
        party.Require<Button>().Clicked += party.Require<ParticleEmitter>().Play;
        party.Require<Button>().Clicked += () => party.Require<ClipPlayer>().Play("Wobble");
        return screen;
    }

    private static SceneObject Build() => Node("Widgets", new Camera { Background = Color.Hex(0x0B1020) },
        new Column { Padding = 40, Spacing = 30 },
        Node("Status", Place.Height(60), new Label { Text = "Ready", FontSize = 48 }),
        Node("Buttons", Place.Height(120), new Row { Spacing = 30 },
            Button("Race"), Button("Locked", interactable: false), Party()),
        Languages(),
        Field("Name", height: 100, multiline: false),
        Field("Feedback", height: 200, multiline: true),
        List(),
        Map());

    /// <summary>
    /// The name serves as node name, caption and status text. The focus frame starts hidden and
    /// reaches 8 beyond the button on each side.
    /// </summary>
    private static SceneObject Button(string name, bool interactable = true) =>
        Node(name, new Panel { Fill = Accent, CornerRadius = 24 },
            Node("Caption", new Label { Text = name, FontSize = 44 }),
            Node("Focus", Inactive, Place.Fill().Inset(-8), new Panel { Fill = Color.Clear, Border = new(Color.White, 6) })
                .As(out var focus),
            new Button { Interactable = interactable, FocusMark = focus });

    /// <summary>
    /// The track names the template's node, yet playing must turn the copy, so instantiating has to
    /// redirect this reference.
    /// </summary>
    private static SceneObject Party() => Button("Party").As(out var party).With(
        new ParticleEmitter { Burst = 40, PerSecond = 30, Colors = [Color.Hex(0xFFD468), Color.Hex(0x3DDC97)] },
        new ClipPlayer
        {
            Clips = [new("Wobble", new ClipTrack(party, ClipProperty.Rotation, Wobble))],
        });

    /// <summary>
    /// The choices hang by their top from the bottom edge of the field, and their own canvas with
    /// order 100 puts them above the widgets that follow. The inactive option is the pattern for
    /// the three languages. Its label and mark, then the option and the list, are all assigned
    /// before the Dropdown reads them.
    /// </summary>
    private static SceneObject Languages() => Node("Language", Place.Height(100), new Panel { Fill = Ground, CornerRadius = 16 },
        Node("Caption", new Label().As(out var caption)),
        Node("Choices", Place.Bottom(0).PivotAt(Alignment.Top), Inactive,
            new Canvas { SortingOrder = 100 }, new Column { Fit = Fit.Height },
            Node("Option", Place.Height(96), Inactive, new Panel { Fill = Color.Hex(0x39457A) },
                Node("Mark", Place.Left(24, 24).Move(40, 0), new Panel { Fill = Accent, CornerRadius = 12 }).As(out var mark),
                Node("Text", new Label().As(out var text)),
                new DropdownOption { Label = text, Mark = mark }.As(out var option))).As(out var list),
        new Dropdown { Caption = caption, List = list, OptionTemplate = option, Options = ["English", "Svenska", "Suomi"] });

    /// <summary>
    /// The hint is a node of its own beside the text, so it can be hidden without touching what was
    /// typed. The clipper cuts off text that has scrolled out.
    /// </summary>
    private static SceneObject Field(string name, float height, bool multiline) =>
        Node(name, Place.Height(height), new Panel { Fill = Ground, CornerRadius = 16 }, new Clipper(),
            Node("Hint", new Label { Text = name, Color = Color.Hex(0x9AA6CC) }).As(out var hint),
            Node("Text", Place.Fill(24), new Label().As(out var label)),
            new InputField { Label = label, Placeholder = hint, IsMultiline = multiline });

    /// <summary>
    /// Twenty rows of 100 with 19 gaps of 20 make 2380, well over the 500 in view, so there is
    /// something to scroll.
    /// </summary>
    private static SceneObject List() => Node("List", Place.Height(500), new Panel { Fill = Ground }, new Clipper(),
        Node("Rows", Place.Top(0), new Column { Fit = Fit.Height, Spacing = 20 },
            All(Enumerable.Range(1, 20).Select(number => Button($"Row{number}").With(Place.Size(800, 100))))).As(out var rows),
        new ScrollView { Content = rows.Transform });

    /// <summary>
    /// The city exceeds the map in both directions, so it can be dragged sideways as well.
    /// </summary>
    private static SceneObject Map() => Node("Map", Place.Height(500), new Image(), new Clipper(),
        Node("City", Place.Center(3000, 2000), new Panel { Fill = Brush.Horizontal(Ground, Color.Hex(0x3DDC97)) },
            Button("Pin").With(Place.Center(200, 100))).As(out var city),
        new ScrollView { Content = city.Transform, Horizontal = true, AcceptsWheel = false });
}
