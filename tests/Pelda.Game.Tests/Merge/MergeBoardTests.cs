/*
 * Exercises a merge board's own rules in memory, with no service or database. Tests build a 3 by 2
 * board from a known seed and then repeat its random draws with their own copy of the seed, so
 * tiles, new ids and the final seed can be predicted exactly. Copying the board to another
 * variable gives a snapshot, because later moves and merges leave the copy's items as they were.
 */
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Merge;

public sealed class MergeBoardTests
{
    private const int Seed = 7;

    private static readonly MergeItemConfigurationModel Bolt = new() { TYPEID = "Bolt", ChildTypeId = "Plug" };
    private static readonly MergeItemConfigurationModel Plug = new() { TYPEID = "Plug", ConsumeCount = 3 };

    [Fact]
    public void Tiles_are_drawn_row_by_row_among_the_empty_ones_and_a_full_board_still_draws()
    {
        // Six items meet four empty tiles, so c to f are placed and g and h overflow into the
        // holder.
        var board = Board(Item("a", Bolt, 1, 1), Item("b", Bolt, 1, 2));
        List<BoardPosition> empty = [new(2, 1), new(3, 1), new(2, 2), new(3, 2)];
        var seed = Seed;

        var onTiles = board.AddMergeItems("cdefgh".Select(id => Item($"{id}", Bolt, 0, 0)));

        // The returned items begin with a and b, which were already there. Removing a tile after
        // its draw shortens the range for the next one.
        foreach (var item in onTiles.Skip(2))
        {
            Assert.Equal(empty[PeldaRandomizer.GetNext(ref seed, 0, empty.Count)], item.BoardPosition);
            empty.Remove(item.BoardPosition);
        }

        Assert.Equal([Item("g", Bolt, 0, 0), Item("h", Bolt, 0, 0)], board.MergeItemHolder);
        // The two held items still use up one draw each, over an empty range. Leaving these out
        // would put the seed two steps behind.
        PeldaRandomizer.GetNext(ref seed, 0, 0);
        PeldaRandomizer.GetNext(ref seed, 0, 0);
        Assert.Equal(seed, board.RandomSeed);
    }

    [Fact]
    public void A_merge_ends_both_items_and_puts_a_new_one_last_on_the_targets_tile()
    {
        var board = Board(Item("a", Bolt, 1, 1), Item("b", Bolt, 3, 2), Item("c", Plug, 2, 1));
        var before = board;
        var seed = Seed;

        Assert.True(board.TryMoveMergeItem("b", new(2, 2), out _));
        Assert.True(board.TryMergeItems("a", "b", Plug, out var result));

        Assert.Equal([Item("c", Plug, 2, 1), Item(GuidUtility.CreateSeededAsString(ref seed), Plug, 2, 2)], board.MergeItems);
        Assert.Equal((seed, 3), (board.RandomSeed, result.CurrentConsumeCount));
        Assert.Equal([Item("a", Bolt, 1, 1), Item("b", Bolt, 3, 2), Item("c", Plug, 2, 1)], before.MergeItems);
    }

    [Fact]
    public void The_holder_gives_its_oldest_item_once_there_is_room()
    {
        var board = Board();
        board.AddMergeItems("abcdefgh".Select(id => Item($"{id}", Bolt, 0, 0)));
        Assert.False(board.TryMoveFromHolder(out _));
        // Two items become one, which leaves exactly one free tile, so the tile g receives is
        // certain whatever the seed.
        board.TryMergeItems("a", "b", Plug, out _);
        var freed = Assert.Single(board.GetAllEmptyPositions());

        Assert.True(board.TryMoveFromHolder(out var taken));

        Assert.Equal(Item("g", Bolt, freed.X, freed.Y), taken);
        Assert.Equal([Item("h", Bolt, 0, 0)], board.MergeItemHolder);
    }

    [Fact]
    public void A_refused_action_leaves_the_board_and_its_seed_alone()
    {
        var board = Board(Item("a", Bolt, 1, 1), Item("p", Plug, 2, 1), Item("q", Plug, 3, 1));
        Assert.False(board.TryMoveFromHolder(out _));
        board.MergeItemHolder = [Item("held", Bolt, 0, 0)];
        var before = board;

        // Tiles count from 1, so on this board x runs to 3 and y to 2. The first two positions are
        // occupied, one of them by the moved item itself.
        BoardPosition[] takenOrOutside = [new(1, 1), new(2, 1), new(0, 0), new(4, 1), new(1, 3), new(0, 2), new(1, 0)];
        Assert.All(takenOrOutside, position => Assert.False(board.TryMoveMergeItem("a", position, out _)));
        Assert.False(board.TryMoveMergeItem("held", new(1, 2), out _));
        (string Dropped, string Target)[] mismatches = [("a", "a"), ("a", "p"), ("p", "q"), ("a", "held"), ("gone", "a")];
        // In order: an item onto itself, two different types, a type with no next tier, a held
        // target and an unknown id.
        Assert.All(mismatches, pair => Assert.False(board.TryMergeItems(pair.Dropped, pair.Target, Plug, out _)));

        Assert.Equal((before, Seed), (board, board.RandomSeed));
    }

    /// <summary>
    /// Items off the board carry position 0,0, which is not a tile.
    /// </summary>
    private static MergeItemModel Item(string id, MergeItemConfigurationModel type, int x, int y) => new(id, type, new(x, y));

    private static MergeBoardModel Board(params MergeItemModel[] items) =>
        new("Board", new("Board", Width: 3, Height: 2), Seed) { MergeItems = items };
}
