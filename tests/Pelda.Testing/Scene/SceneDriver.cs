using System.Numerics;
using Pelda.Scene;
using SkiaSharp;

namespace Pelda.Testing;

/// <summary>Plays a stage as a player would, with no window: through the input state, the hit test and the renderer.</summary>
/// <remarks>
/// Objects are named by paths such as "Card/Title", where levels in between may be left out. Like a player, a gesture on a named
/// object waits a little for it to come within reach and for input to be on, and then fails with the reason. A gesture on a point
/// of the screen happens at once, whatever is there.
/// </remarks>
public class SceneDriver(VirtualLoop loop, Stage? stage = null)
{
    private const int GestureFrames = 10;

    public VirtualLoop Loop { get; protected set; } = loop;

    public Stage Stage => stage ?? Stage.Current;

    /// <summary>How long a gesture waits for its target.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>The object at a path. Of several, one that shows comes first, then one that is active.</summary>
    public SceneObject Find(string path) =>
        Stage.Root.FindAll(path).OrderByDescending(IsShown).ThenByDescending(found => found.IsActiveInHierarchy).FirstOrDefault()
        ?? throw new InvalidOperationException($"There is no {path}.");

    /// <summary>Whether the object, or anything below it, is drawn on the screen. It may lie under something else.</summary>
    public bool Shows(string path) => Stage.Root.FindAll(path).Any(IsShown);

    /// <summary>The texts of the active labels on and below the object, one to a line.</summary>
    public string TextOf(string path) =>
        string.Join('\n', Find(path).GetAllInTree<Label>().Where(label => label.IsRunning).Select(label => label.Text));

    /// <summary>
    /// What a press could reach on the screen now: each object that handles clicks or drags, with a point where the pointer
    /// would find it, in drawing order.
    /// </summary>
    public IReadOnlyList<(SceneObject Target, Vector2 Point)> Reachable()
    {
        Stage.UpdateLayout();
        List<SceneObject> handlers = [];
        foreach (var item in Stage.DrawList.Items)
        {
            var owner = item.Graphic.Owner;
            if (!item.Graphic.IsHitTarget || !item.Context.BlocksPointer) continue;
            if ((owner.NearestWith<IClickHandler>() ?? owner.NearestWith<IDragHandler>()) is { } handler && !handlers.Contains(handler))
                handlers.Add(handler);
        }

        return [.. handlers.Select(handler => (handler, Point: Stage.ReachablePoint(handler)))
            .Where(found => found.Point is not null)
            .Select(found => (found.handler, found.Point!.Value))];
    }

    /// <summary>The middle of the object, on the screen.</summary>
    public Vector2 CenterOf(string path) => Stage.WorldToScreen(Find(path).Transform.WorldBounds.Center);

    public SceneDriver Advance(double seconds)
    {
        Loop.Advance(seconds);
        return this;
    }

    public SceneDriver WaitFor(string path, TimeSpan? limit = null)
    {
        Loop.RunUntil(() => Shows(path), limit, $"{path} to show");
        return this;
    }

    public SceneDriver Hover(string path) => MoveTo(Reach(path));

    public SceneDriver Tap(string path) => Tap(Reach(path));

    public SceneDriver Tap(SceneObject target) => Tap(Reach(target));

    public SceneDriver Tap(Vector2 point) => Press(point).Release();

    public SceneDriver Drag(string path, string onto) => Drag(Reach(path), CenterOf(onto));

    public SceneDriver Drag(SceneObject target, SceneObject onto) => Drag(Reach(target), onto.VisibleArea().Center);

    public SceneDriver Drag(string path, Vector2 by) => Press(path).Slide(Stage.Input.MousePosition + by).Rest().Release();

    /// <summary>Comes to rest before it lets go, so that nothing is flung.</summary>
    public SceneDriver Drag(Vector2 from, Vector2 to) => Press(from).Slide(to).Rest().Release();

    public SceneDriver Press(string path) => Press(Reach(path));

