using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The shape of a board. A board is made from the configuration that has the board's id.</summary>
public record struct MergeBoardConfigurationModel(string TYPEID, int Width, int Height) : IGameDataModel, IHasType
{
    public readonly int MaxMergeItemCount => Width * Height;
    public readonly string Id => TYPEID;
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
    public string TypeId { readonly get => TYPEID; set => TYPEID = value; }

    public readonly IEnumerable<IGameDataModel> Flatten() => [this];

    public readonly bool HasTile(BoardPosition position) =>
        position.X >= 1 && position.X <= Width && position.Y >= 1 && position.Y <= Height;

    /// <summary>Row by row. Random tiles are picked from this order, so stored boards depend on it.</summary>
    public readonly IEnumerable<BoardPosition> GetAllTilePositions()
    {
        for (var y = 1; y <= Height; y++)
        {
            for (var x = 1; x <= Width; x++)
                yield return new(x, y);
        }
    }
}
