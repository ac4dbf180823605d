using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>Follows the item in the player's hand, and outlines the tile that it would land on.</summary>
public sealed class MergeBoardLook : Component
{
    public required MergeBoardFrame Board { get; init; }
    public required Panel Target { get; init; }

    public MergeItemFrame? Held { get; private set; }

    /// <summary>The tile beneath the held item.</summary>
    public BoardPosition? Aim { get; private set; }

    protected override void OnFrame()
    {
        Held = Board.MergeItemContainerField.Find(static item => item.DraggableField.IsHeld);
        var tile = Held is null ? null : FreeOrMatchingTileUnder(Held);
        Aim = tile?.BoardPosition;
        Target.Owner.SetActive(tile is not null);
        if (tile is not null) Target.Transform.Position = tile.Transform.GetWorldRectCenter();
    }

    private MergeBoardTileFrame? FreeOrMatchingTileUnder(MergeItemFrame held)
    {
        var point = held.Transform.WorldBounds.Center;
        var tile = Board.MergeBoardTileContainerField.Find(tile => tile.Transform.WorldBounds.Contains(point));
        var occupant = Board.MergeItemContainerField.Find(item => item != held && item.Model.BoardPosition == tile?.BoardPosition);
        return occupant is null || held.Model.CanMerge(occupant.Model) ? tile : null;
    }
}
