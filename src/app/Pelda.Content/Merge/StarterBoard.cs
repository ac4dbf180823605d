using Pelda.Models;
using Pelda.Services;

namespace Pelda.Content;

/// <summary>
/// The board that a new player finds. Nothing in play adds items, so it holds exactly enough to reach the top of both chains.
/// </summary>
/// <remarks>It is the same at every start, since a saved queue is replayed on it until the backend has a board of its own.</remarks>
public static class StarterBoard
{
    private const int Seed = 1969;

    // An item is its chain's letter and its tier. The rows are as they lie on the screen.
    private const string Tiles = """
        .. .. .. .. .. ..
        .. E1 .. .. C1 ..
        .. .. E1 C1 .. ..
        .. E2 E1 C1 C2 ..
        .. .. C2 E2 .. ..
        .. C3 .. .. E3 ..
        .. .. .. .. .. ..
        """;

    private const string Holder = """
        E1 C1 C1 E1 E2 C1 E1 C2 C1 E1 E2 C2 E1 C1 C2 E1 E2 C1 C1 E1 E1 C2 E3 C1
        C3 E2 E1 C1 C2 E2 E1 C1 E3 C2 E2 C3 E1 C1 E3 C3 E2 C2 C3 E3 E3 C3 C4 E4
        """;

    public static MergeBoardModel Create()
    {
        var board = new MergeBoardModel(MergeBoardModel.MetaMergeBoard, MergeGameData.Board, Seed);
        var cells = Tiles.Split('\n').Reverse().SelectMany(Words).Zip(board.Configuration.GetAllTilePositions());
        MergeItemModel[] onTiles = [.. cells.Where(cell => cell.First != "..").Select(cell => Item(cell.First, cell.Second))];
        MergeItemModel[] waiting = [.. Words(Holder).Select(code => Item(code, position: default))];
        return board with { MergeItems = onTiles, MergeItemHolder = waiting };

        MergeItemModel Item(string code, BoardPosition position) =>
            board.CreateMergeItem((code[0] == 'E' ? MergeGameData.Engines : MergeGameData.Chassis)[code[1] - '1'], position);
    }

    private static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
