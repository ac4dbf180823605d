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

    // A drag lifts its item above the others, which wakes the look in the frame that it begins.
    protected override void OnWake() => WakeOnChangesIn(Board.MergeItemParentField.Owner);

    protected override void OnFrame()
    {
        var held = Board.MergeItemContainerField.Find(static item => item.DraggableField.IsHeld);
        var tile = held is null ? null : FreeOrMatchingTileUnder(held);
        (var wasHeld, Held, Aim) = (Held, held, tile?.BoardPosition);
        Target.Owner.SetActive(tile is not null);
        if (tile is not null) Target.Transform.Position = tile.Transform.GetWorldRectCenter();

        // Every item looks at what is held, to light up as its twin.
        if (held is not null || wasHeld is not null)
        {
            foreach (var item in Board.MergeItemContainerField)
                item.Owner.Get<MergeItemLook>()?.Follow();
        }

        NeedsFrames = held is not null;
    }

    private MergeBoardTileFrame? FreeOrMatchingTileUnder(MergeItemFrame held)
    {
        var point = held.Transform.WorldBounds.Center;
        var tile = Board.MergeBoardTileContainerField.Find(tile => tile.Transform.WorldBounds.Contains(point));
        var occupant = Board.MergeItemContainerField.Find(item => item != held && item.Model.BoardPosition == tile?.BoardPosition);
        return occupant is null || held.Model.CanMerge(occupant.Model) ? tile : null;
    }
}
