/*
 * Drags an item over a board by pointer and from code, and checks where it lands, what it hit and
 * who decides the outcome. The handler set in the constructor only records each drop with its
 * completion source, so a drop stays unsettled until a test sets the result. Until then the item
 * refuses another drag. Interrupted drags must report false, record no drop and put the item back
 * at its home position.
 */
using System.Numerics;
using System.Reflection;
using Pelda.Scene;
using Pelda.Views;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests;

public sealed class DraggingTests : IDisposable
{
    private readonly PeldaInputModule _input = new();
    private readonly TestStage _stage;
    private readonly Draggable _draggable;
    private readonly Vector2 _home;
    private readonly List<(string Hits, TaskCompletionSource<bool> Outcome)> _drops = [];

    public DraggingTests()
    {
        _stage = new(Node("Board", _input, new Panel(),
            Node("Item", Place.BottomLeft(160, 160), new Panel(), new CanvasGroup().As(out var group)).As(out var item),
            Node("Tile", Place.Center(160, 160), new Panel())));
        // Added after the stage is built, because it needs the canvas group and the item that the
        // template hands out.
        _draggable = item.Add(new Draggable { CanvasGroup = group, DraggedRectTransform = item.Transform });
        _draggable.OnDraggingEnded = new((hits, outcome) => _drops.Add((string.Join(' ', hits.Select(hit => hit.Name)), outcome)));
        _home = _stage.CenterOf("Item");
        GameView.ActiveUIRoot = DispatchProxy.Create<IUIRoot, CameraOnly>();
    }

    public void Dispose()
    {
        // The active root is static and would otherwise carry over into tests that run later.
        GameView.ActiveUIRoot = null;
        _stage.Dispose();
    }

    [Fact]
    public void An_item_follows_the_pointer_and_cannot_be_dragged_again_until_its_drop_is_settled()
    {
        _stage.Drag("Item", onto: "Tile");
        // Hits are listed from the top down, with the tile before the board beneath it, and the
        // dragged item itself is left out.
        Assert.Equal("Tile Board", Assert.Single(_drops).Hits);
        Assert.Equal(_stage.CenterOf("Tile"), _stage.CenterOf("Item"));

        _stage.Drag("Item", by: new(0, 300));
        // The first drop is still unsettled, so this drag moves nothing and adds no drop. After
        // SetResult the same movement works and ends over the board alone.
        Assert.Equal(_stage.CenterOf("Tile"), _stage.CenterOf("Item"));

        _drops[0].Outcome.SetResult(true);
        _stage.Drag("Item", by: new(0, 300));
        Assert.Equal(["Tile Board", "Board"], _drops.Select(drop => drop.Hits));
    }

    [Fact]
    public void A_drag_ends_once_where_it_leaves_the_screen()
    {
        // At x = 1080 the pointer still counts as on the screen. One unit further the drag ends
        // with no hits, and coming back over the tile to release must not add a second drop.
        _stage.Press("Item").Slide(new(1080, 500));
        Assert.Empty(_drops);

        _stage.MoveTo(new(1081, 500)).Slide(_stage.CenterOf("Tile")).Release();
        Assert.Equal("", Assert.Single(_drops).Hits);
    }

    [Theory]
    [InlineData("released behind the gate")]
    [InlineData("focus lost")]
    [InlineData("switched off")]
    [InlineData("hidden")]
    public void An_interrupted_drag_fails_and_leaves_the_item_at_home_and_draggable(string interruption)
    {
        _stage.Press("Item").Slide(_stage.CenterOf("Tile"));
        var drag = _draggable.WaitUntilDraggingEnded();

        // Reduces each interruption to one switch, where false interrupts and true restores.
        Action<bool> allow = interruption switch
        {
            "released behind the gate" => _input.AllowInputs,
            "focus lost" => hasFocus => _stage.SetFocus(hasFocus),
            "switched off" => _draggable.ToggleDragging,
            _ => _draggable.Owner.SetActive,
        };
        allow(false);
        // The release comes while the interruption lasts, so it cannot count as an ordinary drop.
        // The time that passes lets the item return before things are switched back on.
        _stage.Release().Advance(0.1);
        allow(true);

        Assert.False(_stage.Loop.Run(drag));
        Assert.Equal(_home, _stage.CenterOf("Item"));
        Assert.Empty(_drops);

        _stage.Drag("Item", onto: "Tile");
        Assert.Single(_drops);
    }

    [Fact]
    public void A_drag_from_code_gives_the_owners_outcome_and_a_refused_one_gives_false()
    {
        var first = _draggable.DragTo(Vector2.Zero, default);
        // The first drag is still waiting for its outcome, so this one is refused with false. The
        // single recorded drop belongs to the first.
        Assert.False(_stage.Loop.Run(_draggable.DragTo(Vector2.Zero, default)));
        Assert.Equal("Tile Board", Assert.Single(_drops).Hits);

        _drops[0].Outcome.SetResult(true);
        Assert.True(_stage.Loop.Run(first));

        _draggable.ToggleDragging(false);
        Assert.False(_stage.Loop.Run(_draggable.DragTo(Vector2.Zero, default)));
        Assert.Single(_drops);
    }

    private class CameraOnly : DispatchProxy
    {
        /// <summary>
        /// Answers every call on the interface with a camera, which works only for members whose
        /// return type can hold one.
        /// </summary>
        protected override object Invoke(MethodInfo? method, object?[]? arguments) => new Camera();
    }
}
