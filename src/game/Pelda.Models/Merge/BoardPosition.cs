namespace Pelda.Services;

/// <summary>A tile of a merge board, counted from 1. An item that waits in the holder is at (0, 0).</summary>
public record struct BoardPosition(int X, int Y)
{
    public readonly bool IsInStack => this is (0, 0);

    public override readonly string ToString() => FormattableString.Invariant($"{X},{Y}");
}
