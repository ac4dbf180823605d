using System.Numerics;

namespace Pelda.Scene;

/// <summary>One of the nine spots of a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>The spot as fractions of the rectangle, in reading order: right and down.</summary>
        public Vector2 FromTopLeft => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;

        /// <summary>The spot as an anchor or pivot: right and up.</summary>
        public Vector2 Anchor => alignment.FromTopLeft with { Y = 1 - alignment.FromTopLeft.Y };
    }
}