    public SceneDriver Press(Vector2 point, PointerButton button = PointerButton.Main) =>
        Send(new InputReport.MouseButton(point, IsDown: true, button));

    public SceneDriver MoveTo(Vector2 point) => Send(new InputReport.MouseMoved(point));

    /// <summary>Moves the mouse over several frames.</summary>
    public SceneDriver Slide(Vector2 to)
    {
        var from = Stage.Input.MousePosition;
        for (var frame = 1f; frame <= GestureFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / GestureFrames));
        return this;
    }

    public SceneDriver Release(PointerButton button = PointerButton.Main) =>
        Send(new InputReport.MouseButton(Stage.Input.MousePosition, IsDown: false, button));

    /// <summary>Turns the wheel over an object; away from the player is positive.</summary>
    public SceneDriver Wheel(string path, float notches) => Hover(path).Send(new InputReport.Wheel(new(0, notches)));

    /// <summary>Puts two fingers down either side of a point, changes the distance between them, and lifts them.</summary>
    public SceneDriver Pinch(Vector2 center, float from, float to)
    {
        PlaceFingers(center, from, TouchStage.Began);
        for (var frame = 1f; frame <= GestureFrames; frame++)
            PlaceFingers(center, float.Lerp(from, to, frame / GestureFrames), TouchStage.Moved);
        return PlaceFingers(center, to, TouchStage.Ended);
    }

    public SceneDriver Type(string text) => Send(new InputReport.Typed(new(Key.None, text)));

    public SceneDriver Type(Key key) => Send(new InputReport.Typed(new(key)));

    public SceneDriver SetFocus(bool hasFocus) => Send(new InputReport.Focus(hasFocus));

    /// <summary>Reports raw input, and runs the frame that takes it in.</summary>
    public SceneDriver Send(params ReadOnlySpan<InputReport> reports)
    {
        foreach (var report in reports)
            Stage.Input.Report(report);
        Loop.Step();
        return this;
    }

    /// <summary>What a window of this size would show.</summary>
    public SKBitmap Screenshot(int width = 540, int height = 960)
    {
        using var picture = Renderer.Snapshot(Stage, width, height);
        return SKBitmap.FromImage(picture);
    }

    public SceneDriver SavePng(string file, int width = 540, int height = 960)
    {
        using var bitmap = Screenshot(width, height);
        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
        return this;
    }

    private SceneDriver Rest() => Advance(seconds: 0.3);

    private SceneDriver PlaceFingers(Vector2 center, float distance, TouchStage stage) => Send(
        new InputReport.Finger(1, center - new Vector2(distance / 2, 0), stage),
        new InputReport.Finger(2, center + new Vector2(distance / 2, 0), stage));

    private Vector2 Reach(string path) => Reach(path, () => Stage.Root.FindAll(path));

    private Vector2 Reach(SceneObject target) => Reach(target.Path, () => [target]);

    private Vector2 Reach(string name, Func<IEnumerable<SceneObject>> find)
    {
        for (var giveUp = Loop.Elapsed + Patience; ; Loop.Step())
        {
            Stage.UpdateLayout();
            var point = find().Select(Stage.ReachablePoint).FirstOrDefault(found => found is not null);
            if (point is not null && Stage.Root.GetAllInTree<PointerRouter>().Any(router => router.IsListening)) return point.Value;
            if (Loop.Elapsed < giveUp) continue;

            var reason = point is not null ? "input is off"
                : find().MaxBy(found => found.IsActiveInHierarchy) is { } target ? Stage.WhyUnreachable(target)
                : "there is no such object";
            var lines = Loop.Machine.Console.Errors.Prepend($"Cannot reach {name}: {reason}.");
            throw new InvalidOperationException(string.Join('\n', lines));
        }
    }

    private bool IsShown(SceneObject target)
    {
        foreach (var item in Stage.DrawList.Items)
        {
            var owner = item.Graphic.Owner;
            if (item.Context.Alpha > 0 && owner.IsWithin(target) && !owner.VisibleArea().IsEmpty) return true;
        }

        return false;
    }
}
