using System.Numerics;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>One square of a merge board, on which an item can be dropped.</summary>
public interface IMergeBoardTileFrame : IFrame<IMergeBoardTileFrame>
{
    BoardPosition BoardPosition { get; set; }

    /// <summary>The anchored position of an item that lies on this tile.</summary>
    Vector2 MergeItemPosition { get; set; }
}

/// <inheritdoc cref="IMergeBoardTileFrame"/>
public sealed class MergeBoardTileFrame : Frame<IMergeBoardTileFrame>, IMergeBoardTileFrame
{
    public BoardPosition BoardPosition { get; set; }
    public Vector2 MergeItemPosition { get; set; }
}
