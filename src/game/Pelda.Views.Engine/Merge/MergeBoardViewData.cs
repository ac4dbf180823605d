using System.Numerics;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The largest grid of square tiles that fits a parent, centred in it. Positions count from its lower left corner.</summary>
public readonly record struct MergeBoardViewData
{
    public MergeBoardViewData(IRectTransform parent, MergeBoardConfigurationModel configuration)
    {
        if (configuration is not { Width: > 0, Height: > 0 }) return;

        SquareTileSize = Math.Min(parent.Width / configuration.Width, parent.Height / configuration.Height);
        TilePositionOffsetX = (parent.Width - SquareTileSize * configuration.Width) / 2;
        TilePositionOffsetY = (parent.Height - SquareTileSize * configuration.Height) / 2;
    }

    public float TilePositionOffsetX { get; }
    public float TilePositionOffsetY { get; }
    public float SquareTileSize { get; }

    /// <summary>The size of every tile and item.</summary>
    public Vector2 DeltaSize => new(SquareTileSize);

    public Vector2 CalculateTilePosition(BoardPosition boardPosition) =>
        new Vector2(TilePositionOffsetX, TilePositionOffsetY) + SquareTileSize * new Vector2(boardPosition.X - 1, boardPosition.Y - 1);

    public Vector2 CalculateMergeItemPosition(BoardPosition boardPosition) => CalculateTilePosition(boardPosition);
}
