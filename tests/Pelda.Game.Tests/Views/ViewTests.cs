/*
 * Checks the identity, copying and collecting of views on a small stage with one frame, Shelf,
 * placed at x = 200. Card makes template views away from the stage at (10, 20), so the position of
 * a copy shows how it was attached to its parent. The tests go from a single view's id and
 * wrappers through copies and the asset factory to a container that manages a list of views.
 */
using System.Numerics;
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Views;

public sealed class ViewTests : IDisposable
{
    private readonly TestStage _scene = new(Node("Shelf", Place.Center(400, 400).Move(200, 0), new Frame()));

    private Frame Shelf => _scene.Find("Shelf").Require<Frame>();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_id_falls_back_to_the_name_and_reaches_the_wrapper_once()
    {
        // Fetched before the id changes: the wrapper keeps the id it was created with and is not
        // replaced when the view gets a new one.
        var wrapper = Shelf.GameObject;
        Shelf.Id = "Top";
        Assert.Equal(("Top", "Shelf"), (Shelf.Id, Shelf.GameObject.Id));
        Assert.Same(wrapper, Shelf.GameObject);

        Shelf.Id = "";
        Assert.Equal("Shelf", Shelf.Id);
        // A window answers with the name of its type argument even though an id was set.
        Assert.Equal("IWindow", new Window<IWindow> { Id = "Other" }.Id);
    }

    [Fact]
    public void A_copy_keeps_its_id_and_local_place_but_has_wrappers_of_its_own()
    {
        var template = Card("Bolt");
        var templateRect = template.RectTransform;
        var copy = template.CreateCopy(Shelf.RectTransform);

        Assert.Equal("Bolt", copy.Id);
        // The copy keeps its local (10, 20) below Shelf at (200, 0), which gives (210, 20). The
        // template's own wrapper still reports (10, 20).
        Assert.Equal(new Vector3(210, 20, 0), copy.RectTransform.Position);
        Assert.Equal(new Vector3(10, 20, 0), templateRect.Position);
    }

    [Fact]
    public void A_template_without_the_interface_cannot_be_copied()
    {
        // The frame names the interface as its type argument but does not implement it, which is
        // what copying requires.
        var template = Node("Plain", new Frame<IStandaloneFrame>()).Require<Frame<IStandaloneFrame>>();
        Assert.Equal(
            "Unable to copy Plain because it does not have a IStandaloneFrame component",
            Assert.Throws<InvalidOperationException>(template.CreateCopy).Message);
    }

    [Fact]
    public void A_factory_copies_the_first_match_or_falls_back_to_the_default()
    {
        var factory = new ViewAssetFactory<IStandaloneFrame, StandaloneFrame>
        {
            Prefabs = [Card("Bolt", "Old"), Card("Bolt", "New")],
        };
        var bolt = factory.CreateCopyOrDefault("Bolt");
        Assert.Equal("Old", bolt.GameObject.Name);

        // Ids match by exact case, so "bolt" finds nothing and the given default itself is
        // returned, moved below Shelf.
        Assert.Same(bolt, factory.CreateCopyOrDefault("bolt", Shelf.RectTransform, bolt));
        // The moved default keeps its world position. Had it kept its local one, it would be at
        // (210, 20).
        Assert.Equal(new Vector3(10, 20, 0), _scene.Find("Shelf/Old").Transform.Position);

        var error = Assert.Throws<InvalidOperationException>(() => factory.CreateCopyOrDefault("Nut"));
        Assert.Contains("no id Nut was found", error.Message);
        // The variants with error handling answer false and log instead of throwing, and the one
        // with a parent logs a longer message.
        Assert.False(factory.TryCreateCopyWithErrorHandling("Nut", out _));
        Assert.False(factory.TryCreateCopyWithErrorHandling("Nut", Shelf.RectTransform, out _));
        const string Unknown = "[TryCreateCopyWithErrorHandling]: Unable to create asset of type Pelda.Views.Engine.IStandaloneFrame with id Nut";
        Assert.Equal(
            [
                Unknown,
                Unknown + " because it was not found in the factory. Did you wrongly use Gameobject name or id as the id?",
            ],
            _scene.Loop.Machine.Console.Errors);
    }

    [Fact]
    public void A_container_shares_its_list_and_destroys_views_only_when_told_to()
    {
        List<StandaloneFrame> list = [];
        var container = new DynamicViewContainer<IStandaloneFrame, StandaloneFrame>(list);
        // Taken while the container is empty, yet it shows the later additions and the removal, so
        // it is a live view of the list.
        var all = container.GetAll();
        container.AddRange([Card("A").CreateCopy(), Card("B").CreateCopy(), Card("C").CreateCopy()]);

        var removed = container.Remove("B");
        Assert.Equal(["A", "C"], all.Select(card => card.Id));
        Assert.Throws<KeyNotFoundException>(() => container.Remove("B"));
        Assert.False(container.Contains("a"));

        container.RemoveAllWithDispose();
        _scene.Loop.Step();
        Assert.Empty(list);
        // Remove only took B out of the list, so B is the one card left on the stage after the
        // others were destroyed.
        Assert.Same(removed, _scene.Stage.Root.GetAllInTree<StandaloneFrame>().Single());
    }

    private static StandaloneFrame Card(string id, string name = "Card") =>
        Node(name, Place.Center(50, 50).Move(10, 20), new StandaloneFrame { Id = id }).Require<StandaloneFrame>();
}
