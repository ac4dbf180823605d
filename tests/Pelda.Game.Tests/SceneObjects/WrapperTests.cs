/*
 * Checks the wrappers that put scene objects behind the game's own interfaces, using small scenes
 * built from nodes on a test stage. Each test wraps an element, acts through the wrapper or sends
 * input to the stage, and then looks at the element itself or at what is on top. Destruction and
 * input take effect through the stage, so some checks need a step of its loop first. The map tests
 * share MapScene, and the test that calls it has to dispose the stage.
 */
using System.Numerics;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.SceneObjects;

public sealed class WrapperTests
{
    [Fact]
    public void An_id_falls_back_to_the_current_name_and_is_shared_with_the_transform()
    {
        using var scene = new TestStage(Node("Icon", new Image().As(out var image)));
        var wrapper = new EngineImageWrapper(image);

        wrapper.Transform.Id = "Coin";
        Assert.Equal("Coin", wrapper.GameObject.Id);

        (wrapper.Transform.Id, wrapper.GameObject.Name) = ("", "Gem");
        // With the id emptied, it follows the new name Gem, while the image wrapper's own Name
        // still says Icon.
        Assert.Equal(("Gem", "Icon"), (wrapper.GameObject.Id, wrapper.Name));
    }

    [Fact]
    public void Wrappers_are_equal_by_their_object_until_it_is_destroyed()
    {
        using var scene = new TestStage(Node("Card").As(out var card), Node("Card").As(out var twin));
        var wrapper = new EngineGameObjectWrapper(card);

        // Card and twin have the same name, so two distinct entries show that the object counts
        // and not its name.
        HashSet<IGameObject> distinct = [wrapper, new EngineGameObjectWrapper(card), new EngineGameObjectWrapper(twin)];
        Assert.Equal(2, distinct.Count);

        wrapper.Destroy();
        // The object is gone once the loop has stepped.
        scene.Loop.Step();
        // The wrapper now equals one around null, and its hash becomes 0, but the instance id can
        // still be read.
        Assert.Equal((true, 0, card.InstanceId), (wrapper.IsNull, wrapper.GetHashCode(), wrapper.InstanceId));
        Assert.Equal(new EngineGameObjectWrapper(null), wrapper);
    }

    [Fact]
    public void Copying_an_image_makes_a_new_object_but_copying_a_transform_moves_its_own()
    {
        using var scene = new TestStage(Node("Icon", new Panel(), new Image().As(out var image)), Node("Slot").As(out var slot));
        var (wrapper, parent) = (new EngineImageWrapper(image), new EngineTransformWrapper(slot.Transform));

        wrapper.InstantiateCopy(parent, worldPositionStays: false).Color = Color.Black;
        // The single copied node brings both elements of Icon: the panel counts as an image and
        // stays white, and just the copy of the wrapped image turns black.
        Assert.Equal([Color.White, Color.Black], slot.GetAllInTree<Image>().Select(copied => copied.Color));
        Assert.Equal(Color.White, image.Color);

        ((ITransform)wrapper.RectTransform).CreateCopy(parent);
        // The slot has two children: the earlier copy and the original, which CreateCopy has moved
        // here instead of duplicating.
        Assert.Equal((2, slot), (slot.Children.Count, image.Owner.Parent));
    }

    [Fact]
    public void A_canvas_sorts_by_its_layer_before_its_order()
    {
        using var scene = new TestStage(Node("Low", new Canvas().As(out var canvas), new Image()), Node("High", new Image()));
        var low = new EngineCanvasWrapper(canvas) { SortingOrder = 1 };
        Assert.Equal("Low", scene.Stage.TopHitAt(Vector2.One)?.Name);

        // The order is still 1, so the lower layer alone puts Low beneath High.
        low.SortingLayerID = -1;
        Assert.Equal("High", scene.Stage.TopHitAt(Vector2.One)?.Name);
    }

    [Fact]
    public void A_canvas_has_no_camera_until_it_is_given_one_and_cannot_be_copied()
    {
        using var scene = new TestStage(Node("Hud", new Canvas().As(out var canvas)), Node("Eye", new Camera().As(out var eye)));
        var wrapper = new EngineCanvasWrapper(canvas);
        Assert.Throws<InvalidOperationException>(() => wrapper.WorldCamera);

        wrapper.SetCamera(new EngineCameraWrapper(eye));

        Assert.Equal("Eye", wrapper.WorldCamera.Name);
        Assert.Throws<NotSupportedException>(() => wrapper.InstantiateCopy(parent: null, worldPositionStays: false));
    }

    [Fact]
    public void A_point_of_the_content_can_be_brought_to_the_middle_of_a_zoomed_map()
    {
        using var scene = MapScene(out var map);
        var pin = new EngineRectTransformWrapper(scene.Find("Pin").Transform);
        // The scale has to be set before the position is worked out, since it changes where the
        // pin lies in the world.
        map.Transform.LocalScale = new Vector3(2);

        map.Content.LocalPosition = new(map.GetContentPositionOverElement(pin.GetWorldRectCenter()), 0);

        Assert.Equal(map.Transform.Position, pin.GetWorldRectCenter());
    }

    [Fact]
    public void A_map_follows_the_mouse()
    {
        using var scene = MapScene(out var map);

        scene.Drag(new Vector2(500, 1000), new Vector2(700, 900));

        // The content moves by the same distance as the pointer: 700 - 500 = 200 and 900 - 1000 =
        // -100.
        Assert.Equal(new Vector2(200, -100), map.Content.AnchoredPosition);
    }

    [Fact]
    public void A_map_follows_the_middle_of_two_fingers()
    {
        using var scene = MapScene(out var map);
        // The middle starts at (300 + 700) / 2 = 500. Spreading to 200 and 800 keeps it there, so
        // the map stays still; 100 and 800 move it to 450, and the map follows by -50.
        Touch(300, 700, TouchStage.Began);
        Touch(200, 800, TouchStage.Moved);
        Assert.Equal(0, map.Content.AnchoredPosition.X);

        Touch(100, 800, TouchStage.Moved);
        Assert.Equal(-50, map.Content.AnchoredPosition.X);

        void Touch(float left, float right, TouchStage stage) =>
            scene.Send(new InputReport.Finger(1, new(left, 1000), stage), new InputReport.Finger(2, new(right, 1000), stage));
    }

    private static TestStage MapScene(out IScrollRect map)
    {
        // The city is four times as wide and high as the map that shows it, which leaves room to
        // drag it in each direction from the centre.
        var content = Node("City", Place.Center(4000, 4000), Node("Pin", Place.BottomLeft(50, 50).Move(1500, 2400)));
        var scroll = new ScrollRectElement { Content = content.Transform, Horizontal = true };
        var scene = new TestStage(Node("Map", Place.Center(1000, 1000).Move(0, 100), new Panel(), scroll, content));
        map = new EngineScrollRectWrapper(scroll);
        return scene;
    }
}
