/*
 * Builds a scene by hand, a city picture inside two clippers with a grid of cards laid over it,
 * and lets a caller move it without any game rules behind it. The constructor builds the tree and
 * calls Card once for each index. Each call also puts its timer label and Claim button into two
 * lists, which CountDown and Pulse change later. Scroller, Content and ScrollRange give the caller
 * what it needs to scroll the picture.
 */
using System.Numerics;
using Pelda.Content;
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Bench;

/// <summary>The city with 54 text-heavy cards open at once, which is more than play ever shows.</summary>
internal sealed class CardMap
{
    private const int Cards = 54;
    private const int Columns = 6;

    private static readonly Font Heading = Font.Bold with { IsSlanted = true, IsAllCapitals = true };
    private static readonly Color Night = Color.Hex(0x0B1020);
    private static readonly Color Gold = Color.Hex(0xFFD468);
    private static readonly Color Cyan = Color.Hex(0x35D6F0);

    private readonly Sprite _city = Art("map/city");
    private readonly Sprite _cash = Art("resources/Cash");
    private readonly Sprite[] _missionTypes = [.. Enumerable.Range(1, 4).Select(type => Art($"missions/MissionType{type}"))];
    /// <summary>
    /// Card appends to both lists, so an entry's position is its card's index. CountDown relies on
    /// that when it writes the index into the text.
    /// </summary>
    private readonly List<Label> _timers = [];
    private readonly List<SceneRect> _claims = [];

    public CardMap()
    {
        Root = Node("Window", new Clipper(),
            Node("Scroller", new Clipper(),
                Node("Content", Place.Center(_city.Size.X, _city.Size.Y), new Image { Sprite = _city },
                    All(Enumerable.Range(0, Cards).Select(Card))).As(out var content)).As(out var scroller));
        (Scroller, Content) = (scroller.Transform, content.Transform);
    }

    public SceneObject Root { get; }

    public SceneRect Scroller { get; }

    public SceneRect Content { get; }

    /// <summary>
    /// Content is centred, so it can move by half of what overhangs the screen on each axis before
    /// an edge of the city shows.
    /// </summary>
    public Vector2 ScrollRange => (_city.Size - Stage.ScreenSize) / 2;

    public void CountDown(int frame)
    {
        // Cards take turns within a cycle of 120 frames, and since there are fewer than 120 cards
        // a frame changes one label or none. Frame 125 gives card 5 the text 00:05:58, while
        // frames 54 to 119 change nothing. The seconds run from 59 down to 0 over frames 0 to
        // 7199.
        for (var card = frame % 120; card < Cards; card += 120)
            _timers[card].Text = $"00:{card:00}:{59 - frame / 120:00}";
    }

    public void Pulse(float scale) => _claims.ForEach(claim => claim.LocalScale = new Vector3(scale));

    /// <summary>
    /// The sprite gets a function that opens the file, not an open stream, so a wrong name throws
    /// only when that function is called.
    /// </summary>
    private static Sprite Art(string name) => new(name, () => ContentFiles.Open($"art/{name}.svg"));

    /// <summary>
    /// The progress is the fill's right edge as a share of the bar. Over the 54 cards it goes from
    /// 0.3 up to 0.83 in one bar and from 0.9 down to 0.37 in the other, so it stays between 0 and
    /// 1.
    /// </summary>
    private static SceneObject Bar(string name, Color color, float progress, Label label) =>
        Node(name, Place.Height(44), new Panel { Fill = Night, CornerRadius = Corners.Round },
            Node("Fill", Place.Between(0, 0, progress, 1), new Panel { Fill = color, CornerRadius = Corners.Round }),
            Node("Text", label));

    private static Label Digits(string text) => new() { Text = text, Font = Font.Bold, FontSize = 30, Outline = new(Night, 3) };

    private SceneObject Card(int index)
    {
        // Subtracting the middle column, 2.5, and the middle row, 4, centres the grid of 6 by 9 on
        // the city. Card 0 lands at (-1400, -2080) and card 53 at (1400, 2080). Both numbers must
        // change along with Cards or Columns.
        var spot = (new Vector2(index % Columns, index / Columns) - new Vector2(2.5f, 4)) * new Vector2(560, 520);
        var card = Node($"Card{index}", Place.Center(440, 330).Move(spot.X, spot.Y), new Canvas { SortingOrder = 5 },
            new Panel
            {
                Fill = Brush.Vertical(Color.Hex(0x222B4D), Color.Hex(0x161D36)),
                CornerRadius = 28,
                Border = new(Cyan, 4),
                Glow = new(Cyan.WithAlpha(0.5f), 24),
            },
            Node("Body", new Column { Padding = 20, Spacing = 12 },
                Node("Head", Place.Height(96), new Row { Spacing = 16 },
                    Node("Type", Place.Size(88, 88), new Image { Sprite = _missionTypes[index % _missionTypes.Length] }),
                    Node("Name", new Label { Text = $"Mission: Harbour run {index}", Font = Heading, MinFontSize = 28 })),
                Bar("Progress", Cyan, 0.3f + index / 100f, Digits($"{index * 7} / 500")),
                Bar("Time", Gold, 0.9f - index / 100f, Digits("00:00:00").As(out var timer)),
                Node("Reward", new Row { Spacing = 12 },
                    Node("Phase", new Label { Text = $"Phase: <color=green>{index % 9 + 1}</color>/10", FontSize = 28 }),
                    Node("Icon", Place.Size(56, 56), new Image { Sprite = _cash }),
                    Node("Amount", Digits($"+{index * 15}")))),
            Node("Claim", Place.Bottom(240, 72).Move(0, -56).PivotAt(Alignment.Center),
                new Panel { Fill = Gold, CornerRadius = 12, Slant = 0.2f, Glow = new(Gold.WithAlpha(0.6f), 20) },
                Node("Text", new Label { Text = "Claim", Font = Heading, Color = Night })).As(out var claim));
        _timers.Add(timer);
        _claims.Add(claim.Transform);
        return card;
    }
}
