/*
 * Checks what Instantiate does with the components of a copied tree: references to objects inside
 * it are turned to their copies, references outside it stay shared, and run-time state is left
 * behind. The private Card, Link and Step types hold references and values in many shapes, such as
 * arrays, lists, dictionaries, records and tuples, so that each shape is followed.
 */
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class CopyTests : StageTest
{
    [Fact]
    public void References_into_the_tree_follow_the_copy_and_the_others_are_shared()
    {
        // This node stays outside the template, so the copy must point to this very object and
        // label.
        var outsider = Node("Outsider", new Label().As(out var outside));
        var template = Node("Card",
            Node("Title", new Label { Text = "Docks" }.As(out var title)).As(out var titleObject),
            new Card
            {
                Title = title,
                Objects = [titleObject, outsider],
                Labels = [title, outside],
                Links = [new Link(title, (titleObject.Transform, 2))],
                ByName = new() { ["title"] = title },
                Step = new Step { Target = title, Plays = 3 },
            });

        var card = template.Instantiate().Require<Card>();

        var copiedTitle = card.Owner.Children[0].Require<Label>();
        Assert.NotSame(title, copiedTitle);
        Assert.Equal("Docks", copiedTitle.Text);
        // The copy's OnWake already saw the copied title, so references are turned before a
        // component wakes.
        Assert.Same(copiedTitle, card.TitleAtWake);
        Assert.Equal([copiedTitle.Owner, outsider], card.Objects);
        Assert.Equal([copiedTitle, outside], card.Labels);
        Assert.Equal([new Link(copiedTitle, (copiedTitle.Transform, 2))], card.Links);
        Assert.Same(copiedTitle, card.ByName["title"]);
        // Target can be set only when the object is made and is carried over; Plays has an
        // internal setter and starts again at 0.
        Assert.Equal((copiedTitle, 0), (card.Step.Target, card.Step.Plays));
        // Copying must leave the template's own references as they were.
        Assert.Equal([title, outside], template.Require<Card>().Labels);
    }

    [Fact]
    public void A_copy_of_a_live_object_has_its_present_values_but_none_of_its_run_time_state()
    {
        var live = Stage.Add(Node("Card", Place.TopLeft(100, 50), new Card { Price = 5 }.As(out var original)));
        (original.Price, original.Selection, original.Pressed) = (7, "chosen", () => { });
        original.Listeners.Add("listener");
        live.Transform.SizeDelta *= 2;

        var copy = live.Instantiate();

        var card = copy.Require<Card>();
        // One wake is the copy's own; had the original's count been carried over, it would be 2.
        Assert.Equal((7, 1), (card.Price, card.Wakes));
        Assert.Equal((null, null), (card.Selection, card.Pressed));
        Assert.Empty(card.Listeners);
        Assert.Equal(live.Transform.WorldBounds, copy.Transform.WorldBounds);
        Assert.NotEqual(live.InstanceId, copy.InstanceId);
    }

    /// <summary>
    /// The label sits both directly in a record and, through its transform, in a nested tuple, so
    /// the copy has to rebuild both.
    /// </summary>
    private sealed record Link(Label Label, (SceneRect Rect, int Weight) Spot);

    [Authored]
    private sealed class Step
    {
        public Label? Target { get; init; }

        public int Plays { get; internal set; }
    }

    private sealed class Card : Component
    {
        public int Price;

        public Label? Title { get; init; }

        public SceneObject[] Objects { get; init; } = [];

        public IReadOnlyList<Label> Labels { get; init; } = [];

        public List<Link> Links { get; init; } = [];

        public Dictionary<string, Label> ByName { get; init; } = [];

        public Step Step { get; init; } = new();

        /// <summary>
        /// The setter is public, so without the attribute nothing would mark this as run-time
        /// state.
        /// </summary>
        [Transient]
        public string? Selection { get; set; }

        /// <summary>
        /// A handler is not copied, although the property has a public setter and no attribute.
        /// </summary>
        public Action? Pressed { get; set; }

        /// <summary>
        /// There is no setter, and the copy begins with an empty list of its own.
        /// </summary>
        public List<string> Listeners { get; } = [];

        public int Wakes { get; private set; }

        public Label? TitleAtWake { get; private set; }

        protected override void OnWake() => (Wakes, TitleAtWake) = (Wakes + 1, Title);
    }
}
