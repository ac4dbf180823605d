using System.Numerics;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;

namespace Pelda.Testing;

/// <summary>Plays the merge board with the mouse, and reads it from what lies on the screen rather than from any model.</summary>
public sealed class BoardPlayer(SceneDriver scene)
{
    private const double SettlingSeconds = 0.4;

    /// <summary>The item that the pointer finds on each tile that has one.</summary>
    public Dictionary<BoardPosition, MergeItemModel> Items => Board.MergeBoardTileContainerField
        .Select(tile => (tile.BoardPosition, Item: ItemAt(CenterOf(tile))))
        .Where(found => !found.Item.Equals(default))
        .ToDictionary();

    /// <summary>The item on show in the holder, or the default when it is empty.</summary>
    public MergeItemModel NextInHolder => ItemAt(HolderCenter);

    public Vector2 HolderCenter => scene.CenterOf("Holder/Waiting");

    private MergeBoardFrame Board => scene.Find(nameof(IMetaMergeWindow)).GetAllInTree<MergeBoardFrame>().Single();

    public Vector2 CenterOf(BoardPosition tile) => CenterOf(Board.MergeBoardTileContainer.Get($"Tile-{tile}"));

    /// <summary>The tiles of two items that can be merged.</summary>
    public (BoardPosition From, BoardPosition To)? FindPair() => Items
        .Where(item => !item.Value.Configuration.IsMaxTier)
        .GroupBy(item => item.Value.Configuration.TYPEID, item => item.Key)
        .FirstOrDefault(kind => kind.Count() > 1)?.ToArray() is [var first, .., var last] ? (first, last) : null;

    public BoardPlayer Open()
    {
        scene.Tap($"{nameof(IMetaMergeWindow)}Tab");
        return Settle().Settle();
    }

    public BoardPlayer Drag(BoardPosition from, BoardPosition to) => Flick(from, to).Settle();

    /// <summary>The quickest drag there is, with no wait for what follows.</summary>
    public BoardPlayer Flick(BoardPosition from, BoardPosition to)
    {
        scene.Press(CenterOf(from)).MoveTo(CenterOf(to)).Release();
        return this;
    }

    public BoardPlayer TakeFromHolder()
    {
        scene.Tap(HolderCenter);
        return Settle();
    }

    /// <summary>Merges a pair if there is one, and otherwise takes an item. False when neither can be done.</summary>
    public bool TryAdvance()
    {
        if (FindPair() is var (from, to))
            Drag(from, to);
        else if (NextInHolder.ID is not null)
            TakeFromHolder();
        else
            return false;
        return true;
    }

    /// <summary>Waits out the animations, and a validation if they lead to one.</summary>
    public BoardPlayer Settle()
    {
        scene.Advance(SettlingSeconds);
        var router = scene.Stage.Root.GetAllInTree<PointerRouter>().First();
        scene.Loop.RunUntil(() => router.IsListening, what: "input to come back");
        return this;
    }

    private MergeItemModel ItemAt(Vector2 point) =>
        scene.Stage.AllHitsAt(point).Select(hit => hit.Get<MergeItemFrame>()).OfType<MergeItemFrame>().SingleOrDefault()?.Model ?? default;

    private static Vector2 CenterOf(IView view) => Stage.WorldToScreen(view.RectTransform.GetWorldRectCenter().AsVector2());
}
