using System.Numerics;
using Pelda.Models;
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>One item, on a tile or in the holder. It says what the player asks of it, and leaves the answer to its board.</summary>
/// <remarks>The positions that it moves to are anchored positions.</remarks>
public interface IMergeItemFrame : IFrame<IMergeItemFrame>
{
    Sprite? Sprite { get; set; }
    IButtonElement InteractButton { get; }

    /// <summary>Called with this item and the one that it was dropped on.</summary>
    Func<IMergeItemFrame, IMergeItemFrame, CancellationToken, Task<bool>> TryMerge { get; set; }

    /// <summary>Called when the item is dropped on a tile other than its own.</summary>
    Func<IMergeItemFrame, IMergeBoardTileFrame, CancellationToken, Task<bool>> TryMove { get; set; }

    /// <summary>Called when the item is pressed.</summary>
    Func<IMergeItemFrame, CancellationToken, Task<bool>> TryMoveFromHolder { get; set; }

    /// <summary>Setting it stops a move that is under way, which was bound for the old model's place.</summary>
    MergeItemModel Model { get; set; }

    IDraggable Draggable { get; }

    Task<bool> AnimateMergeFail(Vector2 position, CancellationToken ct);
    Task<bool> AnimateMergeSuccess(CancellationToken ct);
    Task<bool> AnimateMoveSuccess(Vector2 position, CancellationToken ct);
    Task<bool> AnimateMoveFail(Vector2 position, CancellationToken ct);
    Task<bool> AnimateMergeTargetSuccess(CancellationToken ct);

    /// <summary>Greets an item that a merge has just made. It can be played with meanwhile.</summary>
    Task<bool> AnimateMergeResult(CancellationToken ct);
}
