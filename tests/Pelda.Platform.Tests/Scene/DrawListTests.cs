/*
 * Checks the stage's draw list: its order, its clips and groups, its hit tests and its reuse of
 * earlier parts when something changes. The central check, AssertBuiltAfresh, copies the stage's
 * objects to a new stage and compares both lists, so any edit can be tested without an expected
 * list written by hand. Random trees from Grown and random changes from Edit feed the property
 * tests, while named edits cover changes above other changes. HoverLog follows which object the
 * mouse is over, for comparison with a direct hit test.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using CsCheck;
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class DrawListTests : StageTest
{
    [Fact]
    public void Sorting_orders_rule_over_the_tree_while_clips_above_still_apply()
    {
        // The Map reaches 100 units each way from the centre. Far lies 400 to the right, wholly
        // outside the clip, so only five of the six panels are listed.
        Stage.Add(Node("Map", Place.Center(200, 200), new Clipper(), new Panel(),
            Node("Node", Place.Center(600, 600), new Canvas { SortingOrder = 5 }.As(out var canvas), new Panel(),
                Node("Pin", new Panel())),
            Node("Far", Place.Center(50, 50).Move(400, 0), new Panel()),
            Node("Road", new Panel())));
        Stage.Add(Node("Sheet", new Panel()));

        // The list runs from back to front. Node comes after Sheet because of its sorting order
        // and takes its child Pin along.
        Assert.Equal(["Map", "Road", "Sheet", "Node", "Pin"], HitsAt(Vector2.Zero));
        // Node alone would reach to 300, but the Map's clip ends at 100, so a higher sorting order
        // does not free it from the clip.
        Assert.Equal(["Sheet"], HitsAt(new Vector2(150, 0)));
        Assert.Equal(5, Stage.DrawList.Items.Length);

        canvas.OverrideSorting = false;
        Assert.Equal(["Map", "Node", "Pin", "Road", "Sheet"], HitsAt(Vector2.Zero));
    }

    [Fact]
    public void Groups_combine_down_the_tree_until_one_ignores_its_parents()
    {
        Stage.Add(Node("Outer", new CanvasGroup { Alpha = 0.5f, BlocksPointer = false, Interactable = false },
            Node("Inner", new CanvasGroup { Alpha = 0.5f }, new Panel()).As(out var inner),
            Node("Apart", new CanvasGroup { Alpha = 0.8f, IgnoreParentGroups = true }, new Panel()).As(out var apart)));

        // Inner has 0.5 of 0.5, which is 0.25, and also inherits the outer refusal of pointers and
        // interaction. Apart ignores its parents and keeps its own 0.8 and its own defaults.
        Assert.Equal([0.25f, 0.8f], Stage.DrawList.Items.ToArray().Select(item => item.Context.Alpha));
        Assert.Equal(["Apart"], HitsAt(Vector2.Zero));
        Assert.Equal((false, true), (CanvasGroup.AllowsInteraction(inner), CanvasGroup.AllowsInteraction(apart)));
    }

    [Fact]
    public void A_list_built_on_from_the_last_equals_one_built_afresh_after_any_edits() =>
        Gen.Select(Gen.Int.Uniform, Gen.Int.Uniform.Array[1, 30]).Sample((seed, edits) =>
        {
            using var scene = new TestStage();
            var random = new Random(seed);
            var nodes = Grown(random, scene.Stage);

            // This first check also builds the stage's list, so the edits below have an earlier
            // list to be built on from.
            AssertBuiltAfresh(scene.Stage);
            foreach (var edit in edits)
            {
                Edit(new Random(edit), scene, nodes);
                // An edit divisible by 3 is not checked at once, so its change is still pending
                // when the next one comes and both go into one build.
                if (edit % 3 != 0) AssertBuiltAfresh(scene.Stage);
            }

            AssertBuiltAfresh(scene.Stage);
        }, threads: 1);

    /// <summary>Between edits the list is built once, several times or not at all, as a window's frames would build it.</summary>
    [Fact]
    public void A_still_mouse_is_over_what_a_fresh_hit_test_finds_after_any_edits() =>
        Gen.Select(Gen.Int.Uniform, Gen.Int.Uniform.Array[1, 30]).Sample((seed, edits) =>
        {
            using var scene = new TestStage();
            var random = new Random(seed);
            var nodes = Grown(random, scene.Stage);

            var hover = new HoverLog();
            hover.Mark(nodes);
            // Sweep runs in the Components phase of each frame while the subscription lives.
            using var sweep = scene.Loop.Frames.On(FramePhase.Components, hover.Sweep, static () => TimeSpan.MaxValue);
            // Index 0 is the root, so this picks one of the 24 grown objects and aims at the
            // middle of it.
            var point = Stage.WorldToScreen(nodes[1 + random.Next(24)].Transform.WorldBounds.Center);
            scene.MoveTo(point).Advance(0.1);
            foreach (var edit in edits)
            {
                // The mouse leaves the window now and then, and comes back to a point beside the last.
                if (edit % 5 == 0) scene.Send(new InputReport.MouseLeft());
                Edit(new Random(edit), scene, nodes);
                hover.Mark(nodes);
                // The quarter step is stored in point as well, so the hit test below asks about
                // the place where the mouse really is.
                if (edit % 5 == 0) scene.MoveTo(point += new Vector2(0.25f, 0));
                if (edit % 3 == 0) _ = scene.Stage.DrawList;
                // Without a frame here, this edit and the next reach the hover logic together.
                if (edit % 4 == 0) continue;

                scene.Loop.StepWhileDue();
                // The mouse has not moved for most edits, so the frame must notice by itself that
                // something else now lies under it. Both sides are null when nothing does.
                Assert.Equal(scene.Stage.TopHitAt(point)?.Path, hover.Entered?.Path);
            }
        }, threads: 1);

    [Fact]
    public void A_change_deep_inside_a_reused_part_shows_and_hits_where_it_now_is()
    {
        Stage.Add(Node("Map", Place.Center(800, 800),
            Node("Card", Place.Center(200, 200).Move(-200, 0), new Panel(), Node("Badge", Place.Center(40, 40), new Panel())
                .As(out var badge)),
            Node("Other", Place.Center(200, 200).Move(200, 0), new Panel(), Node("Pin", Place.Center(40, 40), new Panel()))));
        Assert.Equal(["Map/Card/Badge"], HitPaths(new Vector2(-200, 0)));

        // The badge now measures 80 by 80 around (-200, 80) and spans 40 to 120 in height. The
        // point at 110 is beyond the card's edge at 100 and beyond the badge's edge without the
        // scale, so both changes must have arrived, while the old place hits only the card.
        badge.Transform.AnchoredPosition = new Vector2(0, 80);
        badge.Transform.LocalScale = new Vector3(2);

        Assert.Equal(["Map/Card"], HitPaths(new Vector2(-200, 0)));
        Assert.Equal(["Map/Card/Badge"], HitPaths(new Vector2(-200, 110)));
        Assert.Equal(["Map/Other/Pin"], HitPaths(new Vector2(200, 0)));
        AssertBuiltAfresh(Stage);
    }

    /// <summary>
    /// The theory passes only the names, which the test looks up in EditsAbove, so a new entry
    /// there is tested without further change.
    /// </summary>
    public static TheoryData<string> Edits() => [.. EditsAbove.Keys];

    /// <summary>
    /// An object above a change lists again what changed on it too, whether it changed in the same frame or alone, and hands
    /// on what did not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void A_change_above_a_change_shows_as_one_built_afresh(string edit)
    {
        Stage.Add(Node("Map", Place.Center(600, 600), new Clipper(), new Canvas { SortingOrder = 1 }, new CanvasGroup(), new Panel(),
            Node("Side", Place.Center(100, 100).Move(-200, 0), new Panel()),
            Node("Card", Place.Center(300, 300), new Panel(),
                Node("Badge", Place.Center(100, 100), new Panel()).As(out var badge),
                Node("Empty", Place.Center(10, 10)))).As(out var map));
        Stage.Add(Node("Sheet", Place.Center(100, 100).Move(0, 400), new Panel(), new Canvas { SortingOrder = 0 }));
        Stage.Add(Node("Note", Place.Center(100, 100).Move(0, -400), new Panel()).As(out var note));
        // The list must have been built once before the first step, or there would be nothing to
        // reuse.
        AssertBuiltAfresh(Stage);

        // With the badge, then alone, then beside a change elsewhere that hands on what lies between.
        for (var step = 1; step <= 4; step++)
        {
            // Step 1 scales only the badge, to 1.1. Step 2 scales it to 1.2 and applies the edit,
            // step 3 applies the edit again alone, and step 4 scales the badge to 1.4 together
            // with the note.
            if (step != 3) badge.Transform.LocalScale = new Vector3(1 + 0.1f * step);
            if (step is 2 or 3) EditsAbove[edit](map);
            if (step == 4) note.Transform.LocalScale = new Vector3(1.5f);
            Loop.Step();
            AssertBuiltAfresh(Stage);
        }
    }

    /// <summary>
    /// Each edit is applied twice to the same map, in steps 2 and 3, so it has to bear its own
    /// result. The canvas, for instance, is looked up with Get and a null check, because the second
    /// time it is gone.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> EditsAbove = new()
    {
        ["its clipper off"] = map => map.Require<Clipper>().Enabled = false,
        ["its clipper rounded"] = map => map.Require<Clipper>().CornerRadius = 20,
        ["its group faded"] = map => map.Require<CanvasGroup>().Alpha = 0.5f,
        ["its group off"] = map => map.Require<CanvasGroup>().Enabled = false,
        ["its canvas sorted under"] = map => map.Require<Canvas>().SortingOrder = -1,
        ["its canvas removed"] = map => map.Get<Canvas>()?.Destroy(),
        ["its panel off"] = map => map.Require<Panel>().Enabled = false,
        ["a panel added"] = map => map.Find("Card")!.Add(new Panel()),
        ["a group added"] = map => map.Find("Card")!.Add(new CanvasGroup { Alpha = 0.25f }),
        ["a camera added"] = map => map.Find("Card")!.Add(new Camera { Background = new Color(0, 0, 1) }),
        ["a sibling hidden"] = map => map.Find("Side")!.SetActive(false),
        ["the card moved"] = map => map.Find("Card")!.Transform.AnchoredPosition = new Vector2(50, 0),
        ["the map resized"] = map => map.Transform.SizeDelta = new Vector2(500, 500),
        ["the map pivoted"] = map => map.Transform.Pivot = new Vector2(0, 0),
        ["the badge moved to the side"] = map => map.Find("Badge")!.SetParent(map.Find("Side")!),
        ["the empty leaf given a panel"] = map => map.Find("Empty")!.Add(new Panel()),
        ["its first child sent to the front"] = map => map.Children[0].SetAsLastSibling(),
        ["the empty leaf given a camera"] = map => map.Find("Empty")!.Add(new Camera { Background = new Color(0, 1, 0) }),
    };

    public static TheoryData<string> Departures() => [.. Departing.Keys];

    [Theory]
    [MemberData(nameof(Departures))]
    public void An_object_destroyed_after_it_was_listed_is_not_held_for_the_list(string departure)
    {
        var badge = Departed(departure);
        Loop.Step();
        _ = Stage.DrawList;

        // The second collection takes what the first one left to finalizers, so an object still
        // alive afterwards is held by a reference.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(badge.IsAlive);
    }

    /// <summary>How an object listed under a card leaves the stage: the card is listed once more afterwards, or never.</summary>
    private static readonly Dictionary<string, Action<SceneObject, SceneObject>> Departing = new()
    {
        ["while it shows"] = (_, badge) => badge.Destroy(),
        ["after a change through it, under a card hidden since"] = (card, badge) =>
        {
            // The badge changes while its card is still shown, but the card is hidden when the
            // list is next read. What was kept for the card is thus not replaced by a later
            // listing, and must not hold the badge once it is destroyed.
            badge.Transform.LocalScale = new Vector3(2);
            card.SetActive(false);
            _ = Stage.Current.DrawList;
            badge.Destroy();
        },
    };

    // Apart, so that no local of the test holds the badge.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Departed(string departure)
    {
        Stage.Add(Node("Card", Place.Center(300, 300), new Panel(), Node("Badge", Place.Center(100, 100), new Panel()).As(out var badge))
            .As(out var card));
        // The list is read before the departure, since only an object that was listed could be
        // held by the list.
        _ = Stage.DrawList;
        Departing[departure](card, badge);
        return new(badge);
    }

    /// <summary>The root, and a random tree of objects below it.</summary>
    private static List<SceneObject> Grown(Random random, Stage stage)
    {
        // The root stays at index 0, which Edit and HoverLog.Mark rely on to leave it out. Each
        // new object takes its parent from those already grown, so the tree can become both deep
        // and wide.
        List<SceneObject> nodes = [stage.Root];
        for (var i = 0; i < 24; i++)
            nodes.Add(Grow(random, nodes[random.Next(nodes.Count)], nodes.Count));
        return nodes;
    }

    /// <summary>
    /// The same seed gives the same object only while the order and number of draws stay the same;
    /// a draw added or moved here changes what a recorded failing seed produces. Three objects in
    /// four get a panel, one in six each a clipper, a canvas and a group, one in ten a camera, and
    /// one in eight begins hidden.
    /// </summary>
    private static SceneObject Grow(Random random, SceneObject parent, int id)
    {
        var place = Place.Center(random.Next(20, 400), random.Next(20, 400)).Move(random.Next(-300, 300), random.Next(-300, 300));
        var node = Node($"N{id}", place);
        if (random.Next(4) > 0) node.Add(new Panel());
        if (random.Next(6) == 0) node.Add(new Clipper { CornerRadius = random.Next(2) * 8 });
        if (random.Next(6) == 0) node.Add(new Canvas { SortingOrder = random.Next(-2, 3) });
        if (random.Next(6) == 0) node.Add(new CanvasGroup { Alpha = 0.5f, BlocksPointer = random.Next(2) == 0 });
        if (random.Next(10) == 0) node.Add(new Camera { Background = new Color(random.NextSingle(), 0, 0) });
        if (random.Next(8) == 0) node.SetActive(false);
        node.SetParent(parent);
        return node;
    }

    private static void Edit(Random random, TestStage scene, List<SceneObject> nodes)
    {
        // With only the root left, the index below would be 1 and out of range.
        if (nodes.Count == 1) return;
        var node = nodes[1 + random.Next(nodes.Count - 1)];
        var other = nodes[random.Next(nodes.Count)];
        var rect = node.Transform;
        // A case whose condition is not met does nothing, so an edit may leave the scene as it
        // was, which the comparisons must bear too.
        switch (random.Next(15))
        {
            case 0:
                rect.AnchoredPosition += new Vector2(random.Next(-50, 50), random.Next(-50, 50));
                break;
            case 1:
                rect.LocalScale = new Vector3(0.5f + random.NextSingle());
                break;
            case 2:
                node.SetActive(!node.IsActive);
                break;
            // The new parent must not lie within the moved object, since that would close the tree
            // into a circle.
            case 3 when !other.IsWithin(node):
                node.SetParent(other, worldPositionStays: random.Next(2) == 0);
                break;
            case 4:
                node.SetSiblingIndex(random.Next(4));
                break;
            case 5 when node.Get<Graphic>() is { } graphic:
                graphic.Enabled = !graphic.Enabled;
                break;
            case 6:
                (node.Get<Canvas>() ?? node.Add(new Canvas())).SortingOrder = random.Next(-2, 3);
                break;
            case 7:
                (node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup())).Alpha = random.NextSingle();
                break;
            case 8:
                rect.SizeDelta = new Vector2(random.Next(0, 400), random.Next(0, 400));
                break;
            case 9:
                // The new object joins the list, so later edits can pick it; in the hover test it
                // has no handler until Mark runs again.
                nodes.Add(Grow(random, node, nodes.Count));
                break;
            case 10:
                // Hidden, changed deep inside and shown again, all before the list is built.
                node.SetActive(false);
                // On an object with nothing below it this finds null and assigns nothing, leaving
                // just the hiding and showing.
                nodes.FirstOrDefault(below => below != node && below.IsWithin(node))?.Transform.LocalScale = new Vector3(1.5f);
                node.SetActive(true);
                break;
            case 11:
                node.Destroy();
                scene.Loop.Step();
                // Objects that went with the destroyed one leave the list too, or a later edit
                // would work on something no longer in the scene.
                nodes.RemoveAll(gone => gone.IsDestroyed);
                break;
            // A hover log's own handlers are left alone: one switched off and on again hears nothing of a mouse that stayed.
            case 12 when node.Components.Skip(1).Where(part => part is not IHoverHandler).ToArray() is [_, ..] parts:
                var part = parts[random.Next(parts.Length)];
                part.Enabled = !part.Enabled;
                break;
            // The loop steps after the removal, so the next build meets a scene from which the
            // part has gone.
            case 13 when node.Components.Skip(1).Where(part => part is not IHoverHandler).ToArray() is [_, ..] parts:
                parts[random.Next(parts.Length)].Destroy();
                scene.Loop.Step();
                break;
            case 14:
                (node.Get<Clipper>() ?? node.Add(new Clipper())).CornerRadius = random.Next(2) * 12;
                (node.Get<Camera>() ?? node.Add(new Camera())).Background = new Color(0, random.NextSingle(), 0);
                break;
        }
    }

    /// <summary>What a handler on every object is told: the object that the mouse last came over, while it is there.</summary>
    private sealed class HoverLog
    {
        public SceneObject? Entered { get; private set; }

        /// <summary>Forgets, after a frame's pointer events, one that stopped, since nobody tells it that the mouse left.</summary>
        public void Sweep()
        {
            // The pattern fails for no object, for an object without a handler and for a handler
            // that no longer runs, and in each case nothing is left as entered.
            if (Entered?.Get<Handler>() is not { IsRunning: true }) Entered = null;
        }

        public void Mark(List<SceneObject> nodes)
        {
            foreach (var node in nodes.Skip(1))
            {
                // Mark runs again after each edit for objects grown since; the check keeps an
                // object from getting a second handler.
                if (node.Get<Handler>() is null) node.Add(new Handler(this));
            }
        }

        private sealed class Handler(HoverLog log) : Component, IHoverHandler
        {
            public void OnPointerEnter(PointerEvent pointer) => log.Entered = Owner;

            /// <summary>
            /// Only the object still recorded clears the record. If the next object's enter came
            /// before this exit, its entry stays.
            /// </summary>
            public void OnPointerExit(PointerEvent pointer) => log.Entered = log.Entered == Owner ? null : log.Entered;
        }
    }

    /// <summary>Compares the stage's list with that of a copy of its objects on a stage of their own, never listed.</summary>
    private static void AssertBuiltAfresh(Stage stage)
    {
        // The list under test is read before the copy is made, and its background is compared
        // along with its items.
        var (background, built) = Described(stage);
        using var fresh = new TestStage();
        foreach (var child in stage.Root.Children)
            child.Instantiate(fresh.Stage.Root);
        // Arrays inside a tuple are equal only when they are the same array, so the comparer goes
        // through their items in order.
        Assert.Equal(Described(fresh.Stage), (background, built), (a, b) => a.Item1 == b.Item1 && a.Item2.SequenceEqual(b.Item2));
    }

    /// <summary>
    /// An item is described by its object's path, graphic type, matrix and drawing context, never
    /// by identity, since the copies are other objects.
    /// </summary>
    private static (Color, (string, Matrix3x2, DrawContext)[]) Described(Stage stage) =>
        (stage.DrawList.Background, [.. stage.DrawList.Items.ToArray().Select(item =>
            ($"{item.Graphic.Owner.Path} {item.Graphic.GetType().Name}", item.LocalToWorld, item.Context))]);

    /// <summary>
    /// Reversing the back-to-front list and taking one leaves the topmost hit, or nothing at all.
    /// HitsAt below gives every hit, from back to front.
    /// </summary>
    private IEnumerable<string> HitPaths(Vector2 point) => Stage.DrawList.Items.ToArray()
        .Where(item => item.IsHitAt(point)).Select(item => item.Graphic.Owner.Path).Reverse().Take(1);

    private IEnumerable<string> HitsAt(Vector2 point) =>
        Stage.DrawList.Items.ToArray().Where(item => item.IsHitAt(point)).Select(item => item.Graphic.Owner.Name);
}
