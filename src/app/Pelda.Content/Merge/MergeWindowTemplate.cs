/*
 * Registers the merge window and builds its tree from the inside out. Create asks Board for the
 * board, which in turn builds the holder, the tile prefab and one item prefab per type in
 * MergeGameData. Each step returns a node together with its frame, so that the parent can place
 * the one and wire the other into its own component. At run time MergeBoardLook moves the Target
 * outline, and Toolbox keeps the holder's count.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The workshop: a toolbox of waiting parts over the board.</summary>
public static class MergeWindowTemplate
{
    /// <summary>
    /// Tiles, items and the holder's slot share this size, so that an item covers its tile exactly.
    /// </summary>
    public const float TileSize = 160;

    /// <summary>
    /// Taken off each side of the frame, it leaves 960 by 1120, which is 6 by 7 tiles of 160.
    /// Change it together with the board's size or TileSize.
    /// </summary>
    private const float BoardBorder = 30;

    public static void AddMerge(this AssetLoader assets) => assets.AddView<IMetaMergeWindow>(Create);

    private static SceneObject Create() => Node(nameof(IMetaMergeWindow), new Clipper(),
        Picture("Workshop", Art.Get("merge/workshop")),
        Board().As(out var board),
        Text("Hint", TextStyle.Overline.At(34).Inked, Localized("Merge.BoardHint"), Place.Top(60).Inset(top: 1600)),
        new MetaMergeWindow { MetaBoardFrameField = board });

    private static Part<MergeBoardFrame> Board()
    {
        var place = Place.Top(1020, 1180).Inset(top: 410);
        // Tiles and Items have the same inset, so that a position means the same spot in both.
        // Target stands between them, to outline a tile without covering the items.
        var node = Node("Board",
            Holder().As(out var holder),
            Picture("Frame", Art.Get("merge/board"), place,
                Node("Tiles", Place.Fill(BoardBorder)).As(out var tiles),
                Node("Target", Inactive, Place.Center(TileSize - 6, TileSize - 6), Highlight(Color.White).As(out var target)),
                Node("Items", Place.Fill(BoardBorder)).As(out var items)),
            new MergeBoardFrame
            {
                MergeBoardParentField = tiles.Transform,
                MergeItemParentField = items.Transform,
                MergeItemHolderField = holder,
                MergeTileFactoryField = new() { Prefabs = [Tile()] },
                MergeItemFactoryField = new()
                {
                    Prefabs =
                    [
                        .. MergeGameData.Engines.Select(type => MergeItemTemplate.Create(type, Palette.Orange)),
                        .. MergeGameData.Chassis.Select(type => MergeItemTemplate.Create(type, Palette.Cyan)),
                    ],
                },
            }.As(out var board),
            new MergeBoardLook { Board = board, Target = target });
        return new(node, board);
    }

    /// <summary>A lit outline for a tile.</summary>
    internal static Panel Highlight(Color color) => new()
    {
        Fill = color.WithAlpha(0.22f),
        CornerRadius = 22,
        Border = new Outline(color, Sizes.Line),
        Glow = new Glow(color.WithAlpha(0.7f), Blur: 16),
        IsHitTarget = false,
    };

    /// <summary>
    /// Toolbox counts the children of Waiting to get its number, so nothing but items may be put
    /// there.
    /// </summary>
    private static Part<MergeHolderFrame> Holder()
    {
        // Count and Hint both sit in Stock, which lets Toolbox hide them together when the holder
        // runs empty.
        var node = Node("Holder", Place.Top(280, 260).Inset(top: 150), new Image { Sprite = Art.Get("merge/holder") },
            new Button().As(out var box),
            Node("Waiting", Place.Top(TileSize, TileSize).Inset(top: 36)).As(out var waiting),
            // Over the item on show, whose own button would take the press from the box's.
            Node("Lid", Place.Fill(), HitArea),
            Node("Stock",
                Badge("Count", Palette.Gold, "", Place.TopRight(0, 56).Move(26, -24)).As(out var count),
                Text("Hint", TextStyle.Overline.At(34).In(Palette.Text).Inked.Left, Localized("Merge.HolderHint"),
                    Place.Right(330, 100).Move(360, -50))).As(out var stock),
            new MergeHolderFrame { HolderParentField = waiting.Transform }.As(out var holder),
            new Toolbox { Holder = holder, Box = box, Stock = stock, Count = count });
        return new(node, holder);
    }

    private static MergeBoardTileFrame Tile() =>
        Node("Tile", Place.BottomLeft(TileSize, TileSize), new Image { Sprite = Art.Get("merge/tile") })
            .Add(new MergeBoardTileFrame { Id = nameof(IMergeBoardTileFrame) });
}
